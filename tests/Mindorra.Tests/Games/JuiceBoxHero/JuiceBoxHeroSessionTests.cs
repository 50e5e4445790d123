/*
 * Runs a full session with the automatic player following a plan of right and wrong answers, then
 * checks the recorded outcome. Rows are compared with values computed from the game's statistics,
 * and the list of levels is replayed against the list of answers.
 */
using Games.JuiceBoxHero;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class JuiceBoxHeroSessionTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_automatic_player_serves_from_the_screen_for_a_minute_and_every_answer_moves_the_level_at_once()
    {
        var plan = new[] { true, true, true, false, true, true, false, false, true, true };
        var outcome = await GameTestKit.PlayWholeSession(JuiceBoxHero.SceneName, lastLevel: 14, (JuiceBoxHero g) => new JuiceBoxHeroPlayer(g), plan);

        Assert.Equal(12, outcome.StartLevel); // the restart offset, -2 from level 14
        output.WriteLine($"{outcome.Answers.Count} answers: {string.Join(" ", outcome.Answers.Select(a => a ? "R" : "W"))}");
        output.WriteLine($"levels: {string.Join(" ", outcome.Levels)}; rows: {string.Join(", ", outcome.Rows.Select(r => r.Label + " " + r.Value))}; score {outcome.StoredScore}");
        outcome.AssertPlayedAsPlanned(minimumAnswers: 20, correctRow: JuiceBoxHero.JuiceSoldRow);
        Assert.Equal(["Accuracy", "Avg Response", JuiceBoxHero.JuiceSoldRow], outcome.Rows.Select(r => r.Label));
        Assert.Equal(ResultRows.Value(ResultRow.Accuracy, outcome.Game._stats), outcome.Rows[0].Value);
        Assert.Equal(ResultRows.Value(ResultRow.AvgResponse, outcome.Game._stats), outcome.Rows[1].Value);

        // Each answer but one given as the clock ran out moves the level by one step, up when right and down when wrong.
        var levels = outcome.Levels;
        // Entry i is the level before answer i, so the next entry shows its effect: right at 12
        // must give 13, wrong 11. The last answer is skipped because time may have run out on it.
        for (var i = 0; i < outcome.Answers.Count - 1; i++)
            Assert.True(levels[i + 1] == Math.Clamp(levels[i] + (outcome.Answers[i] ? 1 : -1), 0, outcome.Game._config.maxLevel),
                $"answer {i} ({(outcome.Answers[i] ? "right" : "wrong")}) took the level from {levels[i]} to {levels[i + 1]}");
        // At least one drop is required, so the downward step was really played.
        Assert.Contains(Enumerable.Range(0, levels.Count - 1), i => levels[i + 1] < levels[i]);
    }
}
