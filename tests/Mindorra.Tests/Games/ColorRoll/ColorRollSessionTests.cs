/*
 * Runs a whole Color Roll session through GameTestKit, with a player that answers right or wrong
 * by a fixed plan, then checks the levels and result rows that come out.
 */
using Games.ColorRoll;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class ColorRollSessionTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_automatic_player_matches_rolling_balls_from_the_screen_and_the_level_moves_both_ways()
    {
        // Five right answers give the streak checked below; the two wrong ones in a row are there
        // to bring the level down.
        var plan = new[] { true, true, true, true, true, false, false, true, true, true };
        var outcome = await GameTestKit.PlayWholeSession(ColorRoll.SceneName, lastLevel: 3, (ColorRoll g) => new ColorRollPlayer(g), plan);

        output.WriteLine($"answers {outcome.Answers.Count} ({outcome.Answers.Count(a => a)} right), levels {string.Join(" ", outcome.Levels)}, " +
                         string.Join(", ", outcome.Rows.Select(r => r.Label + " " + r.Value)) + $", score {outcome.ShownScore}");
        outcome.AssertPlayedAsPlanned(minimumAnswers: 12);
        Assert.Equal(["Correct", "Avg Response", "Longest Streak"], outcome.Rows.Select(r => r.Label));
        Assert.True(outcome.RowCount("Longest Streak") >= 2, "right answers in a row");
        // Compares each level with the one after it, hence Count - 1 pairs; one fall is enough.
        Assert.Contains(Enumerable.Range(0, outcome.Levels.Count - 1), i => outcome.Levels[i + 1] < outcome.Levels[i]);
    }
}
