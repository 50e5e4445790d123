/*
 * Checks shuffles, subsets, flag sequences, enum draws and skipped draws by putting a known random
 * source behind RandomExtensions. A ScriptedRandom answers from a list and records the ranges
 * asked for, which fixes the exact result; a seeded source gives repeatable runs for checks on
 * frequency and reach. The source is static, so a RandomScope has to be disposed before other code
 * draws, which the using forms take care of.
 */
namespace Mindorra.Tests.Core;

public class RandomExtensionsTests
{
    /// <summary>
    /// Draws [1, 0] on [0, 1, 2]: position 2 swaps with 1, giving [0, 2, 1], then position 1 swaps
    /// with 0, giving [2, 0, 1].
    /// </summary>
    public static TheoryData<int[], int[], int[]> ShuffleCases => new()
    {
        // input, scripted draws, expected result
        { [], [], [] },
        { [0], [], [0] },
        { [0, 1], [0], [1, 0] },
        { [0, 1, 2], [0, 0], [1, 2, 0] },
        { [0, 1, 2], [1, 0], [2, 0, 1] },
    };

    [Theory, MemberData(nameof(ShuffleCases))]
    public void Shuffle_draws_each_partner_strictly_below_the_current_position(int[] input, int[] draws, int[] expected)
    {
        var random = new ScriptedRandom(draws);
        using var _ = new RandomScope(random);
        var list = input.ToList();

        list.Shuffle();

        Assert.Equal(expected, list);
        // position i asks for a partner in 0..i-1, from the top down
        var expectedRequests = Enumerable.Range(1, Math.Max(0, input.Length - 1)).Reverse().Select(i => (0, i));
        // Three elements ask for (0, 2) and then (0, 1). The upper bound is exclusive, so a
        // position is never offered itself. Math.Max above is there for the empty list, as
        // Enumerable.Range throws on a count of -1.
        Assert.Equal(expectedRequests, random.IntRequests);
    }

