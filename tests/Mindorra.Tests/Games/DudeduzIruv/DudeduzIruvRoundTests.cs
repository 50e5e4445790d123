/*
 * Proves the swarm round generator over many seeded draws, along with the run length of a prompt
 * mode, the swipe rule and the swarm size draw. Rounds are chained as in a game: mode, sequence
 * and last colour go by reference into SwarmRound.Build, and the caller adds one to the sequence
 * after each round. Answering works out the right fish again from the swarm alone, so the
 * generator's own target mark is checked and not believed. Every random draw is made inside a
 * seeded RandomScope, so a failure can be repeated.
 */
using System.Numerics;
using Games.DudeduzIruv;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Mindorra.Platform.Maths;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>The round generator proved over many seeds at every level, the mode runs, and swipes.</summary>
public class DudeduzIruvRoundTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);
    private static readonly Vector2 Area = DudeduzIruvLayout.AnswerAreaSize;
    /// <summary>
    /// Equal to the largest swarm of the hardest level, so the pool does not cut a swarm below the
    /// range checked in the rounds.
    /// </summary>
    private const int Pool = 12;

    /// <summary>The fish that answers the mode, found from the swarm alone: the only small one, the only big one, the only one of the colour.</summary>
    private static List<SwarmFish> Answering(GameMode mode, string colour, IReadOnlyList<SwarmFish> swarm) => mode switch
    {
        GameMode.Smallest => swarm.Where(f => f.Size == swarm.Min(o => o.Size)).ToList() is var s && s.Count == 1 ? s : [],
        GameMode.Biggest => swarm.Where(f => f.Size == swarm.Max(o => o.Size)).ToList() is var b && b.Count == 1 ? b : [],
        GameMode.UniqueColor => swarm.Where(f => f.Color == colour).ToList(),
        _ => [],
    };

    /// <summary>Prompts and colours drawn for one round: the most seen here is 9; the bound is about twice that.</summary>
    private const int MostPromptDraws = 20;

    [Fact]
    public void Every_round_at_every_level_has_exactly_one_fish_that_answers_its_prompt_in_formation_inside_the_area()
    {
        var work = new WorkBound();
        GameDataKit.EachLevel(Config, (level, d) =>
        {
            for (var seed = 0; seed < 60; seed++)
            {
                // Seed and level together choose the random stream: seed 2 at level 3 gives 85. Up
                // to 41 levels, no two pairs share a stream.
                using var _ = new RandomScope(new SeededRandom(seed * 41 + level));
                // Kept across the 12 rounds and reset for each seed. Starting from None makes the
                // first round draw a mode.
                var (mode, sequence, last) = (GameMode.None, 0, "");
                for (var round = 0; round < 12; round++)
                {
                    // Build overwrites mode through the reference, so the old one is saved for the
                    // check on repeated size modes.
                    var before = mode;
                    var meter = WorkMeter.Start();
                    var plan = SwarmRound.Build(ref mode, ref sequence, ref last, d, Config, FishLooks.Types, FishLooks.ColorNames, Pool, Area);
                    work.Note($"level {level} seed {seed} round {round}", meter.Steps);
                    sequence++;
                    var why = $"seed {seed} round {round} ({plan.Mode})";
                    Assert.True(plan.Mode is GameMode.Smallest or GameMode.Biggest or GameMode.UniqueColor, why);
                    Assert.InRange(plan.Swarm.Count, d.minSwarmSize, d.maxSwarmSize);
                    var answering = Answering(plan.Mode, plan.TargetColor, plan.Swarm);
                    // Two fish tied for smallest or biggest give an empty list, so a tie fails
                    // here just as a wrong target does.
                    Assert.True(answering.Count == 1 && answering[0].IsTarget, why + ": the prompt picks no single fish or another than the target");
                    Assert.True(plan.Swarm.Select(f => f.Type).Distinct().Count() <= d.fishTypes, why);
                    foreach (var fish in plan.Swarm)
                    {
                        var half = Config.answerFishSize / 2f;
                        // The area runs from (0, 0) to its size. Half of the normal fish size is
                        // used for small fish as well, so they are held to the same margin.
                        Assert.True(fish.To.X - half >= 0 && fish.To.X + half <= Area.X && fish.To.Y - half >= 0 && fish.To.Y + half <= Area.Y, why + $": a fish stands at {fish.To}");
                        // A fish starts wholly left of the area and on its final row, so its way
                        // in is level.
                        Assert.True(fish.From.X + half <= 0 && fish.From.Y == fish.To.Y, why + ": a fish starts inside the area or off its row");
                    }
                    Assert.Equal(plan.Swarm.Count, plan.Swarm.Select(f => f.To).Distinct().Count());
                    // The "or" belongs to the pattern, so both size modes need a changed prompt
                    // for this check. A colour mode may follow a colour mode, with another colour.
                    if (plan.PromptChanged && before is GameMode.Smallest or GameMode.Biggest)
                        Assert.True(plan.Mode != before, why + ": a size mode followed itself");
                    if (d.colorPromptFrequency == 0f) Assert.NotEqual(GameMode.UniqueColor, plan.Mode);
                }
            }
        });
        work.AssertAtMost(MostPromptDraws, output);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void A_mode_holds_for_its_sequence_and_only_a_new_draw_changes_the_prompt(int length)
    {
        var d = Config.Interpolate(0.8f);
        // The length is set by hand so that the expected rounds of change are known, whatever the
        // config holds.
        d.promptSequenceLength = length;
        using var _ = new RandomScope(new SeededRandom(9));
        var (mode, sequence, last) = (GameMode.None, 0, "");
        var changed = new List<bool>();
        var modes = new List<GameMode>();
        var colours = new List<string>();
        for (var round = 0; round < 30; round++)
        {
            var plan = SwarmRound.Build(ref mode, ref sequence, ref last, d, Config, FishLooks.Types, FishLooks.ColorNames, Pool, Area);
            sequence++;
            changed.Add(plan.PromptChanged);
            modes.Add(plan.Mode);
            colours.Add(plan.TargetColor);
        }
        // With length 3 the prompt changes at rounds 0, 3, 6 and so on; with length 1 it changes
        // every round.
        Assert.Equal(Enumerable.Range(0, 30).Select(r => r % length == 0), changed);
        for (var r = 1; r < 30; r++)
        {
            if (changed[r]) continue;
            Assert.Equal(modes[r - 1], modes[r]);
            if (modes[r] == GameMode.UniqueColor) Assert.Equal(colours[r - 1], colours[r]);
        }
        // A colour draw asks for another colour than the last round's target had.
        for (var r = 1; r < 30; r++)
            if (changed[r] && modes[r] == GameMode.UniqueColor && modes[r - 1] == GameMode.UniqueColor) Assert.NotEqual(colours[r - 1], colours[r]);
    }

    [Fact]
    public void With_only_one_size_mode_possible_the_draw_stops_at_its_cap_and_keeps_the_mode()
    {
        var d = Config.Interpolate(0f);
        // The easiest level draws no colour prompts, so with this at 0 every draw gives Smallest,
        // the mode already held. Without a cap the search for a different mode would not end.
        d.biggestPromptFrequency = 0f;
        using var _ = new RandomScope(new SeededRandom(2));
        // The sequence starts at its full length, which makes a new draw due at once.
        var (mode, sequence, last, colour) = (GameMode.Smallest, d.promptSequenceLength, "red", "red");
        // Reaching the cap still counts as a draw: the call returns true and the sequence goes
        // back to 0, although the mode is the same.
        Assert.True(SwarmRound.NextMode(ref mode, ref sequence, ref last, ref colour, d, FishLooks.ColorNames));
        Assert.Equal((GameMode.Smallest, 0), (mode, sequence));
    }

    /// <summary>
    /// The distance is compared with the squared length, so 100 stands for 10 units: 10.1 squared
    /// is 102.01 and passes, while exactly 10 does not. Positive y means up.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 100, null)]              // squared length 9 is below 100
    [InlineData(10, 0, 100, null)]             // exactly the distance: no swipe yet
    [InlineData(10.1f, 0, 100, AnswerDirection.Right)]
    [InlineData(-30, 5, 100, AnswerDirection.Left)]
    [InlineData(4, 30, 100, AnswerDirection.Up)]
    [InlineData(4, -30, 100, AnswerDirection.Down)]
    [InlineData(20, 20, 100, AnswerDirection.Up)]     // a diagonal counts as up or down
    [InlineData(-20, -20, 100, AnswerDirection.Down)]
    public void A_drag_is_a_swipe_only_past_the_squared_distance_and_a_diagonal_counts_as_vertical(float dx, float dy, float distance, AnswerDirection? expected) =>
        Assert.Equal(expected, Directions.Swipe(new Vector2(dx, dy), distance));

    [Fact]
    public void A_swarm_size_draw_stays_in_its_range_and_the_pool_caps_it()
    {
        using var _ = new RandomScope(new SeededRandom(4));
        var sizes = Enumerable.Range(0, 2000).Select(_ => SwarmRound.SwarmSize(3, 9, 12)).ToList();
        // Over 2000 draws the smallest size must turn up, while the largest seen may be 8 or 9, so
        // the test does not demand that the top of the range is drawn.
        Assert.InRange(sizes.Min(), 3, 3);
        Assert.InRange(sizes.Max(), 8, 9);
        // The pool of 5 is below even the minimum of 6, and the pool wins: every draw gives 5.
        Assert.All(Enumerable.Range(0, 200).Select(_ => SwarmRound.SwarmSize(6, 12, 5)), s => Assert.Equal(5, s));
    }
}
