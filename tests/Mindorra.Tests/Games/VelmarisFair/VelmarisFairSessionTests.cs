/*
 * Runs a whole session with an automatic player that works from the screen, once from a low level
 * and once from a high one. The outcome's result rows are then compared with the game's own
 * statistics and with the swipes the player counted.
 */
using Games.VelmarisFair;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class VelmarisFairSessionTests
{
    [Theory]
    [InlineData(2)] // slow wheel, balloons for three seconds
    [InlineData(17)] // quick kids, balloons for little more than a second
    public async Task The_automatic_player_pops_balloons_and_reverses_the_wheel_from_the_screen_through_a_whole_session_to_the_result_rows(int lastLevel)
    {
        // Six right climb a level, then three wrong drop one.
        var outcome = await GameTestKit.PlayWholeSession(VelmarisFair.SceneName, lastLevel, (VelmarisFair g) => new VelmarisFairPlayer(g),
            [true, true, true, true, true, true, true, false, false, false], endFrames: 60 * 10);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 20);
        Assert.Equal(["Correct", "Accuracy", VelmarisFair.ReversalsRow], outcome.Rows.Select(r => r.Label));
        var stats = outcome.Game._stats;
        Assert.Equal(ResultRows.Value(ResultRow.Accuracy, stats), outcome.Rows[1].Value);
        var player = (VelmarisFairPlayer)outcome.Player;
        Assert.True(player.Swipes >= 1, "no reversal was asked for");
        Assert.Equal(stats.moves, outcome.RowCount(VelmarisFair.ReversalsRow));
        // One swipe may come to nothing, so the reversals may fall one short of the swipes.
        Assert.True(stats.moves >= player.Swipes - 1, $"{player.Swipes} swipes made {stats.moves} reversals");
        // Somewhere in the session a level must be lower than the one before it, which shows that
        // the planned wrong answers took effect.
        Assert.Contains(Enumerable.Range(0, outcome.Levels.Count - 1), i => outcome.Levels[i + 1] < outcome.Levels[i]);
    }
}
