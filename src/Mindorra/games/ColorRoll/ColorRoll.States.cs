using Mindorra;
using Mindorra.Platform.Time;

namespace Games.ColorRoll;

/// <summary>The states: the tray and lanes come in, then the game waits for taps until the timer runs out.</summary>
public sealed partial class ColorRoll
{
    public override async Task<TestState> StartingState()
    {
        CalculateCurrentDifficulty();
        setupTest();
        await ShowPrompt(LocalizationManager.Get(PromptKey), animate: false);
        if (_bottomBGtween != null)
        {
            _bottomBGtween.PlayForward();
            await Wait(_bottomBGtween.Duration);
        }
        await Wait(showLanes());
        var trayIn = 0f;
        if (_answerContainerTween != null)
        {
            _answerContainerTween.PlayForward();
            trayIn = _answerContainerTween.Duration;
        }
        await Wait(trayIn + _currentDifficulty.displayTime);
        return TestState.AwaitingInput;
    }

    /// <summary>One frame of play: the end when time is up, else one tray change, a spawn when due, and the pause counted down.</summary>
    public override Task<TestState> AwaitingInputState()
    {
        if (currentGameTime <= 0f) return Task.FromResult(TestState.GameComplete);
        StepTray();
        if (_delay <= 0f) spawnRoll();
        _delay -= GameTime.DeltaTime;
        return Task.FromResult(currentState);
    }

    public override Task<TestState> GameCompleteState() =>
        CompleteWith(ResultRow.Correct, ResultRow.AvgResponse, ResultRow.LongestStreak);
}
