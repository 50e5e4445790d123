/*
 * Checks the slot game's level settings and the check that refuses unplayable ones. The first test
 * passes each real level to ConfigCheck.Problem, which returns null for a playable level and a
 * reason otherwise, and then looks at how the levels grow. The others build small difficulties by
 * hand, push one limit at a time and compare the reason; ConfigCheck.Check goes over a whole
 * config and throws with the level's number in front.
 */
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
        // maxWordLength is exclusive: 3 and 4 here mean slots of exactly 3 cells, and 3 and 7 at
        // the top level mean 3 to 6.
        Assert.Equal((5, 5, 2, 3, 4), (first.gridSize.width, first.gridSize.height, first.answers, first.minWordLength, first.maxWordLength));
        var top = levels[^1];
        Assert.Equal((10, 10, 12, 3, 7), (top.gridSize.width, top.gridSize.height, top.answers, top.minWordLength, top.maxWordLength));
        // Slot count and estimated time may stay equal from one level to the next, but neither may
        // fall.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].answers >= levels[i - 1].answers && levels[i].time.estRound >= levels[i - 1].time.estRound, $"level {i}");
    }

    /// <summary>A 5 × 5 board of 2 slots, lengths 3…4, against a scene of 12 pieces and 25 cells; one value changed a row.</summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("width=0", "a 0 x 5 board")]
    [InlineData("height=0", "a 5 x 0 board")]
    [InlineData("width=6", "needs 30 cells; the scene has 25")]
    [InlineData("answers=0", "0 slots")]
    [InlineData("answers=12", null)]
    [InlineData("answers=13", "the tray holds 12 pieces")]
    [InlineData("min=0", "minWordLength 0")]
    [InlineData("min=1 max=2", null)]
    [InlineData("max=3", "not above")]
    [InlineData("max=6", null)]
    [InlineData("max=7", "cannot fit a 5 x 5 board")]
    [InlineData("height=4 max=6", "cannot fit a 5 x 4 board")]
    [InlineData("rounds=0", "no rounds")]
    public void The_loader_refuses_a_level_no_round_can_be_dealt_from(string change, string? reason)
    {
        var d = new SuperConnector.Config.Difficulty { answers = 2, minWordLength = 3, maxWordLength = 4, numRounds = 1 };
        d.gridSize.width = d.gridSize.height = 5;
        // Each word of the change sets one value, so "min=1 max=2" sets two and an empty string
        // keeps the playable base.
        foreach (var set in change.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var value = int.Parse(set[(set.IndexOf('=') + 1)..]);
            switch (set[..set.IndexOf('=')])
            {
                case "width": d.gridSize.width = value; break;
                case "height": d.gridSize.height = value; break;
                case "answers": d.answers = value; break;
                case "min": d.minWordLength = value; break;
                case "max": d.maxWordLength = value; break;
                case "rounds": d.numRounds = value; break;
            }
        }
        // The base board fills the 25 cells exactly, so width 6 needs 30 and is refused. With
        // max=6 the longest slot is 5 and fits 5 x 5, but not 5 x 4: it has to fit the shorter
        // side too.
        var problem = ConfigCheck.Problem(d, 12, 25);
        if (reason == null) Assert.Null(problem);
        else Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_piece_longer_than_the_tray_can_show_and_a_scene_with_one_shape_are_refused_naming_the_level()
    {
        // As the maximum is exclusive, adding 2 makes the longest piece MaxPieceLength + 1, one
        // shape more than a piece can show.
        var d = new SuperConnector.Config.Difficulty { answers = 2, minWordLength = 3, maxWordLength = SuperConnectorPictures.MaxPieceLength + 2, numRounds = 1 };
        d.gridSize.width = d.gridSize.height = 10;
        Assert.Contains($"a piece shows at most {SuperConnectorPictures.MaxPieceLength} shapes", ConfigCheck.Problem(d, 12, 100));

        // Two shapes are the least accepted: this call must not throw, and the same call with one
        // shape must.
        ConfigCheck.Check(Config, SuperConnectorPictures.MaxPieces, SuperConnectorPictures.MaxCells, 2);
        Assert.Contains("at least 2", Assert.Throws<InvalidDataException>(() => ConfigCheck.Check(Config, SuperConnectorPictures.MaxPieces, SuperConnectorPictures.MaxCells, 1)).Message);
        // The first level whose board the scene cannot hold is named.
        var first = GameDataKit.EachLevel(Config, (_, _) => { }).FindIndex(l => l.gridSize.width * l.gridSize.height > 99);
        // With 99 cells, one short of a 10 x 10 board, the check has to stop at the first level
        // that needs 100.
        var tooBig = Assert.Throws<InvalidDataException>(() => ConfigCheck.Check(Config, SuperConnectorPictures.MaxPieces, 99, 2));
        Assert.Equal($"level {first}: a 10 x 10 board needs 100 cells; the scene has 99", tooBig.Message);
        // A file of one level is checked at that level.
        d.maxWordLength = 4;
        // The length is back within bounds, so only the width can be refused: 11 x 10 needs 110
        // cells and the scene has 100.
        d.gridSize.width = 11;
        var one = new SuperConnector.Config { maxLevel = 0, lowestDifficulty = d, highestDifficulty = d };
        var e = Assert.Throws<InvalidDataException>(() => ConfigCheck.Check(one, 12, 100, 2));
        Assert.Equal("level 0: a 11 x 10 board needs 110 cells; the scene has 100", e.Message);
    }
}
