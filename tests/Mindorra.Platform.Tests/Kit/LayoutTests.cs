/*
 * Checks where a grid puts its child objects. The first test sets up the grid and calls Reposition
 * directly, so the positions can be read without running a frame. The second leaves layout to the
 * frames the host steps, first at start-up and then with springs carrying the children to their
 * new cells.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using static Mindorra.Platform.Tests.Kit.KitBuild;

namespace Mindorra.Platform.Tests.Kit;

public class LayoutTests
{
    /// <summary>
    /// In the last row the children fill cells 0,0 10,0 and 0,-20, a block 10 wide and 20 high.
    /// Pivot 1,0 is its bottom right corner, so each position shifts by -10,+20.
    /// </summary>
    [Theory]
    // arrangement, per line, pivot x, pivot y, expected positions of c0..c3 (c2 inactive and skipped)
    [InlineData(GridArrangement.Horizontal, 2, 0f, 1f, "0,0 10,0 0,-20")]
    [InlineData(GridArrangement.Horizontal, 0, 0f, 1f, "0,0 10,0 20,0")]
    [InlineData(GridArrangement.Vertical, 2, 0f, 1f, "0,0 0,-20 10,0")]
    [InlineData(GridArrangement.Horizontal, 3, 0.5f, 0.5f, "-10,0 0,0 10,0")]
    [InlineData(GridArrangement.Horizontal, 2, 1f, 0f, "-10,20 0,20 -10,0")]
    public void Lays_out_active_children_in_lines(GridArrangement arrangement, int perLine, float px, float py, string expected)
    {
        using var host = TestHost.Start();
        var grid = Obj("grid").AddComponent<KitGrid>();
        grid.Arrangement = arrangement;
        grid.MaxPerLine = perLine;
        grid.CellWidth = 10;
        grid.CellHeight = 20;
        grid.Pivot = new Vector2(px, py);
        var kids = Enumerable.Range(0, 4).Select(i => Obj("c" + i, grid.Transform)).ToArray();
        // c3 must take the third cell, not leave a gap where c2 would have stood.
        kids[2].SetActive(false);
        grid.Reposition();
        var got = string.Join(" ", new[] { 0, 1, 3 }.Select(i => $"{kids[i].Transform.LocalPosition.X:0},{kids[i].Transform.LocalPosition.Y:0}"));
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Sorting_by_name_reposition_now_and_smooth_springs()
    {
        using var host = TestHost.Start();
        var grid = Obj("grid").AddComponent<KitGrid>();
        grid.CellWidth = 50;
        grid.Sorting = GridSorting.Alphabetic;
        var b = Obj("b", grid.Transform);
        var a = Obj("a", grid.Transform);
        host.Step(); // a grid lays out when it starts
        Assert.Equal((0f, 50f), (a.Transform.LocalPosition.X, b.Transform.LocalPosition.X));

        grid.Animate = true;
        // A digit sorts before letters, so the newcomer takes cell 0 and pushes a from 0 to 50 and
        // b from 50 to 100.
        var c = Obj("0c", grid.Transform);
        grid.RepositionNow = true;
        host.Step(2);
        Assert.InRange(a.Transform.LocalPosition.X, 1f, 49f); // on its way, not there yet
        // Only a's spring is watched; b has the same 50 units to cover.
        host.StepUntil(() => a.GetComponent<SpringPosition>() is { IsPlaying: false }, 300, "the grid springs");
        Assert.Equal(new[] { 0f, 50f, 100f }, new[] { c, a, b }.Select(o => o.Transform.LocalPosition.X));
    }
}
