using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Time;
using static Mindorra.LocalizationKeys.Mysterium;

namespace Games.Mysterium;

public sealed partial class Mysterium
{
    /// <summary>The difficulty of the current level; another n or number of shapes starts a new sequence.</summary>
    public override Task<TestState> StartingState()
    {
        SettleDifficulty();
        return Task.FromResult(TestState.ShowingTest);
    }

    /// <summary>The sequence goes on; after a level change the difficulty is settled again first.</summary>
    public override Task<TestState> IdleState()
    {
        if (currentLevel != prevLevel) SettleDifficulty();
        return Task.FromResult(TestState.ShowingTest);
    }

    private void SettleDifficulty()
    {
        var (n, shapes) = (_currentDifficulty.nBackValue, _currentDifficulty.numShapes);
        CalculateCurrentDifficulty();
        if (_currentDifficulty.nBackValue != n || _currentDifficulty.numShapes != shapes) _startSequenceShown = false;
        setupTest();
        prevLevel = currentLevel;
    }

    /// <summary>
    /// The opening run (the n slides to remember, without questions), or a question: a new slide grows in and the
    /// buttons take an answer. Once the clock has run out no more slides come.
    /// </summary>
    public override async Task<TestState> ShowingTestState()
    {
        var d = _currentDifficulty;
        if (!_startSequenceShown)
        {
            answer?.DropOut();
            _startSequenceShown = true;
            foreach (var slide in _pastSlides.ToList())
            {
                ShowSlide(slide);
                _ = ShowPrompt(CountedPrompt.Get(d.nBackValue, MysteriumLevelStartSingular, MysteriumLevelStartPlural), animate: false);
                PlayClip(_appearClip);
                await Wait(d.stimulusUpTime + 0.7f * d.blankTime);
                await HideSlide();
            }
            answer?.RiseIn();
            return TestState.ShowingTest;
        }

        if (TimeIsUp) return TestState.GameComplete;
        _ = ShowPrompt(CountedPrompt.Get(d.nBackValue, MysteriumAnswerSequenceSingular, MysteriumAnswerSequencePlural), animate: false);
        _currentSlide = generateNextSlide();
        answer?.RiseIn();
        await DisplayNextSlide();
        PlayClip(_appearClip);
        _stats.responseTime = GameTime.Time;
        if (answer != null) answer.Touchable = true;
        return TestState.AwaitingInput;
    }

    public override async Task<TestState> CorrectAnswerState()
    {
        evaluateScore(_config, _currentDifficulty.score, StatUpdate.Correct | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        return await SlideLeaves();
    }

    public override async Task<TestState> IncorrectAnswerState()
    {
        evaluateScore(_config, _currentDifficulty.score, StatUpdate.Incorrect | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        var next = await SlideLeaves();
        Log.Info("slide added to past, new count is " + _pastSlides.Count);
        return next;
    }

    /// <summary>The answered slide joins the history, its shapes shrink away and the buttons leave.</summary>
    private async Task<TestState> SlideLeaves()
    {
        if (_currentSlide != null) _pastSlides.Add(_currentSlide);
        if (answer != null)
        {
            answer.Seconds = 0.5f * _currentDifficulty.blankTime;
            answer.DropOut();
        }
        await HideSlide();
        return NextUnlessTimeIsUp(TestState.Idle);
    }

    public override async Task<TestState> TransitioningState()
    {
        PlayClip(_stageCompleteClip);
        await Wait(1f);
        return NextUnlessTimeIsUp(TestState.Idle);
    }

    public override Task<TestState> GameCompleteState()
    {
        if (answer != null)
        {
            answer.Touchable = false;
            answer.DropOut();
        }
        _ = HideSlide();
        return CompleteWith(ResultRow.Correct, ResultRow.AvgResponse, ResultRow.LongestStreak);
    }
}
