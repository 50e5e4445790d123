/*
 * Tests how the equation game draws numbers, builds an equation for X and picks the answers to
 * offer, without a scene. Random draws go through a RandomScope: a seeded source covers many
 * cases, a scripted one forces a chosen path or records the range asked for. Evaluate solves the
 * shown equation from its places, so the X the builder reports is checked by a second route. The
 * builder draws again when X is out of range or repeats the previous one, and the capped tests pin
 * what it keeps when the tries run out.
 */
using Games.VizazevezoRuvi;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;
using static Games.VizazevezoRuvi.EquationBuilder;

namespace Mindorra.Tests.GamePlay;

public class EquationBuilderTests(ITestOutputHelper output)
{
    /// <summary>
    /// Columns are the kind, the values it may give, and whether an exponent is shown. The values
    /// must stay in rising order, since they are compared with a sorted set.
    /// </summary>
    public static TheoryData<int, int[], bool> Kinds => new()
    {
        { NumberKind.Plain, [1, 2, 3, 4, 5, 6, 7, 8, 9], false },
        { NumberKind.SmallPower, [1, 4, 9, 16], true },
        { NumberKind.Square, [4, 9, 16, 25, 36, 49, 64, 81], true },
        { NumberKind.Power, [16, 25, 27, 32, 36, 49, 64, 81], true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_draws_all_of_its_values_and_only_those_with_the_exponent_they_show(int kind, int[] values, bool exponent)
    {
        using var _ = new RandomScope(new SeededRandom(kind));
        var seen = new SortedSet<int>();
        for (var i = 0; i < 4000; i++)
        {
            var term = SetupElement(kind)!.Value;
            // A negative exponent marks a plain number, whose value is then its base.
            Assert.Equal(exponent, term.Exponent >= 0);
            Assert.Equal(term.Value, exponent ? (int)Math.Pow(term.Base, term.Exponent) : term.Base);
            Assert.InRange(term.Base, 1, 9);
            seen.Add(term.Value);
        }
        Assert.Equal(values, seen);
    }

    /// <summary>
    /// The upper bound is exclusive: base 2 asks for 4 to 7 and gets 4, 5 or 6. No power of 1
    /// reaches 15, so that base takes 1 to 9.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 7)]   // 16, 32, 64
    [InlineData(3, 3, 5)]   // 27, 81
    [InlineData(4, 2, 4)]   // 16, 64
    [InlineData(5, 2, 3)]   // 25
    [InlineData(9, 2, 3)]   // 81
    [InlineData(1, 1, 10)]  // any exponent of 1
    public void A_valid_exponent_is_drawn_from_the_range_that_lands_between_15_and_100(int b, int low, int high)
    {
        var random = new ScriptedRandom();
        using var _ = new RandomScope(random);
        // The result is not used; the test reads the bounds the call asked the source for.
        GetValidExponent(b, PowerMin, PowerMax);
        Assert.Equal((low, high), random.IntRequests.Single());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_kind_the_game_does_not_know_gives_no_number(int kind) => Assert.Null(SetupElement(kind));

    /// <summary>The value the shown equation gives X, worked out from its places alone.</summary>
    private static int Evaluate(Equation e)
    {
        // Place 0 is X, 1 and 3 hold signs, 2 and 4 numbers. X = a + b is worked out as it stands,
        // but X + a = b has to be turned round: X + 9 = 12 gives 12 - 9 = 3.
        var p = e.Places;
        int V(int i) => p[i].Term!.Value.Value;
        if (!p[3].Active) return V(2);
        if (p[1].Symbol == EqualsSign) return p[3].Symbol == Plus ? V(2) + V(4) : V(2) - V(4);
        return p[1].Symbol == Plus ? V(4) - V(2) : V(4) + V(2);
    }

    /// <summary>Equations drawn for one shown: the most seen here is 11 (the builder stops at 101); the bound is twice that.</summary>
    private const int MostTries = 22;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_form_over_many_seeds_shows_an_equation_whose_X_is_in_range_new_and_the_one_it_gives(int mode)
    {
        var work = new WorkBound();
        var xs = new HashSet<int>();
        for (var seed = 0; seed < 200; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            // Carried through the 16 pairs of kinds, so an equation is tested against the X just
            // before it.
            var previous = 0;
            for (var kind1 = 1; kind1 <= 4; kind1++)
            for (var kind2 = 1; kind2 <= 4; kind2++)
            {
                var e = work.Measure($"seed {seed} kinds {kind1} {kind2}", () => SetupEquation(mode, kind1, kind2, previous))!;
                Assert.False(e.Capped, e.ToString());
                Assert.NotEqual(previous, e.X);
                // The third form must leave X at 1 or more, while X = a - b may give 0, as in 4 -
                // 4.
                Assert.InRange(e.X, mode == 3 ? 1 : 0, 99);
                Assert.Equal(e.X, Evaluate(e));
                Assert.Equal(X, e.Places[0].Symbol);
                Assert.Equal(EqualsSign, e.Places[mode == 3 ? 3 : 1].Symbol);
                Assert.Equal(mode != 1, e.Places[3].Active && e.Places[4].Active);
                if (mode != 1) Assert.Contains(e.Places[mode == 2 ? 3 : 1].Symbol, new[] { Plus, Minus });
                xs.Add(e.X);
                previous = e.X;
            }
        }
        work.AssertAtMost(MostTries, output);
        if (mode == 2) Assert.Contains(0, xs);
        Assert.DoesNotContain(0, mode == 3 ? xs : []);
    }

    [Fact]
    public void A_form_the_game_does_not_know_leaves_the_equation_as_it_is() => Assert.Null(SetupEquation(4, 1, 1, 0));

    /// <summary>
    /// A plain number takes one whole draw and a sign one fraction: 0.9 gives minus, 0.1 plus. The
    /// scripts repeat one bad try up to the cap; the last two then add a digit for the repair, so 3
    /// turns 1 - 9 into 1 + 3. A change in the order or number of draws in the builder breaks these
    /// scripts.
    /// </summary>
    public static TheoryData<string, int, int[], float[], int, string> Capped => new()
    {
        // Every try repeats the last X: the last try stands, though it repeats it.
        { "X = 5 every time", 1, Enumerable.Repeat(5, MaxTries).ToArray(), [], 5, "X = 5" },
        // 1 − 9 every time: no try lands in range, so a digit is added to the first number.
        { "X = 1 - 9 every time", 2, Enumerable.Repeat(new[] { 1, 9 }, MaxTries).SelectMany(p => p).Append(3).ToArray(), Enumerable.Repeat(0.9f, MaxTries).ToArray(), 4, "X = 1 + 3" },
        // X + 9 = 1 every time: X would be −8, so the equation becomes X − d = 1.
        { "X + 9 = 1 every time", 3, Enumerable.Repeat(new[] { 1, 9 }, MaxTries).SelectMany(p => p).Append(6).ToArray(), Enumerable.Repeat(0.1f, MaxTries).ToArray(), 7, "X - 6 = 1" },
    };

    [Theory]
    [MemberData(nameof(Capped))]
    public void At_the_try_cap_the_equation_kept_can_still_be_answered(string because, int mode, int[] ints, float[] floats, int x, string shown)
    {
        using var _ = new RandomScope(new ScriptedRandom(ints, floats));
        var e = SetupEquation(mode, NumberKind.Plain, NumberKind.Plain, previous: 5)!;
        Assert.True(e.Capped, because);
        Assert.Equal(x, e.X);
        Assert.Equal(x, Evaluate(e));
        Assert.Equal(shown, e.ToString());
    }

    [Fact]
    public void At_the_cap_a_try_in_range_is_kept_over_a_later_one_out_of_range()
    {
        // First try 9 − 1 = 8, the previous X; then 1 − 9 for every other try.
        var ints = new[] { 9, 1 }.Concat(Enumerable.Repeat(new[] { 1, 9 }, MaxTries - 1).SelectMany(p => p)).ToArray();
        // The 8 is turned down at first for repeating the previous X, yet it beats the -8 of the
        // later tries when the cap is hit.
        using var _ = new RandomScope(new ScriptedRandom(ints, Enumerable.Repeat(0.9f, MaxTries).ToArray()));
        var e = SetupEquation(2, NumberKind.Plain, NumberKind.Plain, previous: 8)!;
        Assert.True(e.Capped);
        Assert.Equal("X = 9 - 1", e.ToString());
        Assert.Equal(8, e.X);
    }

    [Fact]
    public void The_answers_are_distinct_in_range_and_hold_the_right_one_once_in_any_place()
    {
        using var _ = new RandomScope(new SeededRandom(3));
        var places = new HashSet<int>();
        // Within a variance of 1 there are at most two wrong answers, so a set of five has to
        // reach further out, and at 0 or 99 mostly to one side.
        foreach (var correct in new[] { 0, 1, 7, 50, 98, 99 })
        for (var count = 1; count <= 5; count++)
        for (var variance = 1; variance <= 10; variance += 3)
        for (var i = 0; i < 40; i++)
        {
            var answers = SetupAnswers(correct, count, variance);
            Assert.Equal(count, answers.Count);
            Assert.Equal(count, answers.Distinct().Count());
            Assert.All(answers, a => Assert.InRange(a, Smallest, Largest));
            Assert.Single(answers, a => a == correct);
            if (count == 5) places.Add(answers.IndexOf(correct));
        }
        Assert.Equal(5, places.Count);
    }

    [Fact]
    public void Wrong_answers_stay_near_the_right_one_with_a_small_variance()
    {
        // Ten either side is wider than the variance of 3, so this pins nearness and not an exact
        // spread.
        using var _ = new RandomScope(new SeededRandom(8));
        for (var i = 0; i < 500; i++)
            Assert.All(SetupAnswers(40, 5, 3), a => Assert.InRange(a, 30, 50));
    }
}
