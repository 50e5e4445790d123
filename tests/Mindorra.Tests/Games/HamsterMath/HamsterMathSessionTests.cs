/*
 * Plays one whole session through the kit with a scripted player, then judges it from the finished
 * outcome. The plan tells the player which taps to mean as right, and the checks compare start
 * level, result rows and statistics with each other.
 */
using Games.HamsterMath;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class HamsterMathSessionTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_automatic_player_plays_the_timed_session_from_the_screen_to_the_result_rows()
    {
        // Mostly the next hamster, now and then one later in the order.
        var plan = new[] { true, true, true, true, true, false, true, true, true };
        var outcome = await GameTestKit.PlayWholeSession(HamsterMath.SceneName, lastLevel: 7, (HamsterMath g) => new HamsterMathPlayer(g), plan);

        var player = (HamsterMathPlayer)outcome.Player;
        output.WriteLine($"{outcome.Answers.Count} taps, {player.Waited} left to wait, rows {string.Join(", ", outcome.Rows.Select(r => r.Label + " " + r.Value))}, levels {string.Join(" ", outcome.Levels.Distinct())}, score {outcome.ShownScore}");
        Assert.Equal(6, outcome.StartLevel); // the restart offset of -1
        outcome.AssertPlayedAsPlanned(minimumAnswers: 20);
        Assert.Equal(["Correct", "Avg Response", "Rounds Cleared"], outcome.Rows.Select(r => r.Label));
        var stats = outcome.Game._stats;
        // The expected text is computed from the same statistics the game kept, so the row is
        // checked without fixing a response time that varies with the play.
        Assert.Equal(ResultRows.Value(ResultRow.AvgResponse, stats), outcome.Rows[1].Value);
        Assert.Equal(stats.roundsCleared, outcome.RowCount("Rounds Cleared"));
        // These lower bounds keep the test from passing on a session that hardly got going or
        // never reached the waiting case.
        Assert.True(stats.roundsCleared >= 4, $"{stats.roundsCleared} rounds cleared");
        Assert.True(player.Waited >= 1, "the player never let a last hamster wait");
        Assert.Contains(outcome.Levels, l => l >= 7); // equations were played
    }
}
