using Games.NPuzzle;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class NPuzzleSessionTests
{
    [Fact]
    public async Task The_automatic_player_swaps_fruits_from_the_screen_through_the_boards_of_a_session()
    {
        // Quick solves raise the level; a check too early and a slow solve bring it down again.
        var outcome = await GameTestKit.PlayWholeSession(NPuzzle.SceneName, lastLevel: 6, (NPuzzle g) => new NPuzzlePlayer(g), [true, true, false, true, true]);

        // Every board gets solved; a right answer is one quick enough to raise the level.
        var rises = Enumerable.Range(0, outcome.Answers.Count).Count(i => outcome.Levels[i + 1] > outcome.Levels[i]);
        outcome.AssertPlayedAsPlanned(minimumAnswers: 5, correctCount: rises);
        Assert.Equal([NPuzzle.PuzzlesSolvedRow, NPuzzle.AvgSolveTimeRow], outcome.Rows.Select(r => r.Label));
        Assert.Equal(5, outcome.RowCount(NPuzzle.PuzzlesSolvedRow));
        Assert.Equal(1, outcome.Game._stats.incorrect);
        for (var i = 0; i < outcome.Answers.Count; i++)
            Assert.Equal(outcome.Levels[i] + (outcome.Answers[i] ? 1 : -1), outcome.Levels[i + 1]);
    }
}
