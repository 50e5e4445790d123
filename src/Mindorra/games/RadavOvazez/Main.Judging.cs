using Mindorra;

namespace Games.RadavOvazez;

public sealed partial class Main
{
    /// <summary>
    /// A tile has flown into a strip's box: the box shows the number and is judged against the strip's equation. A
    /// report after the session stopped waiting for input is dropped.
    /// </summary>
    public void AnswerBlockDroppedHandler(AnswerBlock tile, ExpressionSlot slot)
    {
        if (currentState != TestState.AwaitingInput || slot.CorrectAnswer is not { } answer) return;
        slot.Filled = true;
        slot.Number = tile.Number;
        var score = currentDifficulty.score;
        if (tile.Number == answer.Answer)
        {
            slot.ShowVerdict(slotCorrectSprite);
            _stats.correct++;
            _stats.total++;
            OnScoreEvent(slot, score.correct, showGraphic: true, returnHome: true, vibrate: true);
            PlayStreakClip();
            OnLevelCountChange(currentDifficulty.rankChange.up);
        }
        else
        {
            slot.ShowVerdict(slotIncorrectSprite);
            CountIncorrect(slot, returnHome: true);
        }
        activeAnswers.Remove(tile);
        if (!inactiveAnswers.Contains(tile)) inactiveAnswers.Add(tile);
        pool.Replace(answer, currentDifficulty.diffLevel, currentDifficulty.maxValue);
        if (layout != null) layout.Enabled = true;
    }

    /// <summary>A strip left the view unfilled.</summary>
    public void SlotMissedHandler(ExpressionSlot slot)
    {
        if (currentState != TestState.AwaitingInput || slot.CorrectAnswer == null) return;
        CountIncorrect(slot, returnHome: false);
    }

    private void CountIncorrect(ExpressionSlot slot, bool returnHome)
    {
        _stats.incorrect++;
        _stats.currentIncorrect++;
        OnScoreEvent(slot, currentDifficulty.score.incorrect, showGraphic: true, returnHome: returnHome, vibrate: true);
        PlayClip(_incorrectClip);
        _stats.currentStreak = 0;
        OnLevelCountChange(currentDifficulty.rankChange.down);
        if (_stats.currentIncorrect >= Config.maxIncorrectAnswers) _stats.total++;
    }

    /// <summary>The chord step of the current streak; past the last step it goes on from a random step of the upper half.</summary>
    private void PlayStreakClip()
    {
        var clips = _correctClips;
        if (clips.Length == 0) return;
        PlayClip(clips[Math.Min(_stats.currentStreak, clips.Length - 1)]);
        _stats.currentStreak++;
        if (_stats.currentStreak >= clips.Length) _stats.currentStreak = RandomExtensions.RandomRange(clips.Length / 2, clips.Length);
    }

    /// <summary>Counts a level change; a step re-times every strip at once, those already rising too.</summary>
    public void OnLevelCountChange(int change)
    {
        var step = counters.Count(change, currentDifficulty.score, currentDifficulty.rankChange);
        if (step == 0) return;
        currentLevel += step;
        CalculateCurrentDifficulty();
        foreach (var slot in allSlots) slot.Speed = currentDifficulty.questionDuration;
    }
}
