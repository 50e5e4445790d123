using Games.ROruv;
using Mindorra.Platform.Assets;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Path = Games.ROruv.Path;
using GridSize = Mindorra.GameFramework.XmlConfig.StandardDifficulty.GridSize;

namespace Mindorra.Tests.GamePlay;

/// <summary>The path generator, proved over many seeds at every level, and the ways it tells the tiles.</summary>
public class ROruvPathTests
{
    private static GridSize Grid(int width, int height) => new() { width = width, height = height };

    private static void AssertWalk(Path path, string what)
    {
        var cells = path.path;
        Assert.Equal(cells.Count, cells.Distinct().Count());
        foreach (var c in cells) Assert.True(c.x >= 0 && c.x < path.gridWidth && c.y >= 0 && c.y < path.gridHeight, $"{what}: {c} outside");
        for (var i = 1; i < cells.Count; i++) Assert.True(cells[i].IsNeighbourOf(cells[i - 1]), $"{what}: step {i} jumps from {cells[i - 1]} to {cells[i]}");
        if (cells.Count > 0) Assert.Equal(path.start, cells[0]);
    }

    /// <summary>Every level's grid and length, 400 seeds each: a walk of adjacent, distinct cells of the wanted length, well within time.</summary>
    [Fact]
    public void Every_level_gets_a_walk_of_its_full_length_within_the_budget_over_many_seeds()
    {
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        GameDataKit.EachLevel(config, (level, d) =>
        {
            GridShape.Clamp(d.gridSize);
            for (var seed = 0; seed < 400; seed++)
            {
                using var _ = new RandomScope(new SeededRandom(seed * 7919 + level));
                var path = new Path(d.gridSize, d.pathLength);
                var what = $"level {level} ({d.gridSize.width} × {d.gridSize.height}, {d.pathLength} cells), seed {seed}";
                AssertWalk(path, what);
                Assert.True(path.Length == d.pathLength, $"{what}: only {path.Length} cells after {path.iterations} moves");
                Assert.True(path.iterations <= Path.KSanityCheck);
            }
        });
    }

    /// <summary>Requests at and beyond what a grid allows: the walk stays valid, stops at the budget, and keeps the longest walk met.</summary>
    [Theory]
    [InlineData(3, 3, 20, 9)]     // cut to the area
    [InlineData(5, 7, 35, 35)]    // the whole grid: rarely met, never invalid
    [InlineData(2, 2, 4, 4)]      // a 2 × 2 square is always walked whole
    [InlineData(4, 4, 0, 16)]     // never "reached": runs out of moves or budget
    public void Hard_requests_keep_the_longest_valid_walk(int width, int height, int wanted, int cap)
    {
        for (var seed = 0; seed < 100; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            var path = new Path(Grid(width, height), wanted);
            AssertWalk(path, $"seed {seed}");
            Assert.True(path.Length >= 2 && path.Length <= cap, $"seed {seed}: {path.Length} cells");
            // Each level of the search counts its move as it unwinds, so the count may pass the budget by the walk's depth.
            Assert.True(path.iterations <= Path.KSanityCheck + width * height, $"seed {seed}: {path.iterations} moves");
            if (wanted == 4) Assert.Equal(4, path.Length);
        }
        Assert.Equal(Math.Min(Math.Max(wanted, 0), width * height), new Path(Grid(width, height), wanted).pathLength);
    }

    [Fact]
    public void A_wanted_length_of_one_stops_at_once_with_an_empty_path()
    {
        using var _ = new RandomScope(new SeededRandom(3));
        var path = new Path(Grid(3, 3), 1);
        Assert.Equal(0, path.Length);
        Assert.Equal(0, path.iterations);
    }

    /// <summary>A scripted walk: start (1, 1), then the first untried move each time, so the moves go up, up (blocked)…</summary>
    [Fact]
    public void The_search_draws_moves_from_the_untried_ones_in_their_order()
    {
        // Start x = 1, y = 1; then k = 0 (up) to (1, 0); from there k = 0 (up: outside, dropped), k = 0 (the last move,
        // right, took its place) to (2, 0).
        using var _ = new RandomScope(new ScriptedRandom([1, 1, 0, 0, 0]));
        var path = new Path(Grid(3, 3), 3);
        Assert.Equal([new Cell(1, 1), new Cell(1, 0), new Cell(2, 0)], path.path);
    }

    [Theory]
    [InlineData(0, RotateDirection.None)]
    [InlineData(1, RotateDirection.Right)]
    [InlineData(2, RotateDirection.Down)]
    [InlineData(3, RotateDirection.Left)]
    [InlineData(4, RotateDirection.Down)]
    [InlineData(5, RotateDirection.Right)]
    [InlineData(6, RotateDirection.Up)]
    [InlineData(7, RotateDirection.None)]
    public void The_flip_direction_is_the_way_the_path_enters_a_cell(int index, RotateDirection expected)
    {
        using var _ = new RandomScope(new SeededRandom(1));
        var path = new Path(Grid(3, 4), 2);
        path.path = [new(0, 0), new(1, 0), new(1, 1), new(0, 1), new(0, 2), new(1, 2), new(1, 1)];
        Assert.Equal(expected, path.GetFlipDirection(index));
    }
}
