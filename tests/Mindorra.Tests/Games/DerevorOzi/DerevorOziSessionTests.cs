using Games.DerevorOzi;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class DerevorOziSessionTests
{
    [Fact]
    public async Task The_automatic_player_solves_from_the_screen_through_a_whole_session_with_a_reset_and_a_skip_to_the_result_rows()
    {
        // Right is a fast solve (the second after a reset two moves in); wrong is a skip one move in.
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 3,
            (Main g) => new DerevorOziPlayer(g) { ResetOnRightAnswer = 2 }, [true, true, false, true, true]);

        var player = (DerevorOziPlayer)outcome.Player;
        // "Rounds Cleared" counts the skipped puzzle too: it is checked against every puzzle that ended.
        outcome.AssertPlayedAsPlanned(minimumAnswers: 5, correctCount: outcome.Answers.Count(a => a));
        var cleared = outcome.RowCount(Main.RoundsClearedRow);
        Assert.True(cleared == outcome.Answers.Count || cleared == outcome.Answers.Count - 1,
            $"{cleared} rounds cleared after {outcome.Answers.Count} puzzles ended by a solve or a skip");
        Assert.Equal([Main.RoundsClearedRow, Main.AvgSolveTimeRow, Main.MovesMadeRow], outcome.Rows.Select(r => r.Label));
        Assert.Equal(2, outcome.StartLevel); // the restart offset of -1
        Assert.Contains("skip", player.Done);
        Assert.Contains(player.Done, d => d.StartsWith("reset ", StringComparison.Ordinal));
        // The reset attempt's moves leave "Moves Made"; the move before the skip stays.
        Assert.Equal(player.MovesDragged - player.ResetMoves, outcome.RowCount(Main.MovesMadeRow));
        var solves = outcome.Game.tally;
        Assert.Equal(ResultRows.Seconds(solves.AverageSolveTime), outcome.Rows[1].Value);
        // Fast solves raise the level; the skip moves it by the restart offset.
        var skip = outcome.Answers.ToList().IndexOf(false);
        Assert.Equal(outcome.Levels[skip] - 1, outcome.Levels[skip + 1]);
        Assert.Equal(outcome.Levels[0] + 1, outcome.Levels[1]);
    }
}
