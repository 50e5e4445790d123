/*
 * Plays a whole session with the automatic player, giving eight planned answers of which two are
 * wrong, and compares the result rows with the game's own statistics.
 */
using Games.Zookeeper;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class ZookeeperSessionTests
{
    [Fact]
    public async Task The_automatic_player_counts_the_animals_it_sees_through_the_rounds_to_the_result_rows()
    {
        var outcome = await GameTestKit.PlayWholeSession(Zookeeper.SceneName, lastLevel: 14, (Zookeeper g) => new ZookeeperPlayer(g),
            [true, true, true, false, true, true, false, true]);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 8);
        Assert.Equal(["Correct", "Accuracy", Zookeeper.AnimalsSeenRow], outcome.Rows.Select(r => r.Label));
        Assert.Equal(outcome.Game._stats.moves, outcome.RowCount(Zookeeper.AnimalsSeenRow));
        // Each round starts from an empty zoo and ends with at least one named animal inside.
        Assert.True(outcome.RowCount(Zookeeper.AnimalsSeenRow) >= 8);
    }
}
