/*
 * Runs the game scene in a stepped test host and judges rounds by handing spots straight to
 * OnSpotPressed, then reading the state, score, counters and spots. Start loads a game that draws
 * one task only, UntilAnswering steps it to the point where taps count, and Expected tells which
 * spot is right at that moment. That order matters: a tap outside the CorrectAnswer state is
 * ignored. The clock tests pick a session length so that time runs out in a chosen phase: while
 * the spots show, while the player answers, or in the transition after.
 */
using Games.SpottyRecall;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Games.SpottyRecall.SpottyRecall;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in the scene: each task's judging, wrong taps, the answer shown, the level counters and the clock running out.</summary>
public class SpottyRecallRoundTests
{
    /// <summary>The game at level 0 (three spots) with only <paramref name="mode"/> drawn, played up to its first round.</summary>
    private static (TestHost Host, SpottyRecall Game) Start(GameMode mode, float levelTime = 90, int seed = 5, Action<Config.Difficulty>? level = null)
    {
        // The fixed seed makes the draws repeat from run to run, which the clock tests need
        // because their time windows are narrow.
        var host = GameTestKit.StartHost(SceneName, lastLevel: 0, seed: seed);
        var game = GameTestKit.Load<SpottyRecall>(host, SceneName, g =>
        {
            // Levels are interpolated between these two ends, so both get the same task weights
            // and clock; a change to one alone would be mixed with the other at levels in between.
            foreach (var d in new[] { g._config.lowestDifficulty, g._config.highestDifficulty })
            {
                d.gameModes = new Config.Difficulty.GameModes
                {
                    specificNumber = mode == GameMode.SpecificNumber ? 1 : 0, specificColor = mode == GameMode.SpecificColor ? 1 : 0,
                    orderOfNumbers = mode == GameMode.OrderOfNumbers ? 1 : 0, orderOfAppearance = mode == GameMode.OrderOfAppearance ? 1 : 0,
                };
                d.levelTime = levelTime;
                // Runs last, so a test's own change wins over the weights and clock set above.
                level?.Invoke(d);
            }
        });
        GameTestKit.PlayFromPreGame(host, game);
        return (host, game);
    }

    /// <summary>
    /// The state alone is not enough: the spots must also have stopped moving and accept taps, or a
    /// press could come before the task is ready.
    /// </summary>
    private static void UntilAnswering(TestHost host, SpottyRecall g) =>
        host.StepUntil(() => g.currentState == TestState.CorrectAnswer && g._spots.All(s => s.Tappable && !s.Moving), 60 * 15, "the task");

    /// <summary>
    /// Must be asked again after each right tap, because the order tasks shorten _spots from the
    /// front. For numbers, _spots[0] gives only the number wanted next; the spot to tap is the one
    /// on screen now labelled with it. For appearance, _spots[0] is itself the answer.
    /// </summary>
    private static SpottySpot Expected(SpottyRecall g) => g._gameMode switch
    {
        GameMode.SpecificNumber or GameMode.SpecificColor => g.selectedSpot!,
        GameMode.OrderOfNumbers => g._allCurrentSpots.First(s => s.LabelText == g._spots[0].text),
        _ => g._spots[0],
    };

    private static int Score(SpottyRecall g) => g.topGamePanel!.GetRoundedCurrentScore();

