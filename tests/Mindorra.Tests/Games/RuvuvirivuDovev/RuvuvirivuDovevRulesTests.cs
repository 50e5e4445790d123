/*
 * Pins the vial game's rules to small cases worked by hand, from a single pour up to the search
 * and the draw of capacities. PourPlan gives the start and end amounts of one move, and State.Step
 * records a move as a new state. VialSolver searches over such moves for a target, and
 * VialGenerator supplies the capacities. States must compare by their fills, since a search that
 * keeps them in sets relies on that.
 */
using Games.RuvuvirivuDovev;
using Mindorra.Tests.Core;

namespace Mindorra.Tests.GamePlay;

/// <summary>The pour, the search and the capacity draw as tables.</summary>
public class RuvuvirivuDovevRulesTests
{
    /// <summary>
    /// A null destination is the cauldron, and a source capacity of 0 is the droplet. From 5 into a
    /// vial holding 1 of 3 there is room for 2, so min(5, 2) moves and both end at 3. The moved
    /// amount is given only for vial onto vial.
    /// </summary>
    public static TheoryData<string, float, int, float?, int, PourPlan> Pours => new()
    {
        { "a vial onto the cauldron drains it", 4f, 5, null, 0, new(4f, 0f, 0f, 0f, false, 0, false, true) },
        { "an empty vial onto the cauldron drains nothing", 0f, 5, null, 0, new(0f, 0f, 0f, 0f, false, 0, false, true) },
        { "the droplet fills a vial to the brim", 0f, 0, 1f, 3, new(0f, 0f, 1f, 3f, false, 0, true, false) },
        { "a pour gives what fits", 5f, 5, 1f, 3, new(5f, 3f, 1f, 3f, true, 2, true, true) },
        { "a pour gives all when there is room", 2f, 5, 0f, 3, new(2f, 0f, 0f, 2f, true, 2, true, true) },
        { "into a full vial nothing moves, but it is a move", 4f, 5, 3f, 3, new(4f, 4f, 3f, 3f, true, 0, false, false) },
    };

    [Theory]
    [MemberData(nameof(Pours))]
    public void A_pour_starts_and_ends_at_its_amounts_counts_and_sounds_by_its_kind(string because, float source, int sourceCapacity, float? dest, int destCapacity, PourPlan expected) =>
        Assert.True(expected == PourPlan.For(source, sourceCapacity, dest, destCapacity), because);

    [Fact]
    public void A_pour_eases_in_and_out_and_ends_where_it_should()
    {
        // Input outside 0 to 1 is clamped: -1 gives 0 and 3 gives 1.
        Assert.Equal([0f, 0.5f, 1f, 1f], new[] { -1f, 0.5f, 1f, 3f }.Select(PourPlan.Smooth));
        // Lying below the straight line early and above it late rules out a plain linear ramp.
        Assert.True(PourPlan.Smooth(0.1f) < 0.1f && PourPlan.Smooth(0.9f) > 0.9f);
    }

    /// <summary>
    /// A limit of 0 lets the search run on to 4, while a limit of 2 ends it at 1. Vials of 2 and 1
    /// can only hold 0 or an amount equal to a capacity, so no target exists and -1 comes back.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 3 }, 0, 4, 2)]
    [InlineData(new[] { 5, 3 }, 2, 1, 1)]
    [InlineData(new[] { 2, 1 }, 0, -1, 0)]
    public void The_search_finds_the_amount_known_last_and_the_fewest_pours_among_its_last_states(int[] capacities, int maxMoves, int target, int result)
    {
        Assert.Equal(result, VialSolver.Solve(maxMoves, capacities, out var fills, out var found));
        Assert.Equal(target, found);
        if (target > 0) Assert.Contains(target, fills);
    }

    [Fact]
    public void The_search_tells_the_amounts_in_the_order_it_comes_to_know_them()
    {
        var lines = new List<string>();
        VialSolver.Solve(0, [5, 3], out _, out _, lines.Add);
        var used = lines.Where(l => l.Contains(" first used: ")).Select(l => int.Parse(l[..l.IndexOf(' ')])).ToList();
        // 5 into 3 leaves 2; 3 poured twice into 5 leaves 1; 5 into a 3 that already holds 2
        // leaves 4.
        Assert.Equal([2, 1, 4], used);
        Assert.StartsWith("entropy: ", lines[^1]);
        Assert.EndsWith("target: 4", lines[^1]);
    }

