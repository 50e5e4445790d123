/*
 * Tests the rules behind a round as plain calculations, with no game running. Holes.Cut lowers
 * columns of a height map until enough cubes are gone, and asks Holes.Open whether a column may
 * lose one. AnswerSeries builds the numbers for the buttons, and FieldCheck lists what makes a
 * level unplayable. The curve test then applies that check to every level of the real
 * configuration.
 */
using Games.CubeCount;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;
using Difficulty = Games.CubeCount.CubeCount.Config.Difficulty;

namespace Mindorra.Tests.GamePlay;

/// <summary>The block's holes, the answer series, the data check and the curve.</summary>
public class CubeCountRulesTests
{
    private static readonly CubeCount.Config Config = GameConfigLoader.Load<CubeCount.Config>("CubeCount");

    /// <summary>
    /// The second number is how many steps the true count stands above the first answer: 45 with 2
    /// and a step of 4 starts at 45 - 8 = 37. If that start falls below 1, the series begins at 1
    /// instead: 2 with 3 would start at -1, so it becomes 1, 2, 3, 4.
    /// </summary>
    [Theory]
    [InlineData(7, 3, new[] { 4, 5, 6, 7 })]
    [InlineData(7, 0, new[] { 7, 8, 9, 10 })]
    [InlineData(2, 3, new[] { 1, 2, 3, 4 })]
    [InlineData(45, 0, new[] { 45, 49, 53, 57 })]
    [InlineData(45, 2, new[] { 37, 41, 45, 49 })]
    [InlineData(9, 3, new[] { 6, 7, 8, 9 })]
    [InlineData(10, 3, new[] { 7, 8, 9, 10 })]
    [InlineData(1, 2, new[] { 1, 2, 3, 4 })]
    public void The_answers_are_a_series_around_the_true_count_that_never_goes_below_one(int count, int k, int[] expected)
    {
        var answers = AnswerSeries.For(count, k, 4);
        Assert.Equal(expected, answers);
        Assert.Contains(count, answers);
    }

    [Fact]
    public void Holes_leave_exactly_the_target_and_are_always_visible_from_outside()
    {
        var random = new Random(5);
        for (var round = 0; round < 2000; round++)
        {
            int w = random.Next(1, 5), l = random.Next(1, 5), h = random.Next(2, 5);
            // The upper bound is exclusive, so at least one cube is left even in the smallest
            // block.
            var holes = random.Next(0, w * l * h);
            var heights = Holes.Cut(w, l, h, holes, (a, b) => random.Next(a, b));
            Assert.Equal(w * l * h - holes, Holes.Count(heights));
            // Every cube taken away left a column that is at the edge or beside a lower one: replaying the cut in
            // reverse, no column stands lower than all four of its neighbours by being hemmed in.
            for (var x = 0; x < w; x++)
            for (var z = 0; z < l; z++)
            {
                // A column of full height lost nothing, so there is no cut to justify.
                if (heights[x, z] == h) continue;
                var neighbours = new[] { (x - 1, z), (x + 1, z), (x, z - 1), (x, z + 1) };
                var edge = neighbours.Any(n => n.Item1 < 0 || n.Item2 < 0 || n.Item1 >= w || n.Item2 >= l);
                // The edge test comes first and so keeps the lookup inside the array. Equal height
                // is enough here: a column now at 2 was at 3 when last cut, so some neighbour
                // stood at 2 or less then, and neighbours only get lower.
                Assert.True(edge || neighbours.Any(n => heights[n.Item1, n.Item2] <= heights[x, z]),
                    $"round {round}: column {x},{z} of {heights[x, z]} sank inside taller neighbours");
            }
        }
        var full = Holes.Cut(3, 2, 4, 0, (a, _) => a);
        Assert.Equal(24, Holes.Count(full));
    }

