/*
 * Plays one whole timed session with NumberNodesPlayer, following a plan of right and wrong
 * answers, then checks the stored outcome against that plan: its rows, the longest path and the
 * levels visited.
 */
using Games.NumberNodes;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class NumberNodesSessionTests
{
    [Fact]
    public async Task The_automatic_player_taps_and_swipes_paths_read_from_the_screen_through_a_timed_session_to_the_stored_result()
    {
        var plan = new[] { true, true, false, false, true, true, true, false };
        var outcome = await GameTestKit.PlayWholeSession(NumberNodes.SceneName, lastLevel: 3, (NumberNodes g) => new NumberNodesPlayer(g), plan, endFrames: 600);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 12);
        Assert.Equal(["Accuracy", "Avg Response", NumberNodes.LongestPathRow], outcome.Rows.Select(r => r.Label));
        Assert.InRange(outcome.RowCount(NumberNodes.LongestPathRow), 2, 12);
        // The wrong answers in the plan must bring the level down at least once.
        Assert.Contains(Enumerable.Range(0, outcome.Levels.Count - 1), i => outcome.Levels[i + 1] < outcome.Levels[i]);
    }
}