    [Fact]
    public void Shuffle_yields_only_cyclic_orders_each_equally_often()
    {
        using var _ = new RandomScope(new SeededRandom(7));
        var counts = new Dictionary<string, int>();
        for (int n = 0; n < 6000; n++)
        {
            var list = new List<int> { 0, 1, 2, 3 };
            list.Shuffle();
            // Since a partner is strictly below the position, no element can end where it began.
            Assert.All(Enumerable.Range(0, 4), i => Assert.NotEqual(i, list[i]));
            var key = string.Join("", list);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // (4-1)! = 6 cyclic permutations of four elements
        Assert.Equal(6, counts.Count);
        // 6000 runs over 6 orders make 1000 each, and the range allows 15 percent either way. The
        // fixed seed makes the counts repeat from run to run.
        Assert.All(counts.Values, c => Assert.InRange(c, 850, 1150));
    }

    [Fact]
    public void Uniform_shuffle_reaches_every_order_including_fixed_points()
    {
        using var _ = new RandomScope(new SeededRandom(11));
        var seen = new HashSet<string>();
        for (int n = 0; n < 2000; n++)
        {
            var list = new List<int> { 0, 1, 2 };
            list.ShuffleUniform();
            seen.Add(string.Join("", list));
        }
        // All 3! = 6 orders turn up, among them the untouched 012, which the cyclic shuffle cannot
        // produce.
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void Subsets_inherit_the_cyclic_law_and_leave_the_source_alone()
    {
        using var _ = new RandomScope(new SeededRandom(3));
        for (int n = 0; n < 50; n++)
        {
            // Two elements have a single cyclic order, [1, 0], so a subset of one always holds 1.
            Assert.Equal([1], new List<int>().RandomSubset(1, 2));

            var all = new List<int>().RandomSubset(3, 3);
            // Three elements have just two cyclic orders, and a subset as large as the source is
            // still shuffled into one of them.
            Assert.Contains(string.Join("", all), new[] { "120", "201" });

            var source = new List<string> { "a", "b", "c", "d" };
            var picked = source.RandomSubset(2);
            Assert.Equal(["a", "b", "c", "d"], source);
            Assert.Equal(2, picked.Distinct().Count());
            Assert.All(picked, p => Assert.Contains(p, source));
        }
    }

    [Fact]
    public void Uniform_subset_can_put_any_element_first()
    {
        using var _ = new RandomScope(new SeededRandom(5));
        var firsts = new HashSet<int>();
        for (int n = 0; n < 200; n++) firsts.Add(new List<int>().RandomSubsetUniform(1, 3)[0]);
        // Zero can come first here, while under the cyclic law it never does.
        Assert.Equal([0, 1, 2], firsts.Order());
    }

    [Theory]
    [InlineData(5, 2, 2)]
    [InlineData(0, -1, 0)]
    [InlineData(2, 5, 2)]
    public void Subset_sizes_are_clamped_to_what_exists(int total, int targets, int expectedCount)
    {
        using var _ = new RandomScope(new SeededRandom(1));
        Assert.Equal(expectedCount, new List<int>().RandomSubset(targets, total).Count);
        // The same limits must hold whether the source is a total or a real list: a target count
        // of -1 becomes 0, and 5 out of 2 becomes 2.
        Assert.Equal(expectedCount, Enumerable.Range(0, total).ToList().RandomSubset(targets).Count);
    }

    public static TheoryData<int, int, float[], bool[]> BinaryCases => new()
    {
        { 0, 5, [0f, 0f, 0f, 0f, 0f], [false, false, false, false, false] },
        { 5, 5, [0.99f, 0.99f, 0.99f, 0.99f, 0.99f], [true, true, true, true, true] },
        // chances 2/4, 2/3, 1/2, 1/1
        { 2, 4, [0.6f, 0.2f, 0.9f, 0.1f], [false, true, false, true] },
        // a draw of exactly 1.0 never passes "v < chance"
        { 1, 1, [1f], [false] },
    };

    [Theory, MemberData(nameof(BinaryCases))]
    public void Binary_sequence_uses_selection_sampling(int targets, int total, float[] draws, bool[] expected)
    {
        using var _ = new RandomScope(new ScriptedRandom(floats: draws));
        // Each chance is the targets still needed over the positions still open. In the third case
        // 0.6 misses 2/4, 0.2 hits 2/3, 0.9 misses 1/2 and 0.1 hits 1/1.
        Assert.Equal(expected, new List<bool>().BinarySequence(targets, total));
    }

    [Fact]
    public void Binary_sequence_with_draws_below_one_has_exactly_the_targets()
    {
        using var _ = new RandomScope(new SeededRandom(9));
        for (int n = 0; n < 200; n++)
            Assert.Equal(3, new List<bool>().BinarySequence(3, 8).Count(b => b));
    }

    enum Fruit { Apple, Pear }

    [Fact]
    public void Random_enum_draws_declared_values_and_rejects_other_types()
    {
        using var _ = new RandomScope(new ScriptedRandom([1]));
        Assert.Equal(Fruit.Pear, RandomExtensions.RandomEnum<Fruit>());
        // An int has no declared values to draw from, so the default 0 comes back and nothing is
        // thrown.
        Assert.Equal(0, RandomExtensions.RandomEnum<int>());
    }

    [Fact]
    public void Discarded_draws_move_a_seeded_source_on_as_the_draws_would_and_a_scripted_one_is_asked_for_each()
    {
        // The bounds 1, 0 and -3 leave one value or none to choose from, so they test whether such
        // a draw moves the source on in the same way on both paths.
        int[] bounds = [7, 1, 0, -3, 6, 1_000_000_000, 2];
        for (var seed = 0; seed < 30; seed++)
        {
            // The lengths run from 0 to 319 in steps of 11, which is no multiple of the seven
            // bounds, so the sequences break off at varying places.
            var draws = Enumerable.Range(0, seed * 11).Select(i => bounds[i % bounds.Length]).ToArray();
            var drawn = new SeededRandomSource(seed);
            foreach (var b in draws) drawn.Range(0, b);
            var discarded = new SeededRandomSource(seed);
            using (new RandomScope(discarded)) RandomExtensions.Discard(draws);
            // Twenty equal draws afterwards show that both sources stand at the same point.
            Assert.Equal(Enumerable.Range(0, 20).Select(_ => drawn.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => discarded.Range(0, 1000)));
        }
        var script = new ScriptedRandom();
        using (new RandomScope(script)) RandomExtensions.Discard(bounds);
        Assert.Equal(bounds.Select(b => (0, b)), script.IntRequests);
    }
}
