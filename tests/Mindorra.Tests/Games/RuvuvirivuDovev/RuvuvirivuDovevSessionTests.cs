using Games.RuvuvirivuDovev;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class RuvuvirivuDovevSessionTests
{
    [Fact]
    public async Task The_automatic_player_pours_a_whole_session_from_the_screen_the_level_follows_fast_and_slow_solves_and_skips()
    {
        // Two fast solves, a slow one, a skip, a slow one, three fast ones: eight rounds.
        IReadOnlyList<bool> plan = [true, true, false, false, false, true, true, true];
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 3, (Main g) => new RuvuvirivuDovevPlayer(g), plan);

        var player = (RuvuvirivuDovevPlayer)outcome.Player;
        Assert.Equal([Main.PoursRow, "Avg Response", Main.OuncesPouredRow], outcome.Rows.Select(r => r.Label).ToList());
        Assert.Equal((1, 2), (player.Skips, player.SlowSolves));
        // The panel counts no right answers: the game's solves less the slow ones; the level path shows how it judged them.
        outcome.AssertPlayedAsPlanned(minimumAnswers: 8, correctCount: outcome.Game._stats.correct - player.SlowSolves);
        Assert.Equal(7, outcome.Game._stats.correct);
        Assert.Equal(player.Pours, outcome.RowCount(Main.PoursRow));
        Assert.Equal(player.Poured, outcome.RowCount(Main.OuncesPouredRow));

        // Two fast solves raise the level; a slow solve counts toward a drop, which the second slow one makes; a skip
        // lowers the level at once by the restart offset.
        var levels = outcome.Levels;
        Assert.Equal(levels[0] + 1, levels[2]);
        Assert.Equal(levels[2], levels[3]);
        Assert.Equal(levels[3] - 1, levels[4]);
        Assert.Equal(levels[4] - 1, levels[5]);
        Assert.Equal(levels[5] + 1, levels[7]);
    }
}
