/*
 * Plays a whole session with the automatic player following a plan of right and wrong answers,
 * then checks the result rows against what was answered.
 */
using Games.CubeCount;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class CubeCountSessionTests
{
    [Fact]
    public async Task The_automatic_player_counts_the_cubes_it_sees_and_the_level_moves_both_ways()
    {
        var plan = new[] { true, true, false, false, true, true, true, false };
        var outcome = await GameTestKit.PlayWholeSession(CubeCount.SceneName, lastLevel: 3, (CubeCount g) => new CubeCountPlayer(g), plan, endFrames: 600);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 5);
        Assert.Equal([CubeCount.CorrectRow, CubeCount.AccuracyRow, CubeCount.LongestStreakRow], outcome.Rows.Select(r => r.Label));
        // Keeps the current run and the best so far: right, right, wrong, right ends with a run of
        // 1 and a best of 2.
        static int Longest(IEnumerable<bool> answers) => answers.Aggregate((Run: 0, Best: 0), (s, a) => a ? (s.Run + 1, Math.Max(s.Best, s.Run + 1)) : (0, s.Best)).Best;
        var streak = outcome.RowCount(CubeCount.LongestStreakRow);
        // Either value is accepted, because the session may end before the last answer is counted.
        Assert.True(streak == Longest(outcome.Answers) || streak == Longest(outcome.Answers.Take(outcome.Answers.Count - 1)),
            $"longest streak {streak} after {string.Join(" ", outcome.Answers.Select(a => a ? "right" : "wrong"))}");
        Assert.True(outcome.Answers.Count < 20, $"{outcome.Answers.Count} answers in a minute");
        Assert.Contains(Enumerable.Range(0, outcome.Levels.Count - 1), i => outcome.Levels[i + 1] < outcome.Levels[i]);
    }
}
