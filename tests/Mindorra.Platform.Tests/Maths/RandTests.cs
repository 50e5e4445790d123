using Mindorra.Platform.Maths;
using Mindorra.Platform.Testing;

namespace Mindorra.Platform.Tests.Maths;

public class RandTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    [InlineData(4, 1)]
    public void Integer_draws_never_reach_the_upper_bound_and_cover_the_rest(int a, int b)
    {
        using var host = TestHost.Start(seed: 3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++) seen.Add(Rand.Range(a, b));
        // With the bounds reversed the first is still included and the second still left out: (4,
        // 1) gives 2, 3 and 4.
        var expected = a < b ? Enumerable.Range(a, b - a) : Enumerable.Range(b + 1, a - b);
        Assert.Equal(expected.OrderBy(x => x), seen.OrderBy(x => x));
    }

    [Fact]
    public void Equal_bounds_give_that_value_and_float_draws_include_both_ends()
    {
        using var host = TestHost.Start(seed: 3);
        Assert.Equal(7, Rand.Range(7, 7));
        Assert.Equal(2.5f, Rand.Range(2.5f, 2.5f));
        for (var i = 0; i < 10000; i++)
        {
            // InRange counts both ends as inside, so a draw of exactly -1 or 1 passes.
            Assert.InRange(Rand.Range(-1f, 1f), -1f, 1f);
            Assert.InRange(Rand.Value, 0f, 1f);
        }
    }

    [Fact]
    public void A_seed_repeats_the_sequence()
    {
        static int[] Draw(int seed)
        {
            Rand.Seed(seed);
            return Enumerable.Range(0, 20).Select(_ => Rand.Range(0, 1000)).ToArray();
        }
        using var host = TestHost.Start();
        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
    }

    [Fact]
    public void Discarded_draws_leave_the_sequence_where_the_draws_themselves_would()
    {
        // The list mixes in 0, 1, a negative and a very large bound, since Discard has to move the
        // state just as Range(0, b) would for each of them.
        int[] bounds = [7, 1, 0, -3, 6, 1_000_000_000, 2, 5, 0, 4];
        using var host = TestHost.Start();
        for (var seed = 0; seed < 50; seed++)
        {
            // Seed 0 gives a count of 0, so an empty discard is covered too; the longest run is
            // 299 draws, at seed 23.
            var count = seed * 13 % 300;
            var draws = Enumerable.Range(0, count).Select(i => bounds[i % bounds.Length]).ToArray();
            Rand.Seed(seed);
            foreach (var b in draws) Rand.Range(0, b);
            // ToArray makes the draws now; left lazy, they would run only after the reseeding
            // below.
            var made = Enumerable.Range(0, 20).Select(_ => Rand.Range(0, 1000)).ToArray();
            Rand.Seed(seed);
            Rand.Discard(draws);
            Assert.Equal(made, Enumerable.Range(0, 20).Select(_ => Rand.Range(0, 1000)));
        }
    }
}
