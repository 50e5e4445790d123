/*
 * Checks the race's pure rules without loading a scene: the draw of word and ink, the schedule of
 * mode switches, the score table and the finishing order. Where a rule draws at random, a
 * RandomScope supplies a seeded or scripted source for the length of the test, so each run sees
 * the same draws.
 */
using Games.VeveriZerodu;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using static Games.VeveriZerodu.RaceRules;
using Scoring = Games.VeveriZerodu.Difficulty.Scoring;

namespace Mindorra.Tests.GamePlay;

public class RaceRulesTests
{
    [Fact]
    public void Word_and_ink_never_name_the_same_colour_and_the_answer_is_the_mode_s_half()
    {
        using var _ = new RandomScope(new SeededRandom(46));
        var seen = new HashSet<int>();
        // Modes alternate, so each one gets 2500 draws, plenty for all six colours to turn up as
        // answers.
        for (var round = 0; round < 5000; round++)
        {
            var mode = round % 2 == 0 ? GameMode.MatchWordToColor : GameMode.MatchColorToWord;
            var (answer, word, ink) = DrawRound(mode, 6);
            Assert.NotEqual(word, ink);
            Assert.Equal(answer, mode == GameMode.MatchWordToColor ? word : ink);
            seen.Add(answer);
        }
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void A_mode_keeps_its_budget_then_is_offered_the_switch_every_round()
    {
        // The budget of 3 includes the round that switched, so rounds 1 to 3 share a mode and
        // rounds 2 and 3 draw nothing. That is why six rounds use only four floats; the second 3
        // is the budget for the switch in the last round.
        var d = new Difficulty { modeChangeRate = 0.5f, modeChangeMinRounds = 3, modeChangeMaxRounds = 4 };
        // Draws: 0.7 (no switch on the first round), 0.2 (switch, budget 3), then the budget runs out, 0.9 (stay), 0.1 (switch).
        using var _ = new RandomScope(new ScriptedRandom(ints: [3, 3], floats: [0.7f, 0.2f, 0.9f, 0.1f]));
        var schedule = new ModeSchedule();
        var modes = new List<GameMode>();
        for (var round = 0; round < 6; round++)
        {
            schedule.NextRound(d);
            modes.Add(schedule.Mode);
        }
        Assert.Equal([GameMode.MatchWordToColor, GameMode.MatchColorToWord, GameMode.MatchColorToWord, GameMode.MatchColorToWord,
            GameMode.MatchColorToWord, GameMode.MatchWordToColor], modes);
    }

    /// <summary>
    /// Entries rise by time and the one at 0 s is kept for wrong answers. The comparison is strict:
    /// an answer at exactly 1 s is not faster than the 1 s entry, so it earns the 50 of the 2 s
    /// entry.
    /// </summary>
    private static readonly Scoring[] Table =
    [
        new() { stimuliTime = 0f, score = -5 }, new() { stimuliTime = 1f, score = 100 }, new() { stimuliTime = 2f, score = 50 }, new() { stimuliTime = 600f, score = 10 },
    ];

    [Theory]
    [InlineData(0f, 100)]
    [InlineData(0.99f, 100)]
    [InlineData(1f, 50)]
    [InlineData(30f, 10)]
    public void A_right_answer_scores_by_the_first_entry_it_is_faster_than_and_never_by_the_zero_entry(float seconds, int points) =>
        Assert.Equal(points, RightScore(Table, seconds));

    [Fact]
    public void A_wrong_answer_scores_the_zero_entry_and_an_answer_slower_than_every_entry_scores_nothing()
    {
        Assert.Equal(-5, WrongScore(Table));
        Assert.Null(RightScore(Table, 601f));
        // Without its first entry the table has none at 0 s, and the result is null instead of
        // some other entry's score.
        Assert.Null(WrongScore(Table[1..]));
    }

    /// <summary>
    /// Columns are the distances of player, easy and hard frog, then the order and the player's
    /// place counted from 1. With 3, 3 and 4 the hard PurpleFrog leads, and GreenFrog, the player,
    /// takes second by winning its tie with the easy YellowFrog.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 4, "GreenFrog PurpleFrog YellowFrog", 1)]
    [InlineData(4, 3, 4, "GreenFrog PurpleFrog YellowFrog", 1)]
    [InlineData(3, 3, 4, "PurpleFrog GreenFrog YellowFrog", 2)]
    [InlineData(2, 3, 4, "PurpleFrog YellowFrog GreenFrog", 3)]
    [InlineData(3, 5, 2, "YellowFrog GreenFrog PurpleFrog", 2)]
    [InlineData(1, 5, 2, "YellowFrog PurpleFrog GreenFrog", 3)]
    [InlineData(2, 2, 2, "GreenFrog PurpleFrog YellowFrog", 1)]
    [InlineData(0, 3, 3, "PurpleFrog YellowFrog GreenFrog", 3)]
    public void The_finishing_order_ranks_by_distance_with_ties_to_the_player_then_the_hard_frog(float player, float easy, float hard, string order, int place)
    {
        var result = FinishingOrder(player, easy, hard);
        Assert.Equal(order, string.Join(" ", result.Order));
        Assert.Equal(place, result.Place);
    }
}