    [Theory]
    [InlineData(GameMode.SpecificNumber)]
    [InlineData(GameMode.SpecificColor)]
    [InlineData(GameMode.OrderOfNumbers)]
    [InlineData(GameMode.OrderOfAppearance)]
    public void A_right_answer_scores_once_counts_one_round_and_moves_on(GameMode mode)
    {
        var (host, game) = Start(mode);
        using var _ = host;
        UntilAnswering(host, game);
        Assert.Equal(mode, game._gameMode);
        Assert.Equal(3, game._spots.Count);
        var colours = SpottyColors.Load();
        switch (mode)
        {
            case GameMode.SpecificNumber:
                Assert.Equal(LocalizationManager.Get(PromptPrefix + "SN1") + game.selectedSpot!.text + LocalizationManager.Get(PromptPrefix + "SN2"), game.Prompt);
                Assert.All(game._spots, s => Assert.Equal("", s.ShownNumber));
                // Sorted before comparing, since the numbers are dealt to the spots at random;
                // only the set 1 to 3 is fixed.
                Assert.Equal(["1", "2", "3"], game._spots.Select(s => s.text).Order());
                break;
            case GameMode.SpecificColor:
                Assert.Equal("Which spot was " + LocalizationManager.Get(game.selectedSpot!.colorKey) + "?", game.Prompt);
                Assert.All(game._spots, s => Assert.Equal(Color.White, s.Tint));
                Assert.Equal(3, game._spots.Select(s => s.colorKey).Distinct().Count());
                break;
            case GameMode.OrderOfNumbers:
                Assert.Equal(["1", "2", "3"], game._spots.Select(s => s.ShownNumber).Order());
                break;
            default:
                Assert.All(game._spots, s => Assert.Equal("", s.ShownNumber));
                Assert.All(game._spots, s => Assert.Equal(colours.getColorByKey(s.colorKey), s.Tint));
                break;
        }
        var points = game._currentDifficulty.score.correct;
        var taps = 0;
        // Taps until the state changes, so the count of taps is a result to check and not an
        // assumption.
        while (game.currentState == TestState.CorrectAnswer)
        {
            Assert.Equal(0, Score(game)); // a right tap that does not finish the task earns nothing
            game.OnSpotPressed(Expected(game));
            taps++;
        }
        // With three spots the order tasks need three taps, while the other two are done after
        // one.
        Assert.Equal(mode is GameMode.SpecificNumber or GameMode.SpecificColor ? 1 : 3, taps);
        Assert.Equal(TestState.Transitioning, game.currentState);
        Assert.Equal(points, Score(game));
        Assert.Equal((1, 0, 1), (game._stats.correct, game._stats.incorrect, game._stats.roundsCleared));
        // One up of the three needed, so the level has not moved and the count still stands.
        Assert.Equal(1, game._levelUpCount);
        Assert.True(game.globalTime > 0);
        // After an order task the list of spots on screen can be empty, hence the fallback to any
        // spot of the scene.
        game.OnSpotPressed(game._allCurrentSpots.FirstOrDefault() ?? game.allSpots[0]); // the round is over: ignored
        Assert.Equal(1, game._stats.correct + game._stats.incorrect);
        UntilAnswering(host, game); // the next round
        Assert.Equal(0, game.numWrong);
    }

    [Fact]
    public void Points_fall_to_whole_score_steps_the_clock_to_whole_time_steps_and_each_finished_round_adds_its_answering_seconds()
    {
        // The score step is 10 and the time step 5: 17 points give 10, −17 give −10, and 73.6 s give 70 s.
        var (host, game) = Start(GameMode.SpecificColor, levelTime: 73.6f, level: d => (d.score.correct, d.score.incorrect) = (17, -17));
        // Both scores are cut towards zero: −17 becomes −10 and not −20.
        using var _ = host;
        // The clock may already have run for up to two seconds when the round is reached.
        Assert.InRange(game.topGamePanel!.GetCurrentTime(), 68f, 70f);
        // Seconds added to the answering time by a round answered after waiting so long.
        float Round(float wait, params bool[] right)
        {
            UntilAnswering(host, game);
            var before = game.globalTime;
            host.StepSeconds(wait);
            // A wrong tap takes the first spot that is not the answer. The answer is worked out
            // anew for each tap, so a list of several taps stays valid.
            foreach (var r in right) game.OnSpotPressed(r ? Expected(game) : game._spots.First(s => s != Expected(game)));
            Assert.Equal(TestState.Transitioning, game.currentState);
            return game.globalTime - before;
        }
        // The window is 0.6 s wide above the wait, to allow for the time around it that also
        // counts as answering.
        Assert.InRange(Round(1.5f, true), 1.5f, 2.1f);
        Assert.Equal(10, Score(game));
        Assert.InRange(Round(0f, true), 0f, 0.6f);
        Assert.Equal(20, Score(game));
        // Two wrong taps also finish a round, so its seconds are added. The score goes from 20 to
        // 10, as only the first wrong tap costs points.
        Assert.InRange(Round(1f, false, false), 1f, 1.6f);
        Assert.Equal(10, Score(game));
        Assert.Equal(3, game._stats.roundsCleared);
    }

