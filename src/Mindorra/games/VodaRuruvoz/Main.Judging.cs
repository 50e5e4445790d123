using Mindorra;
using Mindorra.Platform.Time;

namespace Games.VodaRuruvoz;

public sealed partial class Main
{
    /// <summary>The wheels shown now.</summary>
    public IEnumerable<AnswerWheel> ActiveWheels => answerWheels.Where(w => w.GameObject.ActiveSelf);

    /// <summary>
    /// The submit press: judges the wheels against the sums while the puzzle waits for an answer. Right when every wheel
    /// shows its fruit's value, or when the values shown rebuild every sum with the unasked kinds sharing one value.
    /// </summary>
    public void OnCheckAnswerHandler()
    {
        if (currentState != TestState.AwaitingInput || puzzle == null) return;
        var chosen = new Dictionary<int, int>();
        var values = new Dictionary<int, int>();
        foreach (var wheel in ActiveWheels)
        {
            if (wheel.fruit == null) continue;
            chosen[wheel.fruit.fruitId] = wheel.ChosenValue;
            values[wheel.fruit.fruitId] = wheel.fruit.Value;
        }
        var n = puzzle.Size;
        var verdict = chosen.Count == 0
            ? Verdict.Exact
            : AnswerJudge.Judge(puzzle.Cells, n, chosen, values, rowSums.Take(n).Select(l => l.Text).ToList(), colSums.Take(n).Select(l => l.Text).ToList());
        var elapsed = GameTime.Time - _stats.responseTime;
        if (verdict != Verdict.Wrong) Solved(elapsed);
        else Missed(elapsed);
    }

    private void Solved(float elapsed)
    {
        var d = currentDifficulty;
        _stats.currentIncorrect = 0;
        _stats.correct++;
        _stats.total++;
        var r = d.time.estRound / elapsed;
        if (r < d.time.incorrectMult) ProcessLevelCountChange(d.rankChange.down);
        else if (r >= d.time.correctMult) ProcessLevelCountChange(d.rankChange.up);
        OnScoreEvent(answerGrid?.GameObject, CalcuateScoreForRound(d.score, d.time), showGraphic: true, returnHome: false, vibrate: true);
        currentState = TestState.CorrectAnswer;
        PlayClip(_correctClip);
    }

    private void Missed(float elapsed)
    {
        var d = currentDifficulty;
        _stats.incorrect++;
        _stats.total++;
        _stats.currentIncorrect++;
        var adjustment = 0;
        if (_stats.currentIncorrect > Config.maxIncorrectAnswers)
        {
            _stats.currentIncorrect = 0;
            currentState = TestState.IncorrectAnswer;
            adjustment = (int)(d.score.incorrect + d.time.scoreMod * d.score.incorrect * MathF.Max(1f - elapsed / d.time.estRound, -d.time.penaltyClamp));
        }
        else if (wrongShake != null)
        {
            wrongShake.Rewind();
            wrongShake.PlayForward();
        }
        OnScoreEvent(answerGrid?.GameObject, adjustment, showGraphic: true, returnHome: false, vibrate: true);
        ProcessLevelCountChange(d.rankChange.down);
        PlayClip(_incorrectClip);
    }

    /// <summary>Counts toward a level step; a step moves the level (clamped) and the difficulty with it.</summary>
    public void ProcessLevelCountChange(int change)
    {
        var step = counters.Count(change, currentDifficulty.score, currentDifficulty.rankChange);
        if (step == 0) return;
        currentLevel += step;
        CalculateCurrentDifficulty();
    }
}
