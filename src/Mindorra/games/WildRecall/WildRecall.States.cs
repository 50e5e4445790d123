/*
 * Each round runs as a chain of async steps, each returning the next state. Starting leads to
 * ShowingTest, which plays the opening run when `_startSequenceShown` is false, then draws the
 * question and returns AwaitingInput; `processAnswer` leaves that state by setting `currentState`.
 * Both verdicts pass through `Judged` to Idle, which loops back to ShowingTest, or to
 * GameComplete. The steps share `_pastAnimals`, and a new opening run needs the difficulty
 * calculated first, then `setupTest` together with a cleared `_startSequenceShown`.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Time;
using static Mindorra.LocalizationKeys.WildRecall;

namespace Games.WildRecall;

public sealed partial class WildRecall
{
    /// <summary>Extra seconds after a tween before the game moves on.</summary>
    public const float Margin = 0.05f;

    private float FadeSeconds => _animalAlpha?.Duration ?? 0f;

    /// <summary>The session's clock shows 0 now (the runner's <see cref="GameFramework.currentGameTime"/> is read once per step).</summary>
    private bool ClockRanOut => endType == GameEndType.Time && (topGamePanel?.GetCurrentTime() ?? currentGameTime) <= 0f;

    /// <summary>Every change of the picture takes half the level's transition time.</summary>
    private void SetTweenDurations()
    {
        // A transition time of 0.6 gives 0.3 seconds each to entry, exit and fade.
        var half = _currentDifficulty.transitionTime * 0.5f;
        foreach (var tween in new TweenComponent?[] { _animalIn, _animalOut, _animalAlpha })
            if (tween != null) tween.Duration = half;
    }

    public override Task<TestState> StartingState()
    {
        CalculateCurrentDifficulty();
        SetTweenDurations();
        _startSequenceShown = false;
        setupTest();
        prevLevel = currentLevel;
        answer?.DropOut();
        return Task.FromResult(TestState.ShowingTest);
    }

    public override async Task<TestState> ShowingTestState()
    {
        var d = _currentDifficulty;
        if (!_startSequenceShown)
        {
            _startSequenceShown = true;
            await ShowPrompt(CountedPrompt.Get(N, PromptWildRecallStartSingular, PromptWildRecallStartPlural));
            // Iterates over a copy, so a change to the list during the waits cannot break the
            // loop.
            foreach (var picture in _pastAnimals.ToList())
            {
                Show(picture);
                PlayClip(_appearClip);
                // An earlier exit slide may have left the picture off to the left; opening
                // pictures only fade, so they need the centre position.
                if (_animal != null) _animal.Transform.LocalPosition = Vector3.Zero;
                _animalAlpha?.PlayForward();
                await Wait(d.stimulusUpTime + FadeSeconds);
                _animalAlpha?.PlayReverse();
                await Wait(FadeSeconds + Margin);
            }
        }

        await ShowPrompt(CountedPrompt.Get(N, PromptWildRecallAnswerSingular, PromptWildRecallAnswerPlural));

        generateNewAnimal();
        Show(_pastAnimals[^1]);
        // Keeps n + 1 pictures, the question and the n before it. With n = 2 the first question
        // makes three and nothing goes; the second makes four and the oldest is dropped.
        if (_pastAnimals.Count > N + 1) _pastAnimals.RemoveAt(0);

        _animalAlpha?.PlayForward();
        _animalIn?.ResetToBeginning();
        _animalIn?.PlayForward();
        answer?.RiseIn();
        PlayClip(_appearClip);
        await Wait((_animalIn?.Duration ?? 0f) + Margin);

        // Stamped after the entry wait, just before the buttons accept touches.
        _stats.responseTime = GameTime.Time;
        if (answer != null) answer.Touchable = true;
        return TestState.AwaitingInput;
    }

    public override Task<TestState> CorrectAnswerState() => Judged(StatUpdate.Correct | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);

    public override Task<TestState> IncorrectAnswerState() => Judged(StatUpdate.Incorrect | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);

    private async Task<TestState> Judged(StatUpdate flags)
    {
        // Lets the exit slide begun by `processAnswer` finish before the next picture can replace
        // the texture.
        await Wait((_animalOut?.Duration ?? 0f) + Margin);
        evaluateScore(_config, _currentDifficulty.score, flags);
        // The clock is checked here only after scoring, so an answer already given still counts.
        return ClockRanOut ? TestState.GameComplete : TestState.Idle;
    }

    /// <summary>After a level change the pace follows the new level; a new n pauses and starts a new opening run.</summary>
    public override async Task<TestState> IdleState()
    {
        if (prevLevel != currentLevel)
        {
            // `N` reads the current difficulty, so the old value must be saved before
            // recalculating.
            var n = N;
            CalculateCurrentDifficulty();
            SetTweenDurations();
            // With n unchanged the history stays valid and the sequence simply continues.
            if (N != n)
            {
                await Wait(_currentDifficulty.stimulusUpTime);
                _startSequenceShown = false;
                setupTest();
            }
        }
        prevLevel = currentLevel;
        answer?.DropOut();
        return TestState.ShowingTest;
    }

    public override Task<TestState> GameCompleteState()
    {
        answer?.DropOut();
        if (answer != null) answer.Touchable = false;
        _animalAlpha?.PlayReverse();
        return CompleteWith(ResultRow.Correct, ResultRow.AvgResponse, ResultRow.LongestStreak);
    }

    /// <summary>Puts a picture on the picture widget.</summary>
    private void Show(int picture)
    {
        if (_animal != null && _allAnimals != null) _animal.Texture = _allAnimals[picture];
    }
}
