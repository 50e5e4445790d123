using Games.SuperConnector;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

public class SuperConnectorDataTests
{
    private static readonly SuperConnector.Config Config = GameConfigLoader.Load<SuperConnector.Config>(SuperConnector.GameName);

    [Fact]
    public void Every_level_is_a_board_the_scene_can_hold_growing_from_two_short_slots_to_twelve_on_ten_by_ten()
    {
        var levels = GameDataKit.EachLevel(Config, (_, d) =>
        {
            Assert.Null(ConfigCheck.Problem(d, SuperConnectorPictures.MaxPieces, SuperConnectorPictures.MaxCells));
            Assert.Equal(0f, d.levelTime);
            Assert.True(d.numRounds > 0 && d.score.correct > 0 && d.time.estRound > 0);
        });
        var first = levels[0];
        Assert.Equal((5, 5, 2, 3, 4), (first.gridSize.width, first.gridSize.height, first.answers, first.minWordLength, first.maxWordLength));
        var top = levels[^1];
        Assert.Equal((10, 10, 12, 3, 7), (top.gridSize.width, top.gridSize.height, top.answers, top.minWordLength, top.maxWordLength));
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].answers >= levels[i - 1].answers && levels[i].time.estRound >= levels[i - 1].time.estRound, $"level {i}");
    }

    [Theory]
    [InlineData(3, 3, "not above")]
    [InlineData(3, 7, "cannot fit")]
    public void The_loader_refuses_lengths_that_cannot_be_dealt(int min, int max, string reason)
    {
        var d = new SuperConnector.Config.Difficulty { answers = 2, minWordLength = min, maxWordLength = max, numRounds = 1 };
        d.gridSize.width = d.gridSize.height = 5;
        Assert.Contains(reason, ConfigCheck.Problem(d, 12, 100));
    }
}