    [Fact]
    public void In_order_of_numbers_the_numbers_are_tapped_in_the_order_they_appeared_wherever_the_new_labels_put_them()
    {
        var (host, game) = Start(GameMode.OrderOfNumbers);
        using var _ = host;
        UntilAnswering(host, game);
        // Taken in order of appearance and kept in locals, because the game removes entries from
        // _spots as answers come in.
        var (a, b, c) = (game._spots[0], game._spots[1], game._spots[2]);
        // They showed 3, 1, 2 in that order; now they carry 2, 3, 1.
        (a.text, b.text, c.text) = ("3", "1", "2");
        (a.LabelText, b.LabelText, c.LabelText) = ("2", "3", "1");
        // The wanted order is 3, 1, 2, which the new labels place on b, c, a. Tapping a first is
        // wrong but leaves it on screen, so it can still be the last answer.
        game.OnSpotPressed(a); // the first spot to appear, but its label is 2: wrong
        Assert.Equal((1, TestState.CorrectAnswer), (game._stats.incorrect, game.currentState));
        game.OnSpotPressed(b); // labelled 3
        game.OnSpotPressed(c); // labelled 1
        // The two right taps are not counted yet; the statistics count the finished task.
        Assert.Equal(0, game._stats.correct);
        Assert.False(b.Tappable || c.Tappable);
        Assert.Equal([a], game._allCurrentSpots); // the spots still on screen
        // b and c were tapped, yet a and b left this list: it serves as a queue of numbers. Its
        // head is now c, whose text 2 is the number still wanted, and a carries that label.
        Assert.Equal([c], game._spots);           // the spots that appeared, less as many from the front as were answered
        game.OnSpotPressed(a); // labelled 2
        Assert.Equal((1, 1, TestState.Transitioning), (game._stats.correct, game._stats.incorrect, game.currentState));
    }

    [Theory]
    [InlineData(GameMode.SpecificNumber)]
    [InlineData(GameMode.SpecificColor)]
    [InlineData(GameMode.OrderOfNumbers)]
    [InlineData(GameMode.OrderOfAppearance)]
    public void The_first_wrong_tap_costs_points_and_play_goes_on_the_second_ends_the_round_with_nothing_and_shows_the_answer(GameMode mode)
    {
        var (host, game) = Start(mode);
        using var _ = host;
        UntilAnswering(host, game);
        // Together with the loop this finishes one whole round, which takes one tap or three
        // depending on the task.
        game.OnSpotPressed(Expected(game)); // one right answer first, so the points can fall
        while (game.currentState == TestState.CorrectAnswer) game.OnSpotPressed(Expected(game));
        UntilAnswering(host, game);
        var before = Score(game);
        var d = game._currentDifficulty.score;
        var expected = Expected(game);
        // Fixed before the first wrong tap and used for both: the same spot tapped twice counts as
        // two wrong taps.
        var wrong = game._spots.First(s => s != expected);
        game.OnSpotPressed(wrong);
        Assert.Equal((before + d.incorrect, 1, TestState.CorrectAnswer), (Score(game), game._stats.incorrect, game.currentState));
        Assert.Equal(1, game._stats.roundsCleared);
        game.OnSpotPressed(wrong);
        // The score equals that after the first wrong tap: the second adds to the wrong count and
        // ends the round but takes no further points.
        Assert.Equal((before + d.incorrect, 2, TestState.Transitioning), (Score(game), game._stats.incorrect, game.currentState));
        Assert.Equal(2, game._stats.roundsCleared);
        // The earlier right round had left one up. The second down reaches the limit of two, and
        // that step clears the ups as well.
        Assert.Equal((0, 0), (game._levelUpCount, game._levelDownCount)); // two wrong taps made a step and cleared both counts
        // A few frames for the answer to begin to show; in the order tasks it must be early enough
        // that only the first spot has started to fade.
        host.Step(6);
        switch (mode)
        {
            case GameMode.SpecificNumber:
                Assert.Equal(expected.text, expected.ShownNumber);
                Assert.All(game._spots.Where(s => s != expected), s => Assert.Equal("", s.ShownNumber));
                break;
            case GameMode.SpecificColor:
                Assert.Equal(SpottyColors.Load().getColorByKey(expected.colorKey), expected.Tint);
                Assert.All(game._spots.Where(s => s != expected), s => Assert.Equal(Color.White, s.Tint));
                break;
            default:
                // The answer fades away spot by spot in the order of appearance: the first is going, the others not yet.
                Assert.True(expected.Alpha < 1f && !expected.Tappable);
                Assert.All(game._allCurrentSpots.Where(s => s != expected), s => Assert.True(s.Tappable, "a later spot went first"));
                break;
        }
        UntilAnswering(host, game);
        // The wrong taps are counted per round, so the next one again allows a first mistake.
        Assert.Equal(0, game.numWrong);
    }

