/*
 * Checks how the framework turns answers into statistics, levels, points and a score on the top
 * bar. Tests put the probe game's statistics into a known state, call one overload of
 * evaluateScore or one scoring method, and read the fields it changed. Response time is the game
 * clock minus the mark in _stats.responseTime, so timed tests place the mark a chosen number of
 * seconds before the current time. Each test has its own host and probe game, so levels and
 * counters start afresh.
 */
using Mindorra.Platform.Audio;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.Core;
using Mindorra.UI.Game_panels;
using static Mindorra.GameFramework;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using Timing = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Timing;

namespace Mindorra.Tests.Framework;

public class ScoringTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();
    private readonly ProbeGame _game = new GameObject("game").AddComponent<ProbeGame>();

    public void Dispose() => _host.Dispose();

    // flags → correct, incorrect, total, currentCorrect, currentIncorrect, streak, responses recorded
    public static TheoryData<StatUpdate, int[]> FlagCases => new()
    {
        { StatUpdate.Correct, [1, 0, 1, 1, 0, 2, 0] },
        { StatUpdate.Correct | StatUpdate.UpdateStreak, [1, 0, 1, 1, 0, 3, 0] },
        { StatUpdate.Incorrect | StatUpdate.UpdateStreak, [0, 1, 1, 0, 1, 0, 0] },
        { StatUpdate.Incorrect, [0, 1, 1, 0, 1, 2, 0] },
        { StatUpdate.Correct | StatUpdate.Incorrect, [1, 0, 1, 1, 0, 2, 0] },
        { StatUpdate.Correct | StatUpdate.EstimatedRound, [1, 0, 1, 0, 0, 2, 0] },
        { StatUpdate.Incorrect | StatUpdate.EstimatedRound, [0, 1, 1, 0, 0, 2, 0] },
        { StatUpdate.AddResponseTime, [0, 0, 0, 0, 0, 2, 1] },
        { StatUpdate.AddResponseTime | StatUpdate.Correct | StatUpdate.UpdateStreak, [1, 0, 1, 1, 0, 3, 1] },
        { StatUpdate.UpdateStreak, [0, 0, 0, 0, 0, 2, 0] },
        { StatUpdate.None, [0, 0, 0, 0, 0, 2, 0] },
    };

    /// <summary>
    /// Correct wins when both answer flags are set. EstimatedRound keeps the answer out of the two
    /// current counters but still in correct, incorrect and total. UpdateStreak needs an answer
    /// flag beside it: with Correct the streak goes from 2 to 3, with Incorrect it drops to 0, and
    /// alone it changes nothing.
    /// </summary>
    [Theory, MemberData(nameof(FlagCases))]
    public void Answer_flags_update_the_statistics(StatUpdate flags, int[] expected)
    {
        // Starting at 2 lets the cases tell an untouched streak (2) from a raised one (3) and a
        // broken one (0).
        _game._stats.currentStreak = 2;
        _game._stats.longestStreak = 2;
        _game.evaluateScore(flags);
        var s = _game._stats;
        Assert.Equal(expected, new[] { s.correct, s.incorrect, s.total, s.currentCorrect, s.currentIncorrect, s.currentStreak, s.responseTimes.Count });
        // The longest streak follows a rise to 3 but stays at 2 when the current one is broken.
        Assert.Equal(Math.Max(2, s.currentStreak), s.longestStreak);
    }

    [Fact]
    public void Response_time_is_measured_on_the_game_clock_from_the_mark()
    {
        _host.Step(10);
        _game._stats.responseTime = GameTime.Time - 1.5f;
        _game.evaluateScore(StatUpdate.AddResponseTime);
        Assert.Equal(1.5f, _game._stats.responseTimes[0], 4);
        // Recording a time also moves the mark to now, so the next answer is measured from this
        // one.
        Assert.Equal(GameTime.Time, _game._stats.responseTime);
    }

    // level, maxLevel, currentCorrect, currentIncorrect → level after, counters reset
    public static TheoryData<int, int, int, int, int, bool> LevelCases => new()
    {
        { 5, 10, 3, 0, 6, true },     // rise
        { 5, 10, 0, 2, 4, true },     // drop
        { 5, 10, 3, 2, 4, true },     // both thresholds: the drop wins
        { 5, 10, 2, 1, 5, false },    // neither
        { 10, 10, 3, 0, 10, true },   // at the top: counters still reset
        { 0, 10, 0, 2, 0, true },     // at the bottom
    };

    /// <summary>
    /// A rise needs 3 correct answers and a drop 2 incorrect ones. Steps past either end are held
    /// there: 10 plus 1 stays 10 and 0 minus 1 stays 0.
    /// </summary>
    [Theory, MemberData(nameof(LevelCases))]
    public void Level_steps_by_the_configured_change_and_stays_in_range(int level, int max, int correct, int incorrect, int after, bool reset)
    {
        var config = new ProbeGame.Config { maxLevel = max, levelIncrease = 1, levelDecrease = -1 };
        var scoring = new Scoring { levelUp = 3, levelDown = 2 };
        // Must come before the level is set, because the level setter clamps to this maximum.
        _game._maxLevel = max;
        _game.currentLevel = level;
        _game._stats.currentCorrect = correct;
        _game._stats.currentIncorrect = incorrect;

        _game.evaluateScore(config, scoring);

        Assert.Equal(after, _game.currentLevel);
        // Both counters must be zero to count as reset, so a rise or drop clears the other counter
        // too. In the case with no change, 2 and 1 are left standing.
        Assert.Equal(reset, _game._stats.currentCorrect == 0 && _game._stats.currentIncorrect == 0);
    }

    [Fact]
    public void Level_property_clamps_and_a_single_level_game_has_a_level_fraction_of_zero()
    {
        _game._maxLevel = 4;
        // 9 is held to the maximum of 4; one step down gives 3, and 3 of 4 is 0.75.
        _game.currentLevel = 9;
        Assert.Equal(4, _game.currentLevel);
        _game.DownCurrentLevel();
        Assert.Equal(0.75f, _game.levelPercentage);
        _game.currentLevel = -3;
        Assert.Equal(0, _game.currentLevel);

        // With a maximum of zero there is nothing to divide by, and the fraction must still come
        // out as 0.
        _game._maxLevel = 0;
        _game.UpCurrentLevel();
        Assert.Equal(0, _game.currentLevel);
        Assert.Equal(0f, _game.levelPercentage);
    }

    // seconds taken → points (correct 100, scoreMod 0.5, penaltyClamp 0.5, estRound 4)
    [Theory]
    [InlineData(0f, 150)]
    [InlineData(2f, 125)]
    [InlineData(4f, 100)]
    [InlineData(6f, 75)]
    [InlineData(30f, 75)]
    public void Timed_points_reward_speed_within_the_clamp(float seconds, int points)
    {
        _host.Step(120);
        _game._stats.responseTime = GameTime.Time - seconds;
        // The expected points fit 100 * (1 + 0.5 * (1 - seconds / 4)), with the inner bracket held
        // at -0.5 or above. At 2 seconds that is 1 + 0.5 * 0.5, so 125; at 6 seconds the bracket
        // is exactly -0.5, so 75; at 30 seconds it would be -6.5 but is clamped, so 75 again.
        var p = _game.CalcuateScoreForRound(new Scoring { correct = 100 }, new Timing { estRound = 4, scoreMod = 0.5f, penaltyClamp = 0.5f });
        Assert.Equal(points, p);
    }

    [Fact]
    public void Timed_points_without_an_expected_time_are_the_plain_points()
    {
        _game._stats.responseTime = GameTime.Time - 3f;
        // An expected time of zero turns the speed adjustment off: 40 comes back whole although
        // both modifiers are 1.
        Assert.Equal(40, _game.CalcuateScoreForRound(new Scoring { correct = 40 }, new Timing { estRound = 0, scoreMod = 1, penaltyClamp = 1 }));
    }

    // seconds taken → currentCorrect, currentIncorrect (estRound 4, correctMult 1.5, incorrectMult 0.8)
    [Theory]
    [InlineData(2f, 1, 0)]   // ratio 2: fast
    [InlineData(4f, 0, 0)]   // ratio 1: neither
    [InlineData(6f, 0, 1)]   // ratio 0.67: slow
    public void Estimated_rounds_are_judged_by_speed(float seconds, int currentCorrect, int currentIncorrect)
    {
        _host.Step(120);
        _game._maxLevel = 10;
        _game._stats.responseTime = GameTime.Time - seconds;
        var config = new ProbeGame.Config { maxLevel = 10, levelIncrease = 1, levelDecrease = -1 };
        // Thresholds of 5 keep a single answer from changing the level, which would clear the very
        // counters checked below.
        _game.evaluateScore(config, new Scoring { levelUp = 5, levelDown = 5 }, new Timing { estRound = 4, correctMult = 1.5f, incorrectMult = 0.8f },
            StatUpdate.Correct | StatUpdate.EstimatedRound);
        Assert.Equal(currentCorrect, _game._stats.currentCorrect);
        Assert.Equal(currentIncorrect, _game._stats.currentIncorrect);
        // Speed decides only the current counters; the answer stays a correct one in the totals
        // even when it was slow.
        Assert.Equal(1, _game._stats.correct);
    }

    // An answer exactly at the rise ratio counts toward a rise; one exactly at the drop ratio does not count toward a drop.
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 0)]
    public void A_speed_ratio_on_a_threshold_counts_as_fast_but_not_as_slow(bool onRiseRatio, int currentCorrect, int currentIncorrect)
    {
        _host.Step(120);
        _game._maxLevel = 10;
        _game._stats.responseTime = GameTime.Time - 3f;
        var timing = new Timing { estRound = 4 };
        // Worked out from the same clock values the game will use, about 4 / 3, so the comparison
        // falls exactly on the threshold. A typed-in 1.333 could land on either side.
        var ratio = timing.estRound / (GameTime.Time - _game._stats.responseTime);
        // The other threshold is moved out of reach, to half or double the ratio, so only the one
        // under test can decide.
        if (onRiseRatio) { timing.correctMult = ratio; timing.incorrectMult = ratio / 2; }
        else { timing.incorrectMult = ratio; timing.correctMult = ratio * 2; }
        var config = new ProbeGame.Config { maxLevel = 10, levelIncrease = 1, levelDecrease = -1 };
        _game.evaluateScore(config, new Scoring { levelUp = 5, levelDown = 5 }, timing, StatUpdate.Correct | StatUpdate.EstimatedRound);
        Assert.Equal(currentCorrect, _game._stats.currentCorrect);
        Assert.Equal(currentIncorrect, _game._stats.currentIncorrect);
    }

    /// <summary>
    /// The share is the points divided by the rounds, as a whole number: 25 over 10 is 2.5 and
    /// gives 2, -10 over 3 gives -3. One round or none leaves the points undivided.
    /// </summary>
    [Theory]
    [InlineData(10, 25, 2)]
    [InlineData(2, 25, 12)]
    [InlineData(3, -10, -3)]
    [InlineData(1, 25, 25)]
    [InlineData(0, 25, 25)]
    public void Score_events_add_the_per_round_share_to_the_bar_which_never_drops_below_zero(int rounds, int adjustment, int share)
    {
        var bar = new GameObject("top bar").AddComponent<TopGamePanel>();
        if (rounds > 0) bar.SelectAndActivateWidgets(rounds, 0f); else bar.SelectAndActivateWidgets(0, 60f);
        _game.topGamePanel = bar;
        Assert.Equal(share, _game.RoundScoreAdjust(adjustment));
        // There is no source object and no pool here, and the points must still reach the bar. The
        // bar starts at 0, so a share of -3 leaves it at 0.
        _game.OnScoreEvent(null, adjustment);
        Assert.Equal(Math.Max(0, share), bar.GetCurrentScore());
    }

    /// <summary>
    /// Without a panel there is no round count to divide by, so the points come back unchanged.
    /// </summary>
    [Fact]
    public void A_game_without_a_top_bar_keeps_its_whole_score() => Assert.Equal(25, _game.RoundScoreAdjust(25));

    /// <summary>
    /// Zero points count as no gain, just like a loss. The caller's request and the player's
    /// setting must both be on.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, 1)]
    [InlineData(-20, true, true, 1)]
    [InlineData(10, true, true, 0)]
    [InlineData(0, false, true, 0)]
    [InlineData(0, true, false, 0)]
    public void No_gain_vibrates_when_asked_and_allowed(int points, bool vibrate, bool setting, int vibrations)
    {
        // The instance is dropped at once, so the setting has to be held outside it for the event
        // to see it.
        new AppConfigData().DeviceVibration = setting;
        var bar = new GameObject("top bar").AddComponent<TopGamePanel>();
        bar.SelectAndActivateWidgets(0, 60f);
        _game.topGamePanel = bar;
        // The count is static, so it is cleared just before the event under test.
        Vibration.Reset();
        _game.OnScoreEvent(null, points, showGraphic: false, vibrate: vibrate);
        Assert.Equal(vibrations, Vibration.Count);
    }

    /// <summary>
    /// With 6 clips, streaks 0 to 5 use their own index. From 6 on the index is drawn from the top
    /// third, 4 or 5, so a long streak stays high without running past the array.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 0)]
    [InlineData(5, 6, 5)]
    [InlineData(6, 6, 4)]
    [InlineData(9, 6, 4)]
    [InlineData(9, 6, 5)]
    public void Streak_chord_climbs_then_repeats_its_top_third(int streak, int clips, int index)
    {
        // The scripted source hands back the wanted index and records the bounds asked for; the
        // scope keeps it in place until the test ends.
        var random = new ScriptedRandom([index]);
        using var _ = new RandomScope(random);
        _game._audioPlayer = _game.GameObject.AddComponent<AudioSource>();
        _game._correctClips = Enumerable.Range(0, clips).Select(i => Synth.Tone(220f * (i + 1), 0.05f, name: "c" + i)).ToArray();
        Assert.Equal(index, _game.StreakChordIndex(streak));
        // The upper bound is exclusive, so (4, 6) means 4 or 5. A streak still inside the clips
        // must not draw at all.
        Assert.Equal(streak < clips ? [] : new[] { (4, 6) }, random.IntRequests);
        // Played after the requests are compared, so a draw made here cannot disturb that check.
        // Passing only means that it does not throw.
        _game.PlayCorrectStreakChord(streak);
    }

    [Fact]
    public void Accuracy_and_mean_response_texts()
    {
        var s = new CommonStats { correct = 3, incorrect = 1, missed = 4 };
        // Missed answers count in the divisor: 3 of 3 + 1 + 4 is 37.5 percent, shown as 38.
        Assert.Equal("38%", s.accuracy);
        Assert.Equal("0%", new CommonStats { missed = 5 }.accuracy);
        Assert.Equal("50%", new CommonStats { correct = 2, incorrect = 2 }.accuracy);
        // An empty list has no mean and gives this fixed text. Otherwise the mean has two
        // decimals: 3.5 / 2 is 1.75 and 4.5 / 3 is 1.50.
        Assert.Equal(".0", s.avgResponse);
        s.responseTimes.AddRange([1.5f, 2.0f]);
        Assert.Equal("1.75", s.avgResponse);
        s.responseTimes.Add(1f);
        Assert.Equal("1.50", s.avgResponse);
    }
}
