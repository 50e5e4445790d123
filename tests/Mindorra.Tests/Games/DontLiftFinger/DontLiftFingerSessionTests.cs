/*
 * Lets the automatic player trace a whole session, some figures on purpose wrongly, and checks the
 * result rows and the figure level met on the way.
 */
using Games.DontLiftFinger;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class DontLiftFingerSessionTests
{
    [Fact]
    public async Task The_automatic_player_traces_the_figures_on_screen_through_a_whole_session_to_the_result_rows()
    {
        var outcome = await GameTestKit.PlayWholeSession(DontLiftFinger.SceneName, lastLevel: 2,
            (DontLiftFinger g) => new DontLiftFingerPlayer(g), [true, true, true, false, false, true, true, false]);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 12);
        Assert.Equal(["Accuracy", "Avg Response", DontLiftFinger.LongestPathRow], outcome.Rows.Select(r => r.Label));
        Assert.Equal(3, outcome.RowCount(DontLiftFinger.LongestPathRow));
        // The figure level follows the level: one above it, on every figure.
        var player = (DontLiftFingerPlayer)outcome.Player;
        Assert.All(player.Seen, s => Assert.Equal(Math.Clamp(s.Level + 1, 1, 12), s.FigureLevel));
        // At least three figure levels have to turn up; otherwise a session stuck on one level
        // would also pass the check above.
        Assert.True(player.Seen.Select(s => s.FigureLevel).Distinct().Count() >= 3, string.Join(",", player.Seen));
    }
}
