using Games.FaceAce;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class FaceAceSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_all_rounds_from_the_screen_to_the_result_rows_the_level_following_each_round()
    {
        // Mostly right taps, now and then a wrong one: clean rounds raise the level, a round with a wrong tap lowers it.
        var plan = new[] { true, true, true, true, true, true, true, true, true, true, false };
        var outcome = await GameTestKit.PlayWholeSession(FaceAce.SceneName, lastLevel: 3, (FaceAce g) => new FaceAcePlayer(g), plan);

        Assert.Equal(2, outcome.StartLevel); // the restart offset of -1
        outcome.AssertPlayedAsPlanned(minimumAnswers: 20);
        Assert.Equal(["Accuracy", "Avg Response", "Longest Sequence"], outcome.Rows.Select(r => r.Label));
        Assert.Equal(ResultRows.Value(ResultRow.AvgResponse, outcome.Game._stats), outcome.Rows[1].Value);
        Assert.Equal(outcome.Game._stats.longestStreak, outcome.RowCount("Longest Sequence"));

        var rounds = ((FaceAcePlayer)outcome.Player).Rounds;
        Assert.Equal(8, rounds.Count);
        var ended = rounds.Select(r => r.Level).Skip(1).Append(outcome.Levels[^1]).ToList();
        for (var i = 0; i < rounds.Count; i++)
        {
            if (ended[i] > rounds[i].Level) Assert.True(rounds[i].AllRight, $"round {i} had a wrong tap but the level rose");
            if (ended[i] < rounds[i].Level) Assert.False(rounds[i].AllRight, $"round {i} was right but the level fell");
        }
        Assert.Contains(Enumerable.Range(0, rounds.Count), i => ended[i] < rounds[i].Level);
        // The longest sequence is at least the longest round played without a wrong tap.
        Assert.True(outcome.Game._stats.longestStreak >= Enumerable.Range(0, rounds.Count).Where(i => rounds[i].AllRight)
            .Select(i => LengthAt(outcome.Game, rounds[i].Level)).DefaultIfEmpty(0).Max(), "the longest clean round counts");
    }

    private static int LengthAt(FaceAce game, int level) => game._config.Interpolate((float)level / game._config.maxLevel).sequenceLength;
}
