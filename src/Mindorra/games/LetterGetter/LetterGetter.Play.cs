using System.Text;
using Mindorra;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Platform.Tasks;
using Log = Mindorra.Platform.Logging.Log;

namespace Games.LetterGetter;

/// <summary>The tiles' reports, judging a full row, the round's balance, skip and shuffle, and the exit.</summary>
public sealed partial class LetterGetter
{
    public const float ShuffleLockSeconds = 0.5f, ShuffleSpringStrength = 14f;

    /// <summary>A letter came to rest in a slot or back on the grid: a full row is judged.</summary>
    public void onLetterDropped(LetterGetterDraggableLetter letter)
    {
        if (currentState != TestState.AwaitingInput) return;
        SetButtonColliders(true);
        var slot = letter ? letter.Transform.Parent?.GameObject.GetComponent<LetterGetterDropContainer>() : null;
        Log.Info($"LetterGetter: {letter?.currentLetter} dropped on {slot?.GameObject.Name ?? "the grid"}");
        if (slot != null) letter!.allowInput = true;

        var word = new StringBuilder();
        foreach (var s in ActiveSlots)
        {
            if (s.currentLetter.Length == 0)
            {
                PlayClip(slot != null ? _letterSlotInWord : _letterDropToGrid);
                return;
            }
            word.Append(s.currentLetter);
        }
        _currentAnswer = word.ToString();
        switch (RoundRules.Judge(_currentAnswer, _possibleWords, _answeredWords))
        {
            case WordVerdict.Correct:
                PlayClip(_correctClips[RoundRules.CorrectClip(_correctWords, _correctClips.Length)]);
                _correctWords++;
                _answeredWords.Add(_currentAnswer);
                OnScoreEvent(_letterGrid?.GameObject, _currentDifficulty.score.correct, showGraphic: true, returnHome: false, vibrate: true);
                _stats.correct++;
                currentState = TestState.CorrectAnswer;
                break;
            case WordVerdict.Wrong:
                PlayClip(_incorrectClip);
                OnScoreEvent(_letterGrid?.GameObject, _currentDifficulty.score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
                _stats.incorrect++;
                _incorrectWords++;
                currentState = TestState.IncorrectAnswer;
                break;
            default:
                currentState = TestState.IncorrectAnswer;
                break;
        }
    }

    /// <summary>A tap on a grid tile: the first empty slot of the row, or none.</summary>
    public void onLetterClicked(LetterGetterDraggableLetter letter, out LetterGetterDropContainer? slot)
    {
        slot = null;
        if (currentState != TestState.AwaitingInput) return;
        SetButtonColliders(false);
        slot = ActiveSlots.FirstOrDefault(s => s.currentLetter.Length == 0);
    }

    public void onLetterDragged()
    {
        if (currentState != TestState.AwaitingInput) return;
        SetButtonColliders(false);
    }

    /// <summary>The round's balance counts one right or wrong answer toward the level.</summary>
    public void evaluateBoard()
    {
        var d = _currentDifficulty;
        switch (RoundRules.Balance(_correctWords, _incorrectWords, _requiredWords, d.percentageFail, d.percentageSucceed))
        {
            case RoundOutcome.Failed: _stats.currentIncorrect++; break;
            case RoundOutcome.Passed: _stats.currentCorrect++; break;
        }
    }

    /// <summary>The skip button: the question first, then the interstitial, then the skip.</summary>
    public void OnSkipAsked()
    {
        if (currentState != TestState.AwaitingInput) return;
        _skipWindowVisible = true;
        AskThenShowInterstitial(Localized(SkipTitleKey), Localized(SkipTextKey), AdvertizingSourceType.InterstitialGameRoundSkip, skipRemainingAnswers);
        WatchSkipQuestion().Forget("LetterGetter.WatchSkipQuestion");
    }

    /// <summary>While the skip question is open the clock's end waits; either answer lets it through again.</summary>
    private async Task WatchSkipQuestion()
    {
        await Frame.NextFrame(DestroyCancellationToken);
        while (gamePopUp != null && gamePopUp.IsOpen) await Frame.NextFrame(DestroyCancellationToken);
        _skipWindowVisible = false;
    }

    /// <summary>The round ends: one failed answer, then its balance, toward the level.</summary>
    public void skipRemainingAnswers()
    {
        if (currentState != TestState.AwaitingInput) return;
        currentState = TestState.Transitioning;
        _possibleWords = [];
        _answeredWords = [];
        foreach (var tile in TilesInSlots()) tile.reset();
        _stats.currentIncorrect++;
        evaluateBoard();
        evaluateScore(_config, _currentDifficulty.score);
    }

    /// <summary>The shuffle button: the tiles that show a letter take new places in random order, the empty ones after them.</summary>
    public void shuffleRemainingAnswers()
    {
        if (currentState != TestState.AwaitingInput) return;
        SetButtonColliders(false);
        PlayClip(_shuffleClip);
        var shown = _letters.Where(t => t.currentLetter.Length > 0).ToList();
        var empty = _letters.Where(t => t.currentLetter.Length == 0).ToList();
        shown.ShuffleUniform();
        var order = shown.Concat(empty).ToList();
        for (var i = 0; i < order.Count; i++) order[i].GameObject.Name = TileName(i);
        if (_letterGrid != null)
        {
            // The tiles glide to their new places.
            _letterGrid.Animate = true;
            _letterGrid.SpringStrength = ShuffleSpringStrength;
            _letterGrid.Reposition();
            _letterGrid.Animate = false;
        }
        foreach (var tile in ActiveTiles)
            tile.Rest(tile.GameObject.GetComponent<Mindorra.Platform.Kit.SpringPosition>() is { IsPlaying: true } glide ? glide.Target : tile.Transform.LocalPosition, stay: true);
        UnlockButtonsLater().Forget("LetterGetter.UnlockButtons");
    }

    private async Task UnlockButtonsLater()
    {
        await Wait(ShuffleLockSeconds);
        if (currentState == TestState.AwaitingInput) SetButtonColliders(true);
    }

    /// <summary>The buttons fade, the tiles fall off from the last to the first and the row slides away; the longest fall in seconds.</summary>
    public float startFallOff()
    {
        foreach (var tween in _buttonTweens) tween.PlayReverse();
        SetButtonColliders(false);
        SortExtensions.SortByName(_letters);
        _letterGrid?.Reposition();
        var longest = 0f;
        var step = 0;
        for (var i = _letters.Length - 1; i >= 0; i--)
        {
            if (!_letters[i].GameObject.ActiveSelf) continue;
            step++;
            longest = MathF.Max(longest, _letters[i].fallOff(_fallTweenDelay * step));
        }
        if (_answerTween != null && _answerGrid != null)
        {
            var at = _answerGrid.Transform.LocalPosition;
            _answerTween.From = at;
            _answerTween.To = at + _answerTweenFallOff;
            _answerTween.Delay = _fallTweenDelay * step;
            _answerTween.Replay();
        }
        return longest;
    }
}
