using Games.NPuzzle;
using Mindorra.Tests.Core;

namespace Mindorra.Tests.GamePlay;

/// <summary>The board's rules: the shifted start, which squares may swap, the scramble, and the win.</summary>
public class NPuzzleRulesTests
{
    [Fact]
    public void The_start_is_the_first_row_shifted_one_step_a_row()
    {
        Assert.Equal([2, 3, 1, 1, 2, 3, 3, 1, 2], LatinBoard.Start(3, 2));
        Assert.Equal([3, 4, 1, 2], LatinBoard.Start(4, 3)[..4]);
        Assert.All(Enumerable.Range(2, 5), n => Assert.True(LatinBoard.IsLatin(LatinBoard.Start(n, 1), n)));
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 4, true)]
    [InlineData(2, 3, false)] // the end of a row and the start of the next
    [InlineData(3, 2, false)]
    [InlineData(0, 4, false)] // diagonal
    [InlineData(0, 2, false)]
    [InlineData(5, 8, true)]
    public void Only_orthogonal_neighbours_swap_never_across_a_row_end(int i, int k, bool valid) =>
        Assert.Equal(valid, LatinBoard.ValidSwap(i, k, 3));

    [Fact]
    public void The_scramble_only_makes_swaps_the_player_can_make_and_always_ends_unsolved()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            var values = LatinBoard.Start(4, 1);
            var swaps = LatinBoard.Scramble(values, 4, 3);
            Assert.False(LatinBoard.IsLatin(values, 4));
            Assert.Equal(0, swaps.Count % 3); // whole batches of three
            Assert.All(swaps, s => Assert.True(LatinBoard.ValidSwap(s.A, s.B, 4), $"{s.A}↔{s.B}"));
        }
        // A source that always draws the same swap would undo itself for ever: the bound ends it unsolved.
        using (new RandomScope(new ScriptedRandom()))
        {
            var values = LatinBoard.Start(3, 1);
            var swaps = LatinBoard.Scramble(values, 3, 2);
            Assert.False(LatinBoard.IsLatin(values, 3));
            // Every swap made is listed, the last one too: undone in reverse they give the start back.
            foreach (var (a, b) in Enumerable.Reverse(swaps)) (values[a], values[b]) = (values[b], values[a]);
            Assert.Equal(LatinBoard.Start(3, 1), values);
        }
    }

    [Fact]
    public void Any_Latin_square_wins_and_one_repeat_in_a_row_or_a_column_does_not()
    {
        Assert.True(LatinBoard.IsLatin([1, 2, 3, 3, 1, 2, 2, 3, 1], 3));  // not the shifted start, still Latin
        Assert.False(LatinBoard.IsLatin([1, 2, 3, 1, 3, 2, 2, 3, 1], 3)); // column 0 repeats
        Assert.False(LatinBoard.IsLatin([1, 1, 3, 3, 2, 2, 2, 3, 1], 3)); // row 0 repeats
        Assert.False(LatinBoard.IsLatin([1, 2, 3, 2, 3, 1, 2, 3, 1], 3)); // rows 1 and 2 repeat in every column
    }

    [Theory]
    [InlineData(12.4f, "12.40")]
    [InlineData(0.75f, ".75")]
    [InlineData(0f, ".00")]
    public void The_solve_time_shows_two_decimals_without_leading_zeros(float seconds, string shown)
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        try { Assert.Equal(shown, NPuzzle.SolveTimeText(seconds)); }
        finally { System.Globalization.CultureInfo.CurrentCulture = before; }
    }
}