    [Fact]
    public void A_column_hemmed_in_by_columns_at_least_as_high_never_loses_a_cube()
    {
        var heights = new[,] { { 3, 3, 3 }, { 3, 3, 3 }, { 3, 3, 3 } };
        // Neighbours of equal height do not open a column; one has to be strictly lower.
        Assert.False(Holes.Open(heights, 1, 1));
        // One lower neighbour on any side opens it.
        foreach (var (x, z) in new[] { (0, 1), (2, 1), (1, 0), (1, 2) })
        {
            heights[x, z] = 2;
            Assert.True(Holes.Open(heights, 1, 1), $"the centre beside a lower column at {x},{z}");
            // Restored so that each side is tried alone.
            heights[x, z] = 3;
        }
        // A corner is open even among equal heights, because it lies on the edge.
        Assert.True(Holes.Open(heights, 0, 0));
        // Only the centre may be drawn: the cut must wait for a column it may take from.
        var picks = new Queue<int>([1, 1, 0, 1]);
        // The picks are read as pairs of x and z. The centre (1, 1) is refused and costs no hole,
        // then (0, 1) gives up the cube.
        var cut = Holes.Cut(3, 3, 3, 1, (a, b) => picks.Count > 0 ? picks.Dequeue() : a);
        Assert.Equal(3, cut[1, 1]);
        Assert.Equal(2, cut[0, 1]);
    }

    private static Difficulty Level(int w, int l, int h, int min, int max) =>
        new() { levelTime = 60, field = new Difficulty.Field { width = w, length = l, height = h, minHoles = min, maxHoles = max } };

    /// <summary>
    /// A null problem means the field is accepted. As maxHoles is exclusive, 1×1×3 with 0 to 2
    /// keeps at least 2 cubes and passes, while 1×1×2 can drop to 1 and is refused. 5×4×4 needs 80
    /// cubes, more than the pool of 64.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2, 0, 2, null)]
    [InlineData(1, 2, 2, 0, 2, null)]
    [InlineData(2, 1, 2, 0, 2, null)]
    [InlineData(1, 1, 3, 0, 2, null)]
    [InlineData(0, 2, 2, 0, 2, "columns")]
    [InlineData(2, 2, 2, -1, 2, "minHoles")]
    [InlineData(2, 2, 2, 2, 2, "maxHoles")]
    [InlineData(2, 2, 2, 3, 1, "maxHoles")]
    [InlineData(2, 2, 1, 0, 1, "height")]
    [InlineData(1, 1, 2, 0, 2, "fewer than 2")]
    [InlineData(5, 4, 4, 0, 2, "more than")]
    public void The_loader_refuses_fields_that_cannot_make_a_round(int w, int l, int h, int min, int max, string? problem)
    {
        var problems = FieldCheck.Problems([(3, Level(w, l, h, min, max))], pool: 64, answerButtons: 4).ToList();
        if (problem == null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(problem));
    }

    [Fact]
    public void The_curve_grows_the_block_from_two_cubed_to_four_cubed_and_every_level_can_be_played()
    {
        // The largest block's volume serves as the pool size, so no level may need more cubes than
        // the hardest one.
        Assert.Empty(FieldCheck.Problems(Enumerable.Range(0, Config.maxLevel + 1).Select(l => (l, Config.Interpolate(l / (float)Config.maxLevel))),
            Config.highestDifficulty.field.Volume, 4));
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.Equal(60f, d.levelTime);
            Assert.True(d.score.correct > 0 && d.score.incorrect == 0, $"level {level}: points");
        });
        Assert.Equal((2, 2, 2, 0, 2), (levels[0].field.width, levels[0].field.length, levels[0].field.height, levels[0].field.minHoles, levels[0].field.maxHoles));
        Assert.Equal((4, 4, 4, 8, 20), (levels[^1].field.width, levels[^1].field.length, levels[^1].field.height, levels[^1].field.minHoles, levels[^1].field.maxHoles));
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].field.Volume >= levels[i - 1].field.Volume, $"level {i} is smaller than the one below");
            Assert.True(levels[i].field.maxHoles >= levels[i - 1].field.maxHoles, $"level {i} takes fewer cubes away than the one below");
        }
        // Six different volumes or more show that the block grows in stages rather than in one or
        // two jumps.
        Assert.True(levels.Select(l => l.field.Volume).Distinct().Count() >= 6, string.Join(", ", levels.Select(l => $"{l.field.width}×{l.field.length}×{l.field.height} -{l.field.minHoles}..{l.field.maxHoles}")));
    }
}
