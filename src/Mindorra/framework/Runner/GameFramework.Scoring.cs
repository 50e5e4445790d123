using Mindorra.Platform.Device;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Time;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using Timing = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Timing;

namespace Mindorra;

public abstract partial class GameFramework
{
    private static readonly AppConfigData Settings = new();

    /// <summary>
    /// Counts an answer in the session statistics. <see cref="StatUpdate.AddResponseTime"/> records the
    /// response time first; <see cref="StatUpdate.Correct"/> wins over <see cref="StatUpdate.Incorrect"/>;
    /// with <see cref="StatUpdate.EstimatedRound"/> the level counters are left to the timing test;
    /// <see cref="StatUpdate.UpdateStreak"/> extends or breaks the streak. Flags without Correct or
    /// Incorrect count no answer.
    /// </summary>
    public void evaluateScore(StatUpdate flags)
    {
        if (flags.HasFlag(StatUpdate.AddResponseTime)) _stats.addResponseTime(GameTime.Time);
        var estimated = flags.HasFlag(StatUpdate.EstimatedRound);
        var streak = flags.HasFlag(StatUpdate.UpdateStreak);
        if (flags.HasFlag(StatUpdate.Correct))
        {
            _stats.total++;
            _stats.correct++;
            if (!estimated) _stats.currentCorrect++;
            if (streak)
            {
                _stats.currentStreak++;
                _stats.longestStreak = Math.Max(_stats.longestStreak, _stats.currentStreak);
            }
        }
        else if (flags.HasFlag(StatUpdate.Incorrect))
        {
            _stats.total++;
            _stats.incorrect++;
            if (!estimated) _stats.currentIncorrect++;
            if (streak) _stats.currentStreak = 0;
        }
    }

    /// <summary>
    /// The level step: enough counted wrong answers add <see cref="XmlConfig.levelDecrease"/>, otherwise enough
    /// counted right answers add <see cref="XmlConfig.levelIncrease"/> (a drop wins when both are met). On a
    /// step both counters start again from 0; the level stays within 0 … maxLevel.
    /// </summary>
    public void evaluateScore(XmlConfig config, Scoring scoring)
    {
        int change;
        if (_stats.currentIncorrect >= scoring.levelDown) change = config.levelDecrease;
        else if (_stats.currentCorrect >= scoring.levelUp) change = config.levelIncrease;
        else return;
        _stats.currentCorrect = 0;
        _stats.currentIncorrect = 0;
        currentLevel = _currentLevel + change;
    }

    /// <summary>The statistics by the flags, then the level step.</summary>
    public void evaluateScore(XmlConfig config, Scoring scoring, StatUpdate flags)
    {
        evaluateScore(flags);
        evaluateScore(config, scoring);
    }

    /// <summary>
    /// With <see cref="StatUpdate.EstimatedRound"/> the answer's speed decides the level counters first: the
    /// ratio of the expected to the taken time below <see cref="Timing.incorrectMult"/> counts toward a drop,
    /// at or above <see cref="Timing.correctMult"/> toward a rise. Then the statistics and the level step.
    /// </summary>
    public void evaluateScore(XmlConfig config, Scoring scoring, Timing timing, StatUpdate flags)
    {
        if (flags.HasFlag(StatUpdate.EstimatedRound))
        {
            var r = timing.estRound / (GameTime.Time - _stats.responseTime);
            if (r < timing.incorrectMult) _stats.currentIncorrect++;
            else if (r >= timing.correctMult) _stats.currentCorrect++;
        }
        evaluateScore(config, scoring, flags);
    }

    /// <summary>
    /// Points of a correct answer weighted by speed: an instant answer earns correct × (1 + scoreMod), one
    /// taking the expected time earns correct, slower ones less, down to correct × (1 − scoreMod × penaltyClamp).
    /// Without an expected time (estRound 0 or less) the answer earns plain correct points.
    /// </summary>
    public int CalcuateScoreForRound(Scoring scoring, Timing timing)
    {
        var factor = 0f;
        if (timing.estRound > 0)
        {
            var f = 1f - (GameTime.Time - _stats.responseTime) / timing.estRound;
            factor = MathF.Max(f, -timing.penaltyClamp);
        }
        return (int)(timing.scoreMod * scoring.correct * factor + scoring.correct);
    }

    /// <summary>The per-round share of a score: divided by the round count when the session has 2 rounds or more.</summary>
    public int RoundScoreAdjust(int score)
    {
        var rounds = topGamePanel != null ? topGamePanel.GetMaxRound() : 0;
        return rounds >= 2 ? score / rounds : score;
    }

    /// <summary>
    /// A judged answer's points: adds the per-round share of <paramref name="adjustment"/> to the top bar's
    /// score (never below 0), vibrates for no gain when asked and allowed, and shows the first free score
    /// pop-up at <paramref name="source"/> (a scene object or a component).
    /// </summary>
    public void OnScoreEvent(object? source, int adjustment, bool showGraphic = true, bool returnHome = false, bool vibrate = false)
    {
        var score = RoundScoreAdjust(adjustment);
        topGamePanel?.AddScore(score);
        if (score <= 0 && vibrate && Settings.DeviceVibration)
        {
            Log.Info("Make vibration");
            Vibration.Vibrate();
        }
        if (!showGraphic || _scorePopups == null) return;
        foreach (var popup in _scorePopups)
        {
            if (popup == null || popup.inUse) continue;
            popup.onScoreEvent(source, score, returnHome);
            return;
        }
    }
}
