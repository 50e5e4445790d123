/*
 * Runs the hall through its session, each state handing back the one to follow. Starting and
 * transitioning both configure the hall from the current difficulty and lead to awaiting input;
 * completion fades the hall out and shows the results. OnLevelCountChange requests a transition
 * when dynamicDifficultyChange is set, and Update requests completion once the clock reaches zero.
 */
using Mindorra;
using Mindorra.Platform.Tasks;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.RudOzor;

public sealed partial class RudOzor
{
    public override Task<TestState> StartingState()
    {
        ConfigureDifficulty();
        if (_audioPlayer != null && beltHum != null)
        {
            _audioPlayer.Clip = beltHum;
            _audioPlayer.Loop = true;
            _audioPlayer.Play();
        }
        return Task.FromResult(TestState.AwaitingInput);
    }

    public override Task<TestState> AwaitingInputState()
    {
        // A type in transition flips once its bagCount is 0, so the key panel is refreshed just
        // when the wanted set has changed.
        if (types.CompleteTransitions()) keyPanel?.SetActiveTypes(bagActive);
        return base.AwaitingInputState();
    }

    public override Task<TestState> TransitioningState()
    {
        // Comes first because the belt speeds and ConfigureDifficulty below read
        // _currentDifficulty.
        CalculateCurrentDifficulty();
        foreach (var belt in conveyors)
            if (belt.Shown) belt.SetSpeed(_currentDifficulty.conveyorSpeed).Forget(nameof(TransitioningState));
        ConfigureDifficulty();
        return Task.FromResult(TestState.AwaitingInput);
    }

    public override Task<TestState> GameCompleteState()
    {
        // Hidden belts ignore this; a shown one stops its treads at once, then after 0.25 seconds
        // its own Update removes its bags and hides it.
        foreach (var belt in conveyors) belt.OnDeactivate();
        foreach (var handler in clickHandlers) handler.OnDeactivate();
        if (keyPanel?.fade is { } fade)
        {
            fade.Duration = KeyPanelFadeSeconds;
            fade.PlayReverse();
        }
        AddResultRow(BagsCollectedLabel, ResultRows.Count(_stats.correct));
        AddResultRow(ResultRows.Label(ResultRow.Accuracy), ResultRows.Value(ResultRow.Accuracy, _stats));
        AddResultRow(RoundsClearedLabel, ResultRows.Count(_stats.roundsCleared));
        ShowResults(true).Forget(nameof(RudOzor) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }
}
