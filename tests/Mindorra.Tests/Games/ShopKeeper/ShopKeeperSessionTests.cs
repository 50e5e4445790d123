using Games.ShopKeeper;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class ShopKeeperSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_timed_session_from_the_screen_to_the_result_rows_the_level_moves_and_the_server_stores_the_play()
    {
        // Mostly right, now and then two products swapped: they shake, fly back, and the player refills them.
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 3, (Main g) => new ShopKeeperPlayer(g),
            Enumerable.Range(0, 6).Select(i => i != 4).ToList(), maxFrames: 60 * 150);

        // Every right answer completes its round, so the cleared rounds count them; "Correct" counts products.
        outcome.AssertPlayedAsPlanned(minimumAnswers: 8, correctRow: Main.RoundsClearedRow);
        Assert.Equal(["Correct", "Avg Response", Main.RoundsClearedRow], outcome.Rows.Select(r => r.Label));
        var correct = outcome.RowCount("Correct");
        Assert.True(correct >= 2 * outcome.RowCount(Main.RoundsClearedRow), $"{correct} products for {outcome.RowCount(Main.RoundsClearedRow)} rounds");
        Assert.True(correct <= ((ShopKeeperPlayer)outcome.Player).PlacedRight, $"{correct} products scored, {((ShopKeeperPlayer)outcome.Player).PlacedRight} placed right; rows: {string.Join(", ", outcome.Rows)}; levels {string.Join(",", outcome.Levels)}");
    }
}
