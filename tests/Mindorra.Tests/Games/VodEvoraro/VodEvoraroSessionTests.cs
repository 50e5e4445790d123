using Games.VodEvoraro;
using Mindorra.Platform.Scene;
using Mindorra.Tests.GameKit;
using Mindorra.Tests.Net;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class VodEvoraroSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_whole_timed_session_to_the_results_and_the_server_gets_the_finish()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartGuestApp();
        var user = app.App.userData.UserId!;
        var host = app.Host;

        var game = GameTestKit.LoadFromCatalogue<Main>(app, Main.SceneName, lastLevel: 3, out var entry);
        Assert.Equal(2, game.currentLevel); // the last level with the restart offset of level 3
        GameTestKit.PlayFromPreGame(host, game);
        var player = new VodEvoraroPlayer(game);
        var levels = new List<int>();
        var answers = GameTestKit.PlaySessionTracking(host, game, player, [true, true, true, false, true, false, false, true, true], levels);

        // Only rounds judged while the clock ran count; the rows name them.
        host.StepUntil(() => game.resultGamePanel!.IsOpen, 120, "the result panel");
        var scored = game._stats.correct + game._stats.incorrect;
        Assert.InRange(scored, 6, answers.Count);
        Assert.Equal(answers.Take(scored).Count(a => a), game._stats.correct);
        Assert.Equal(
            [("Correct", game._stats.correct.ToString("N0")), ("Incorrect", game._stats.incorrect.ToString("N0")), ("Avg Response", game._stats.avgResponse + " s")],
            game.resultRows);
        Assert.Equal(scored, game._stats.responseTimes.Count);
        Assert.All(game._stats.responseTimes, t => Assert.InRange(t, 1.5f, 20f));

        // The level rises after right rounds and falls after wrong ones (by the level counters of each level).
        for (var i = 0; i < scored; i++)
        {
            if (answers[i]) Assert.True(levels[i + 1] >= levels[i], $"round {i} was right but the level fell");
            else Assert.True(levels[i + 1] < levels[i] || levels[i] == 0, $"round {i} was wrong but the level did not fall");
        }
        Assert.Contains(Enumerable.Range(0, scored), i => levels[i + 1] > levels[i]);
        Assert.Equal(game.currentLevel, entry.lastLevel);

        app.Run(game.finishRequests!);
        Assert.Equal((long)game.topGamePanel!.GetRoundedCurrentScore(), fixture.Query("SELECT score FROM plays WHERE user_id = $u", ("$u", user)));
        Assert.Empty(app.Offline.Requests);
        Assert.DoesNotContain(host.Errors, _ => true);
        currentGameData = null;
    }
}
