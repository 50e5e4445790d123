using System.Globalization;
using System.Numerics;
using Mindorra.OldScript;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;
using Mindorra.Platform.Ui.Charts;

namespace Mindorra;

/// <summary>
/// The older recent-scores graph: up to ten latest scores of a game from the legacy user store, oldest on the left, as
/// a line over month/day labels, scaled to a top value of 500 × ceil((largest score + 500) / 500). The last point rises
/// from the baseline while its score counts up with ticks, and a bonus sound ends the count.
/// </summary>
public class RecentScoreGraph : Behaviour
{
    public const int MaxPoints = 10;
    public const float CountSeconds = 1.2f, TickEvery = 0.08f;
    public const string Category = "Recent Scores";

    public LineChart? chart;
    /// <summary>One label under each point, left to right; the ones past the scores are hidden.</summary>
    public Text[] dateLabels = [];
    public Text? topLabel, lastScoreText;
    public AudioSource? audioSource;
    public AudioClip? countClip, bonusClip;

    /// <summary>The scores drawn, oldest first.</summary>
    public IReadOnlyList<int> Scores => _scores;
    public int TopValue { get; private set; } = TopValueFor(0);
    /// <summary>The last point's value as it counts up.</summary>
    public float ShownLast { get; private set; }

    private readonly List<int> _scores = new();
    private float _sinceTick;

    /// <summary>500 × ceil((largest + 500) / 500): the graph always has room above its best score.</summary>
    public static int TopValueFor(int largest) => 500 * (int)Math.Ceiling((largest + 500) / 500.0);

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        countClip ??= Synth.Get("tick");
        bonusClip ??= Synth.Get("coin");
    }

    /// <summary>Draws the recent scores of <paramref name="gameId"/> and starts the last point's count.</summary>
    public void Show(string gameId)
    {
        var recent = UserDataManager.instance.gameData[gameId]?.user.recentScores().Take(MaxPoints).Reverse().ToList() ?? [];
        _scores.Clear();
        _scores.AddRange(recent.Select(s => s.score));
        TopValue = TopValueFor(_scores.Count == 0 ? 0 : _scores.Max());
        if (topLabel != null) topLabel.Value = TopValue.ToString("N0", CultureInfo.CurrentCulture);
        for (var i = 0; i < dateLabels.Length; i++)
        {
            var label = dateLabels[i];
            label.GameObject.SetActive(i < recent.Count);
            if (i >= recent.Count) continue;
            label.Value = recent[i].timestamp.ToLocalTime().ToString("M/d", CultureInfo.InvariantCulture);
            if (label.Transform is RectTransform rect)
            {
                var x = recent.Count == 1 ? 0.5f : i / (float)(recent.Count - 1);
                rect.AnchorMin = new Vector2(x, rect.AnchorMin.Y);
                rect.AnchorMax = new Vector2(x, rect.AnchorMax.Y);
            }
        }
        Tweens.Kill(this);
        if (_scores.Count == 0)
        {
            ShownLast = 0;
            Draw();
            return;
        }
        var last = _scores[^1];
        ShownLast = 0;
        _sinceTick = TickEvery;
        Draw();
        Tweens.Float(() => ShownLast, v => ShownLast = v, last, CountSeconds, this).SetEase(Ease.OutCubic)
            .OnUpdate(Counted)
            .OnComplete(() =>
            {
                Draw();
                if (bonusClip != null) audioSource?.PlayOneShot(bonusClip);
            });
    }

    private void Counted()
    {
        Draw();
        _sinceTick += GameTime.DeltaTime;
        if (_sinceTick < TickEvery) return;
        _sinceTick = 0f;
        if (countClip != null) audioSource?.PlayOneShot(countClip);
    }

    /// <summary>The line through the earlier scores and the last point where its count stands.</summary>
    private void Draw()
    {
        if (lastScoreText != null) lastScoreText.Value = MathF.Round(ShownLast).ToString("N0", CultureInfo.CurrentCulture);
        if (chart == null) return;
        chart.StartBatch();
        chart.AutomaticVerticalView = false;
        chart.VerticalViewOrigin = 0;
        chart.VerticalViewSize = TopValue;
        chart.HorizontalViewOrigin = 0;
        chart.HorizontalViewSize = Math.Max(1, _scores.Count - 1);
        chart.ClearCategory(Category);
        for (var i = 0; i < _scores.Count; i++)
        {
            var y = i == _scores.Count - 1 ? ShownLast : _scores[i];
            if (i == 0) chart.SetCurveInitialPoint(Category, 0, y);
            else chart.AddLinearCurveToCategory(Category, i, y);
        }
        chart.EndBatch();
    }
}