    /// <summary>The level after each counted change from level 10: three right answers raise it, two wrong taps lower it, a step clears both counts.</summary>
    [Theory]
    [InlineData("RRR", "10 10 11")]
    [InlineData("RWRR", "10 10 10 11")]
    [InlineData("WRW", "10 10 9")]
    [InlineData("WWRRR", "10 9 9 9 10")]
    [InlineData("RRWRWRR", "10 10 10 11 11 11 11")] // the wrong one in between does not reset the right ones
    public void The_level_moves_by_the_games_own_counters(string changes, string levels)
    {
        // With 11 as the last level the game opens at 10, which leaves room to move both ways.
        using var host = GameTestKit.StartHost(SceneName, lastLevel: 11, seed: 4);
        var game = GameTestKit.Load<SpottyRecall>(host, SceneName);
        GameTestKit.PlayFromPreGame(host, game);
        Assert.Equal(10, game.currentLevel);
        var seen = new List<int>();
        foreach (var c in changes)
        {
            // Feeds the counter directly instead of playing rounds; the sign of the value, +1 or
            // −1, tells an up from a down.
            game.OnLevelCountChange(c == 'R' ? game._currentDifficulty.rankChange.up : game._currentDifficulty.rankChange.down);
            seen.Add(game.currentLevel);
            // When the level moves, the current difficulty must be interpolated again, or play
            // would go on with the old number of spots.
            if (seen.Count > 1 && seen[^1] != seen[^2])
                Assert.Equal(game._config.Interpolate(game.levelPercentage).difficultyRamp.numberOfDots, game._currentDifficulty.difficultyRamp.numberOfDots);
        }
        Assert.Equal(levels, string.Join(" ", seen));
        // No spot was tapped, so the level counters are shown to work apart from the answer
        // statistics.
        Assert.Equal(0, game._stats.total);
    }

    [Fact]
    public void The_clock_running_out_while_the_spots_show_ends_the_session_and_no_task_follows()
    {
        var (host, game) = Start(GameMode.SpecificNumber, levelTime: 5);
        using var _ = host;
        var answered = false;
        host.StepUntil(() =>
        {
            // Checked at every step, so even a single frame in the answering state would be
            // noticed.
            answered |= game.currentState == TestState.CorrectAnswer;
            return game.currentState == TestState.GameComplete;
        }, 60 * 12, "the end");
        Assert.False(answered);
        Assert.True(game.topGamePanel!.GetCurrentTime() <= 0f);
        // Steps on past the end, so that anything still running from the round would have time to
        // change the state or show a spot.
        host.StepSeconds(4f);
        Assert.Equal(TestState.GameComplete, game.currentState);
        Assert.True(game.resultGamePanel!.IsOpen);
        Assert.Equal(".00", GameTestKit.ShownRows(game).Single(r => r.Label == AvgResponseRow).Value);
        Assert.All(game.allSpots, s => Assert.Equal(0f, s.Alpha));
    }

    [Fact]
    public void The_clock_running_out_while_the_player_answers_ends_the_session_a_frame_later_without_an_answer()
    {
        var (host, game) = Start(GameMode.SpecificColor, levelTime: 10);
        using var _ = host;
        UntilAnswering(host, game);
        // Guards the setup: with no time left here the test would cover the case above and not
        // this one.
        Assert.True(game.topGamePanel!.GetCurrentTime() > 0f, "the clock ran out before the task");
        host.StepUntil(() => game.topGamePanel!.GetCurrentTime() <= 0f, 60 * 5, "the clock");
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        // The frame that brings the clock to zero still reads CorrectAnswer; the end must follow
        // within one to three frames.
        var frames = host.StepUntil(() => game.currentState == TestState.GameComplete, 10, "the end");
        Assert.InRange(frames, 1, 3);
        Assert.Equal(0, game._stats.correct + game._stats.incorrect);
    }

    [Fact]
    public void The_clock_running_out_in_the_transition_after_a_right_answer_ends_the_session_after_it()
    {
        var (host, game) = Start(GameMode.OrderOfAppearance, levelTime: 10);
        using var _ = host;
        UntilAnswering(host, game);
        while (game.currentState == TestState.CorrectAnswer) game.OnSpotPressed(Expected(game));
        Assert.Equal(TestState.Transitioning, game.currentState);
        var left = game.topGamePanel!.GetCurrentTime();
        // A precondition for this case: if a change in timing moves the clock out of this window,
        // the test fails here and does not quietly check another phase.
        Assert.InRange(left, 1f, 2f); // the transition (2 s or more) outlasts the clock
        host.StepUntil(() => game.currentState == TestState.GameComplete, 60 * 8, "the end");
        Assert.True(game.topGamePanel!.GetCurrentTime() <= 0f);
        // The answer given before time ran out keeps its place in the statistics.
        Assert.Equal((1, 1), (game._stats.correct, game._stats.roundsCleared));
        host.StepSeconds(3f);
        Assert.Equal(TestState.GameComplete, game.currentState);
        Assert.True(game.resultGamePanel!.IsOpen);
    }
}
