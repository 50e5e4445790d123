using Mindorra;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.RubiksFace;

public sealed partial class RubiksFace
{
    public const float CelebrationSeconds = 1.5f;

    /// <summary>The difficulty of the level and a new round, without waits.</summary>
    public override Task PreGameCycleActions()
    {
        CalculateCurrentDifficulty();
        setupTest();
        return Task.CompletedTask;
    }

    public override async Task<TestState> StartingState()
    {
        await PreGameCycleActions();
        await Frame.EndOfFrame(DestroyCancellationToken);
        ShowPrompt(LocalizationManager.Get(PromptKey), animate: false).Forget(nameof(RubiksFace) + ".Prompt");
        return TestState.ShowingTest;
    }

    public override Task<TestState> IdleState() => StartingState();

    /// <summary>Both grids slide in; the round's time starts.</summary>
    public override Task<TestState> ShowingTestState()
    {
        foreach (var tween in new[] { _answerGridShowTween, _tilesGridShowTween })
        {
            if (tween == null) continue;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        PlayClip(_appearClip);
        _stats.responseTime = GameTime.Time;
        return Task.FromResult(TestState.AwaitingInput);
    }

    /// <summary>While a line moves the session's clock does not end the round; otherwise as the base.</summary>
    public override Task<TestState> AwaitingInputState() => _tilesMoving ? Task.FromResult(currentState) : base.AwaitingInputState();

    /// <summary>Points by the solving time, the level by it too; the tiles bounce for a moment.</summary>
    public override async Task<TestState> CorrectAnswerState()
    {
        PlayClip(_correctClip);
        var d = _currentDifficulty;
        var points = CalcuateScoreForRound(d.score, d.time);
        OnScoreEvent(answers, points, showGraphic: true, returnHome: false, vibrate: true);
        evaluateScore(_config, d.score, d.time, StatUpdate.Correct | StatUpdate.EstimatedRound | StatUpdate.AddResponseTime);
        foreach (var t in _allTiles) t.Bounce(true);
        SetTilesTakeInput(false);
        await Wait(CelebrationSeconds);
        foreach (var t in _allTiles) t.Bounce(false);
        SetTilesTakeInput(true);
        return TestState.Transitioning;
    }

    public override async Task<TestState> TransitioningState()
    {
        await HideGrids();
        return topGamePanel?.UpdateRoundUp() ?? false ? TestState.Idle : TestState.GameComplete;
    }

    /// <summary>As a finished round, with the restart offset added to the level and nothing judged.</summary>
    public override async Task<TestState> SkippingRoundState()
    {
        currentLevel += _currentDifficulty.restartRankOffset;
        await HideGrids();
        return topGamePanel?.UpdateRoundUp() ?? false ? TestState.Idle : TestState.GameComplete;
    }

    private async Task HideGrids()
    {
        SetTilesTakeInput(false);
        foreach (var tween in new[] { _tilesGridHideTween, _answerGridHideTween })
        {
            if (tween == null) continue;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        await Wait((_answerGridHideTween?.Duration ?? 0f) + _delayBetweenRounds);
        SetTilesTakeInput(true);
    }

    public override Task<TestState> GameCompleteState()
    {
        AddResultRow(AvgResponseRow, _stats.avgResponse);
        AddResultRow(TilesSwappedRow, ResultRows.Count(_stats.moves));
        ShowResults(true).Forget(nameof(RubiksFace) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }
}
