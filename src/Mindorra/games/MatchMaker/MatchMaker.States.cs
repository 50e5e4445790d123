using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.MatchMaker;

public sealed partial class MatchMaker
{
    /// <summary>Before the first state: the difficulty and the first deal.</summary>
    public override Task PreGameCycleActions()
    {
        Log.Info("PreGame State");
        CalculateCurrentDifficulty();
        setupTest();
        return Task.CompletedTask;
    }

    /// <summary>The cards fly in face up, stay for the show time and turn over; then they take taps.</summary>
    public override async Task<TestState> ShowingTestState()
    {
        Log.Info("Showing State");
        if (TimeIsUp) return TestState.GameComplete;
        _ = ShowPrompt(LocalizationManager.Get(_config._showCardsMessage), animate: false);
        foreach (var card in _activeCards)
        {
            card.allowInput = false;
            card.show();
        }
        PlayAppearClip();
        await Wait(_fallTweenDelay * _activeCards.Count);
        if (_flippedCards.Count > 0) await Wait(_currentDifficulty.showTime);
        if (_flippedCards.Count == _activeCards.Count)
        {
            _flippedCards.Clear();
            foreach (var card in _activeCards) card.forceFlip(true);
            PlayClip(_cardFlipClip);
            SetInput(_activeCards, true);
        }
        OpenUnanswered();
        foreach (var card in _flippedCards) Log.Info($"{card} still flipped in {currentState}");
        Log.Info($"{currentState} -> {TestState.AwaitingInput}");
        _stats.responseTime = GameTime.Time;
        _ = ShowPrompt(LocalizationManager.Get(_config._findCardsMessage), animate: false);
        return TestState.AwaitingInput;
    }

    /// <summary>
    /// A set was found: it counts once. While sets remain the player goes on; when all are found the round is
    /// cleared: the fronts of a double-sided round give way to its backs, any other round falls away for a new deal.
    /// </summary>
    public override async Task<TestState> CorrectAnswerState()
    {
        Log.Info("Correct State");
        PlayClip(_correctClip);
        OpenUnanswered();
        _flippedCards.Clear();
        evaluateScore(_config, _currentDifficulty.score, StatUpdate.Correct | StatUpdate.AddResponseTime);
        if (!AllAnswered) return NextUnlessTimeIsUp(TestState.AwaitingInput);
        _stats.roundsCleared++;
        if (_currentDifficulty.IsDoubleSided && _currentMode == MatchMode.FrontFace)
        {
            _answeredCards.Clear();
            _currentMode = MatchMode.BackFace;
            SetInput(_activeCards, true);
            PlayClip(_stageCompleteClip);
            return NextUnlessTimeIsUp(TestState.AwaitingInput);
        }
        if (TimeIsUp) return TestState.GameComplete;
        PlayClip(_stageCompleteClip);
        await Wait(startFallOff());
        return TestState.Transitioning;
    }

    /// <summary>A wrong attempt: it counts, the turned cards stay a moment, then turn back.</summary>
    public override async Task<TestState> IncorrectAnswerState()
    {
        Log.Info("InCorrect State");
        evaluateScore(_config, _currentDifficulty.score, StatUpdate.Incorrect | StatUpdate.AddResponseTime);
        PlayClip(_incorrectClip);
        SetInput(_cards, false);
        await Wait(_currentDifficulty.incorrectShowTime);
        while (_flippedCards.Any(c => c._flipTween is { Enabled: true })) await Frame.NextFrame(DestroyCancellationToken);
        foreach (var card in _flippedCards) card.forceFlip(true);
        PlayClip(_cardFlipClip);
        OpenUnanswered();
        _flippedCards.Clear();
        Log.Info($"{TestState.IncorrectAnswer} -> {TestState.AwaitingInput}");
        return NextUnlessTimeIsUp(TestState.AwaitingInput);
    }

    /// <summary>A new difficulty and a new deal.</summary>
    public override async Task<TestState> IdleState()
    {
        Log.Info("Idle State");
        await PreGameCycleActions();
        return TestState.ShowingTest;
    }

    /// <summary>The active cards fall away from the last to the first, one stagger apart; returns the longest fall.</summary>
    public float startFallOff()
    {
        PlayAppearClip();
        var longest = 0f;
        var k = 0;
        for (var i = _cards.Length - 1; i >= 0; i--)
        {
            if (!_activeCards.Contains(_cards[i])) continue;
            k++;
            longest = MathF.Max(longest, _cards[i].fallOff(k * _fallTweenDelay));
        }
        return longest;
    }

    private void PlayAppearClip() => PlayClip(_activeCards.Count < _cardsToPlayLongClip ? _cardsAppearClip : _cardsAppearClipLong);

    public override Task<TestState> GameCompleteState()
    {
        Log.Info("GameComplete State");
        SetInput(_cards, false);
        startFallOff();
        AddResultRows(ResultRow.Correct, ResultRow.AvgResponse);
        AddResultRow(RoundsClearedRow, ResultRows.Count(_stats.roundsCleared));
        ShowResults(true).Forget(nameof(MatchMaker) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }

    public const string RoundsClearedRow = "Rounds Cleared";
}
