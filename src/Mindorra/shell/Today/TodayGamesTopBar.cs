/*
 * Shows how much of today's program is done, reading both counts from trainingProgramData at each
 * refresh and taking them as zero without it. Start paints the stored fill at once, then
 * UpdateTopBar sets the dividers and text and animates the fill to the new share. The static
 * lastFillImageValue carries the fill from one bar instance to the next.
 */
using System.Globalization;
using Mindorra.Data;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using TweenEngine = Mindorra.Platform.Tweens.Tweens;

namespace Mindorra.View.UI.Elements;

/// <summary>The progress bar of today's program: a fill, the done count and dividers for 3, 5 and 7 games.</summary>
public class TodayGamesTopBar : Behaviour
{
    /// <summary>The last fill shown, kept across screens and scene loads.</summary>
    public static float lastFillImageValue;

    public Image? fillImage;
    public Text? countText;
    public TrainingProgramData? trainingProgramData;
    public GameObject?[] sliderLines = new GameObject?[3];

    protected override void Start()
    {
        if (fillImage != null) fillImage.FillAmount = lastFillImageValue;
        UpdateTopBar();
    }

    public void UpdateTopBar()
    {
        int done = trainingProgramData?.GetCompleteGamesCount() ?? 0;
        int count = trainingProgramData?.GetTodayGamesCount() ?? 0;
        InitProgressLines(count);
        UpdateCountText(done, count);
        // With nothing done the fill and its stored value stay as they were; no tween runs.
        if (done > 0) UpdateFillBar(done, count);
    }

    public void InitProgressLines(int count) => ShowDividers(sliderLines, count);

    /// <summary>Shows divider overlay 0 for 3 games, 1 for 5, 2 for 7 and none otherwise.</summary>
    public static void ShowDividers(GameObject?[] lines, int count)
    {
        int shown = count switch { 3 => 0, 5 => 1, 7 => 2, _ => -1 };
        for (int i = 0; i < lines.Length; i++) lines[i]?.SetActive(i == shown);
    }

    public void UpdateCountText(int done)
    {
        UpdateCountText(done, trainingProgramData?.GetTodayGamesCount() ?? 0);
    }

    void UpdateCountText(int done, int count)
    {
        if (countText != null)
            countText.Value = "<b>" + done.ToString(CultureInfo.InvariantCulture) + "</b> / " + count.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateFillBar(int done, int count)
    {
        // Needs a count above zero: 2 done of 5 gives 0.4. The target is stored before the delayed
        // tween starts, so a bar created meanwhile opens at the new value.
        lastFillImageValue = 1f / count * done;
        if (fillImage != null) TweenEngine.Fill(fillImage, lastFillImageValue, 0.6f).SetDelay(1f);
    }
}
