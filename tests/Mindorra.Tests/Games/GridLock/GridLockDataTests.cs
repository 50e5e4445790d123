using Games.GridLock;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The level file and the curve: every layout is playable and its par is optimal (the search runs again on each);
/// every level's target range holds pars of the file, from 3–5 moves at the start to the hardest at the top.
/// </summary>
public class GridLockDataTests
{
    private static readonly GridLock.Config Config = GameConfigLoader.Load<GridLock.Config>("GridLock");
    private static readonly List<GridLock.GridLockData> Records = LevelFile.Parse(AssetStore.ReadText(LevelFile.AssetPath));

    [Fact]
    public void Every_layout_of_the_level_file_is_playable_and_its_par_is_the_fewest_moves()
    {
        Assert.Empty(LevelFile.Problems(Records, GridLockLayout.BlockColours.Length));
        foreach (var record in Records)
        {
            Assert.True(record.layouts.Count >= 20, $"par {record.moves}: {record.layouts.Count} layouts");
            foreach (var text in record.layouts)
                Assert.True(BoardSolver.Par(new Board(LayoutText.Blocks(LayoutText.Rows(text)!))) == record.moves, $"par {record.moves}: \"{text}\"");
        }
        Assert.Equal(Enumerable.Range(3, Records.Count), Records.Select(r => r.moves));
    }

    [Fact]
    public void Every_level_draws_from_pars_the_file_holds_and_counts_moves_toward_its_steps()
    {
        Assert.Empty(ConfigCheck.Problems(Config, Records));
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.InRange(d.targetMovesMin, 3, d.targetMovesMax);
            Assert.InRange(d.numRounds, 4, 6);
            Assert.True(d.score.correctHigh > d.score.correctLow && d.score.correctLow > 0, $"level {level}: points");
            Assert.True(d.score.levelUp > d.targetMovesMax && d.score.levelDown > 0, $"level {level}: steps");
        });
        Assert.Equal((3, 5), (levels[0].targetMovesMin, levels[0].targetMovesMax));
        Assert.Equal((28, 36), (levels[^1].targetMovesMin, levels[^1].targetMovesMax)); // the hardest boards the level file holds
        for (var i = 1; i < levels.Count; i++) Assert.True(levels[i].targetMovesMax >= levels[i - 1].targetMovesMax, $"level {i}");
        Assert.True(Config.autoFinishTime > 0 && Config.finishedHoldTime > 0);
    }
}
