/*
 * Writes already computed training figures into the popup's widgets; each setter skips a widget
 * that is not assigned, so a partly wired popup still works.
 */
using System.Globalization;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View.UI.Elements;

namespace Mindorra.VisualPuzzle;

/// <summary>The training summary: progress, the number of games and of games left, and the start button.</summary>
public class TrainingPopup : Behaviour
{
    public Image? fillSlider;
    public GameObject?[] sliderLines = new GameObject?[3];
    public Text? startButtonText;
    public Text? allGamesCountText;
    public Text? remainingGamesCountText;

    public void UpdateProgress(float value)
    {
        // The value is passed on as given, with no scaling or clamping here, so the caller
        // supplies it in the range FillAmount expects.
        if (fillSlider != null) fillSlider.FillAmount = value;
    }

    public void InitProgressLines(int count) => TodayGamesTopBar.ShowDividers(sliderLines, count);

    public void AddStartButtonText(string text)
    {
        if (startButtonText != null) startButtonText.Value = text;
    }

    public void AddGamesCountText(int count, int left)
    {
        // The invariant culture keeps the number format independent of the device's language.
        if (allGamesCountText != null) allGamesCountText.Value = count.ToString(CultureInfo.InvariantCulture);
        if (remainingGamesCountText != null) remainingGamesCountText.Value = left.ToString(CultureInfo.InvariantCulture);
    }
}