    [Fact]
    public void Two_fills_with_one_hash_code_are_still_two_states()
    {
        // With two vials each gets ten bits: 1024 in the first spills onto the second's 1.
        State a = new([1024, 0]), b = new([0, 1]);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        // The hash codes collide, so only equality on the fills keeps both; otherwise a reachable
        // state would be dropped as already seen.
        Assert.Equal(2, new HashSet<State> { a, b }.Count);
        Assert.Single(new HashSet<State> { new([3, 1]), new([3, 1]) });
    }

    [Fact]
    public void A_step_copies_the_fills_counts_only_pours_and_keeps_history_only_when_asked()
    {
        // Step is handed the resulting amounts and does not work them out: the pour below says
        // vial 0 ends at 2 and vial 1 at 3.
        var start = State.Start(2);
        var filled = start.Step(Operation.Fill, 0, 5, null, null, history: true);
        var poured = filled.Step(Operation.Pour, 0, 2, 1, 3, history: true);
        // The start must still read 0, 0 after two steps, because one state can be the parent of
        // several.
        Assert.Equal([0, 0], start.Fills);
        Assert.Equal([5, 0], filled.Fills);
        Assert.Equal(0, filled.StepCount);
        Assert.Equal([2, 3], poured.Fills);
        Assert.Equal(1, poured.StepCount);
        Assert.Equal([new StepOp(Operation.Fill, 0, 5, null, null), new StepOp(Operation.Pour, 0, 2, 1, 3)], poured.Steps!);
        Assert.Null(poured.Step(Operation.Dump, 1, 0, null, null, history: false).Steps);
        // Index 0 is a real second vial and null is none, so the two must not compare equal.
        Assert.NotEqual(new StepOp(Operation.Fill, 0, 5, null, null), new StepOp(Operation.Fill, 0, 5, 0, null));
    }

    /// <summary>
    /// The result is the largest divisor over the pairs: in 8, 5, 5 the equal pair gives 5 although
    /// 8 and 5 share only 1. A lone vial has no pair and gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, 0)]
    [InlineData(new[] { 5, 3 }, 1)]
    [InlineData(new[] { 6, 4 }, 2)]
    [InlineData(new[] { 8, 5, 5 }, 5)]
    [InlineData(new[] { 9, 5, 0, 0 }, 0)]
    public void The_largest_shared_divisor_takes_every_pair_an_equal_pair_sets_it(int[] capacities, int divisor) =>
        Assert.Equal(divisor, VialGenerator.LargestCommonDivisor(capacities));

    [Fact]
    public void Capacities_shrink_by_the_factor_and_after_a_capacity_of_one_come_zeros()
    {
        using var _ = new RandomScope(new SeededRandom(4));
        for (var i = 0; i < 200; i++)
        {
            var c = VialGenerator.DrawCapacities(12, 0.5f, 0.8f, 4);
            Assert.InRange(c[0], 6, 12);
            for (var k = 1; k < c.Length; k++)
            {
                // After a 10 the range is floor(6.4) = 6 to floor(8.8) - 1 = 7. After a 0 the
                // upper term would be -1, so Math.Max lifts it to the lower bound.
                Assert.InRange(c[k], (int)MathF.Floor(0.8f * (0.8f * c[k - 1])), Math.Max((int)MathF.Floor(0.8f * (0.8f * c[k - 1])), (int)MathF.Floor(0.8f * (c[k - 1] + 1)) - 1));
                if (c[k - 1] <= 1) Assert.Equal(0, c[k]);
            }
        }
        // Equal bounds yield that value: 4 × 1.0 → [floor(4), floor(5)) = 4.
        Assert.Equal([4, 4, 4], VialGenerator.DrawCapacities(4, 1f, 1f, 3));
    }
}
