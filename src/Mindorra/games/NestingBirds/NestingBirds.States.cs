using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.NestingBirds;

public sealed partial class NestingBirds
{
    /// <summary>The tree and the first branch slide in.</summary>
    public override async Task<TestState> StartingState()
    {
        CalculateCurrentDifficulty();
        setupTest();
        _trunkTween!.Factor = 1f;
        _trunkTween.PlayForward();
        _treeTween?.PlayForward();
        await BringBottomBranch();
        return TestState.ShowingTest;
    }

    /// <summary>A used-up pool: the difficulty of the level now, and the branch for it scrolls into view.</summary>
    public override async Task<TestState> IdleState()
    {
        CalculateCurrentDifficulty();
        setupTest();
        if (_trunkTween!.Factor < 1f)
        {
            _trunkTween.ResetToBeginning();
            _trunkTween.PlayForward();
            await Wait(_trunkTween.Duration);
        }
        await BringBottomBranch();
        return TestState.ShowingTest;
    }

    private async Task BringBottomBranch()
    {
        if (_bottomBranchTween == null || _bottomBranchTween.Factor >= 1f) return;
        _bottomBranchTween.PlayForward();
        await Wait(_bottomBranchTween.Duration);
    }

    /// <summary>The next category of the pool: its word on the mother's plate as she flies in.</summary>
    public override async Task<TestState> ShowingTestState()
    {
        SetColliders(false);
        var asked = _answerPool[0];
        _answerPool.RemoveAt(0);
        _correctAnswer = _currentBranch!.nests.LastOrDefault(n => n.text == asked.word);
        var word = RoundWord.Pick(asked, _currentDifficulty.relatedness, NestCategories());
        var mother = _motherBird!;
        mother.text = word;
        _ = ShowPrompt(KitLocalization.Get(_config.promptString), animate: false);
        await Wait(mother.flyToPerch(0f));
        await Wait(mother.TextTween?.Duration ?? 0f);
        SetColliders(true);
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    /// <summary>Once the time is up the session ends, unless an answer is still on its way.</summary>
    public override Task<TestState> AwaitingInputState() =>
        Task.FromResult(TimeIsUp && !_evaluatingAnswer ? TestState.GameComplete : currentState);

    public override Task<TestState> CorrectAnswerState()
    {
        evaluateScore(_config, _currentDifficulty.score, StatUpdate.Correct | StatUpdate.AddResponseTime);
        return Task.FromResult(TestState.Transitioning);
    }

    public override Task<TestState> IncorrectAnswerState()
    {
        evaluateScore(_config, _currentDifficulty.score, StatUpdate.Incorrect | StatUpdate.AddResponseTime);
        return Task.FromResult(TestState.Transitioning);
    }

    /// <summary>The mother leaves; her arrival in the sky moves the game on.</summary>
    public override Task<TestState> TransitioningState()
    {
        if (TimeIsUp && !_evaluatingAnswer) return Task.FromResult(TestState.GameComplete);
        _evaluatingAnswer = false;
        return Task.FromResult(currentState);
    }

    public override async Task<TestState> GameCompleteState()
    {
        _answerPool.Clear();
        SetColliders(false);
        _treeTween?.PlayReverse();
        _motherBird?.flyAway();
        _bottomBranchTween?.PlayReverse();
        _audioPlayer?.Stop();
        PlayClip(_gameOverClip);
        await Wait(_treeTween?.Duration ?? 0f);
        AddResultRows(ResultRow.Accuracy, ResultRow.AvgResponse);
        AddResultRow(BirdsFedRow, ResultRows.Count(_stats.correct));
        ShowResults(false).Forget(nameof(NestingBirds) + ".ShowResults");
        return TestState.GameComplete;
    }
}
