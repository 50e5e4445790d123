using System.Globalization;
using System.Numerics;
using Mindorra.OldScript;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// The older high-score column: a game's six best scores from the legacy user store, best at the top, each line sliding
/// in after the one above it; the line holding the score just made is highlighted.
/// </summary>
public class HighScoreChart : Behaviour
{
    public const int Shown = 6;
    public const float LineDelay = 0.12f, LineSeconds = 0.35f, SlideFrom = 40f;

    /// <summary>One score line: its backing, its rank and score texts, and the group that fades it.</summary>
    [Serializable]
    public class ScoreLine
    {
        public RectTransform? rect;
        public Image? backing;
        public Text? rank, score;
        public CanvasGroup? group;
    }

    public ScoreLine[] lines = [];
    public Color normalColor = Color.FromHex("#f1eefc"), highlightColor = Color.FromHex("#ffc93c");

    /// <summary>The line showing the score just made, or -1.</summary>
    public int HighlightedLine { get; private set; } = -1;

    /// <summary>Shows the best scores of <paramref name="gameId"/> and highlights <paramref name="currentScore"/> among them.</summary>
    public void Show(string gameId, int currentScore)
    {
        var best = UserDataManager.instance.gameData[gameId]?.user.highScores(Shown) ?? [];
        HighlightedLine = best.FindIndex(s => s.score == currentScore);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var has = i < best.Count;
            line.rect?.GameObject.SetActive(has);
            if (!has) continue;
            if (line.rank != null) line.rank.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            if (line.score != null) line.score.Value = best[i].score.ToString("N0", CultureInfo.CurrentCulture);
            if (line.backing != null) line.backing.Color = i == HighlightedLine ? highlightColor : normalColor;
            SlideIn(line, i * LineDelay);
        }
    }

    private static void SlideIn(ScoreLine line, float delay)
    {
        if (line.rect is not { } rect) return;
        Tweens.Kill(rect, complete: true);
        var rest = rect.AnchoredPosition;
        rect.AnchoredPosition = rest + new Vector2(SlideFrom, 0);
        Tweens.Vector2(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, rest, LineSeconds, rect).SetDelay(delay).SetEase(Ease.OutBack);
        if (line.group is not { } group) return;
        group.Alpha = 0f;
        Tweens.Float(() => group.Alpha, a => group.Alpha = a, 1f, LineSeconds, rect).SetDelay(delay);
    }
}
