/*
 * Checks the shipped Number Nodes settings and pictures without opening the scene. The first test
 * walks through the difficulty of each level, checks its limits, then compares neighbouring levels
 * and the two ends of the curve. The second asks the asset store for the pictures by path.
 */
using Games.NumberNodes;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;
using static Games.NumberNodes.NumberNodes;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: a timed curve from a 4 × 4 board of 1 to 5 and walks of two to an 8 × 8 board of 1 to 19 and walks of six.</summary>
public class NumberNodesDataTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(GameName);

    [Fact]
    public void Every_level_is_a_ninety_second_session_and_the_curve_grows_the_board_the_numbers_and_the_walk()
    {
        // The checks run for each level, and the difficulties come back in level order for the
        // comparisons below.
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.True(d.levelTime == 90 && d.numRounds == 0, $"{d.levelTime} s, {d.numRounds} rounds");
            // The configured size may be odd, while play uses even sides (7 × 5 becomes 6 × 4), so
            // the range is checked on the evened shape.
            var shape = BoardShape.Even(d.gridSize.width, d.gridSize.height);
            Assert.InRange(shape.Width, 4, 8);
            Assert.InRange(shape.Height, 4, 8);
            // The high value is exclusive: 6 means numbers from 1 to 5.
            Assert.True(d.value.low == 1 && d.value.high is >= 6 and <= 20, $"values [{d.value.low}, {d.value.high})");
            Assert.InRange(d.pathLength, 2, 6);
            Assert.Equal((10, 10), (d.score.correct, d.score.incorrect));
            Assert.InRange(d.score.levelUp, 2, 3);
            Assert.Equal(2, d.score.levelDown);
        });
        foreach (var (d, i) in levels.Select((d, i) => (d, i)))
            output.WriteLine($"level {i}: {d.gridSize.width} × {d.gridSize.height}, values {d.value.low}–{d.value.high - 1}, walk {d.pathLength}, up {d.score.levelUp}");
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((4, 4, 1, 6, 2), (easy.gridSize.width, easy.gridSize.height, easy.value.low, easy.value.high, easy.pathLength));
        Assert.Equal((8, 8, 1, 20, 6), (hard.gridSize.width, hard.gridSize.height, hard.value.low, hard.value.high, hard.pathLength));
        // Equal neighbours pass, since a level may repeat the size, range or walk of the one
        // before; only a decrease fails.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].gridSize.area >= levels[i - 1].gridSize.area && levels[i].value.high >= levels[i - 1].value.high
                        && levels[i].pathLength >= levels[i - 1].pathLength, $"level {i} is easier than {i - 1}");
    }

    [Fact]
    public void The_cell_connector_display_board_and_card_pictures_are_there()
    {
        var pictures = new[] { "simple", "contr", "road", "display", "board", "background", "icon", "science", "howto-1", "howto-4" }
            .Select(p => $"{NumberNodesLayout.SpriteAtlas}/{p}.svg");
        Assert.All(pictures, p => Assert.True(AssetStore.Exists(p), "no picture " + p));
    }
}
