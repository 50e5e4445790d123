using Mindorra;

namespace Games.RudOzor;

public sealed partial class RudOzor
{
    /// <summary>A wanted bag grabbed by its handler.</summary>
    public void OnCorrectBag(Bag bag)
    {
        if (currentState != TestState.AwaitingInput || bag.Removed) return;
        bag.OnCorrectChoice();
        OnScoreEvent(bag.GameObject, _currentDifficulty.score.correct, true, false, true);
        _stats.correct += 1;
        if (bag.type >= 0 && bag.type < _correctClips.Length) PlayClip(_correctClips[bag.type]);
        bag.Remove();
        OnLevelCountChange(+1);
    }

    /// <summary>An unwanted bag taken by a handler that held no wanted one.</summary>
    public void OnIncorrectBag(Bag bag)
    {
        if (currentState != TestState.AwaitingInput || bag.Removed) return;
        bag.OnIncorrectChoice();
        OnScoreEvent(bag.GameObject, _currentDifficulty.score.incorrect, true, false, true);
        _stats.incorrect += 1;
        PlayClip(_incorrectClip);
        bag.Remove();
        OnLevelCountChange(-1);
    }

    /// <summary>
    /// A bag past the end of its belt: a wanted one is missed, an unwanted one counts for the player. It leaves the belt
    /// whatever the state; it is judged only while the game waits for input.
    /// </summary>
    public void OnBagHitTrackEnd(Bag bag)
    {
        if (bag.Removed) return;
        if (currentState == TestState.AwaitingInput)
        {
            if (BagTypeIsActive(bag.type)) OnBagMissed(bag);
            else
            {
                OnScoreEvent(bag.conveyor?.MissedBagTarget, _currentDifficulty.score.correct, false, false, true);
                OnLevelCountChange(+1);
            }
        }
        bag.Remove();
    }

    public void OnBagMissed(Bag bag)
    {
        OnScoreEvent(bag.conveyor?.MissedBagTarget, _currentDifficulty.score.miss, true, false, true);
        _stats.missed += 1;
        PlayClip(missedBagClip);
        OnLevelCountChange(-1);
    }

    /// <summary>Offered to the scene; no rule of the game raises it.</summary>
    public void OnBagOutOfRange(Bag bag)
    {
        if (currentState != TestState.AwaitingInput) return;
        OnScoreEvent(bag.GameObject, _currentDifficulty.score.outOfRange, true, false, true);
        PlayClip(outOfRangeClip);
    }

    /// <summary>
    /// The game's own level counter: good events count up to levelUp, bad ones to levelDown; either moves the level by
    /// the rank change, and with dynamicDifficultyChange re-configures the hall.
    /// </summary>
    public void OnLevelCountChange(int change)
    {
        var d = _currentDifficulty;
        if (change > 0)
        {
            _stats.currentCorrect += change;
            if (_stats.currentCorrect < d.score.levelUp) return;
            _stats.currentCorrect = _stats.currentIncorrect = 0;
            currentLevel = currentLevel + d.rankChange.up;
            _stats.roundsCleared += 1;
        }
        else if (change < 0)
        {
            _stats.currentIncorrect += -change;
            if (_stats.currentIncorrect < d.score.levelDown) return;
            _stats.currentCorrect = _stats.currentIncorrect = 0;
            currentLevel = currentLevel + d.rankChange.down;
        }
        else return;
        if (_config.dynamicDifficultyChange) currentState = TestState.Transitioning;
    }
}
