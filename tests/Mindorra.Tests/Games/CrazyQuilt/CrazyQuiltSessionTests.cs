using Games.CrazyQuilt;
using Mindorra.Tests.GameKit;
using Mindorra.Tests.Net;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class CrazyQuiltSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_timed_session_through_longer_n_to_the_result_rows_and_the_server_gets_the_finish()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartGuestApp();
        var user = app.App.userData.UserId!;
        var host = app.Host;

        var game = GameTestKit.LoadFromCatalogue<Main>(app, Main.SceneName, lastLevel: 2, out var entry);
        Assert.Equal(0, game.currentLevel); // the restart offset of -2
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 600, "the first question");
        Assert.Equal("Same fractal as the tile before?", game.descriptionPanelsManager!.GetTextForTopDescriptionPanel());
        Assert.Equal(2, game.currentRoundFractals.Count); // tile 0 to remember, tile 1 to judge
        Assert.False(game.currentRoundFractals[0].IsRotated);

        // Every seventh answer wrong: streaks of six, and wrong answers pile up toward a drop between rises.
        var player = new CrazyQuiltPlayer(game);
        var plan = Enumerable.Range(0, 7).Select(i => i != 6).ToList();
        var levels = new List<int>();
        var answers = GameTestKit.PlaySessionTracking(host, game, player, plan, levels, maxFrames: 60 * 150);
        host.StepUntil(() => game.resultGamePanel!.IsOpen, 120, "the result panel");

        // A press just before the time ran out may stay unjudged: the session ends first.
        var judged = game._stats.correct + game._stats.incorrect;
        Assert.InRange(answers.Count - judged, 0, 1);
        Assert.Equal(answers.Take(judged).Count(a => a), game._stats.correct);
        Assert.Equal(
            [("Correct", game._stats.correct.ToString("N0")), ("Avg Response", game._stats.avgResponse + " s"), ("Longest Streak", "6")],
            game.resultRows);
        Assert.Equal(judged, game._stats.responseTimes.Count);

        // Rises every levelUp right answers; the wrong ones only bring a drop when enough of them pile up.
        Assert.Contains(Enumerable.Range(0, judged), i => levels[i + 1] > levels[i]);
        Assert.True(player.NBacks.Distinct().Count() >= 2, "n grew during the session: " + string.Join(",", player.NBacks.Distinct()));
        Assert.Equal(game.currentLevel, entry.lastLevel);

        app.Run(game.finishRequests!);
        Assert.Equal((long)game.topGamePanel!.GetRoundedCurrentScore(), fixture.Query("SELECT score FROM plays WHERE user_id = $u", ("$u", user)));
        Assert.True(game.topGamePanel.GetRoundedCurrentScore() > 0);
        Assert.Empty(app.Offline.Requests);
        Assert.DoesNotContain(host.Errors, _ => true);
        currentGameData = null;
    }
}
