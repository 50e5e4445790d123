using Mindorra;
using Mindorra.Advertising.SourceTypes;

namespace Games.DerevorOzi;

/// <summary>The top bar's reset and skip: each asks first, then shows an interstitial, then acts.</summary>
public sealed partial class Main
{
    public const string ResetTitleKey = "DerevorOzi_Reset_Title", ResetTextKey = "DerevorOzi_Reset_Text";
    public const string SkipTitleKey = "DerevorOzi_Skip_Title", SkipTextKey = "DerevorOzi_Skip_Text";

    public void OnResetPressed() => Ask(ResetTitleKey, ResetTextKey, AdvertizingSourceType.InterstitialGameRoundReset, OnPressResetButton);

    public void OnSkipPressed() => Ask(SkipTitleKey, SkipTextKey, AdvertizingSourceType.InterstitialGameRoundSkip, OnSkipConfirmed);

    private void Ask(string title, string text, AdvertizingSourceType placement, Action then) =>
        AskThenShowInterstitial(LocalizationManager.Get(title), LocalizationManager.Get(text), placement, then);

    /// <summary>Back to the start layout: the attempt's moves leave "Moves Made". Only while the puzzle waits for a move.</summary>
    public void OnPressResetButton()
    {
        if (currentState != TestState.AwaitingInput || Dragging) return;
        tally.Reset();
        _stats.total = tally.Total;
        PlayClip(resetLevelClip);
        currentState = TestState.Resetting;
    }

    /// <summary>The puzzle ends unscored, and the level moves by the restart offset. Only while the puzzle waits for a move.</summary>
    public void OnSkipConfirmed()
    {
        if (currentState != TestState.AwaitingInput || Dragging) return;
        currentLevel += currentDifficulty.restartRankOffset;
        tally.StartAttempt();
        currentState = TestState.Transitioning;
    }
}
