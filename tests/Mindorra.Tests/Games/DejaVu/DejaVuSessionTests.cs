using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using Mindorra.Tests.Net;
using static Mindorra.GameFramework;
using Game = Games.DejaVu.DejaVu;

namespace Mindorra.Tests.GamePlay;

public class DejaVuRoundTests
{
    [Fact]
    public void Memorising_then_answering_presses_outside_the_question_are_ignored_and_a_match_answered_yes_scores()
    {
        using var host = Start(lastLevel: 12);
        var game = GameTestKit.Load<Game>(host, Game.SceneName);
        Assert.Null(game.startError);
        Assert.Equal(120, game.faceNames.Length);
        GameTestKit.PlayFromPreGame(host, game);

        // Level 10 after the restart offset: two back; the memorising phase shows two faces.
        Assert.Equal(2, game.N);
        host.StepUntil(() => game._pastFaces.Count == 1, 300, "the first face");
        Assert.Equal("Remember these 2 faces", game.descriptionPanelsManager!.GetTextForTopDescriptionPanel());
        host.Tap(game.yesButton!.GameObject); // memorising: ignored
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 900, "the first question");
        Assert.Equal(0, game._stats.total);
        Assert.Equal("Same person as 2 faces back?", game.descriptionPanelsManager.GetTextForTopDescriptionPanel());
        Assert.Equal(3, game._pastFaces.Count);
        Assert.Equal(FaceSequenceLength - 3, game._currentFaces.Count);
        Assert.Same(game._allFaces![game._pastFaces[^1]], game._face!.Texture);

        // Answer right until a match comes up, then Yes scores the correct points.
        var player = new DejaVuPlayer(game);
        while (!game.CurrentIsMatch)
        {
            player.Answer(host, true);
            host.StepUntil(() => player.ReadyForAnswer, 900, "the next question");
        }
        var before = game.topGamePanel!.GetCurrentScore();
        var correct = game._stats.correct;
        host.Tap(game.yesButton.GameObject);
        host.Tap(game.noButton!.GameObject); // already judged: ignored
        host.StepUntil(() => game.currentState is TestState.Idle or TestState.ShowingTest, 30, "the judgement");
        Assert.Equal(correct + 1, game._stats.correct);
        Assert.Equal(0, game._stats.incorrect);
        Assert.True(game.topGamePanel.GetCurrentScore() > before);
        Assert.True(game._pastFaces.Count <= game.N + 1);
        currentGameData = null;
    }

    [Fact]
    public void A_level_change_that_alters_n_pauses_memorises_the_new_n_and_then_compares_over_it()
    {
        using var host = Start(lastLevel: 9); // level 7: one back, and level 8 is two back
        var game = GameTestKit.Load<Game>(host, Game.SceneName);
        GameTestKit.PlayFromPreGame(host, game);
        var player = new DejaVuPlayer(game);
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first question");
        Assert.Equal((7, 1), (game.currentLevel, game.N));

        while (game.currentLevel == 7)
        {
            player.Answer(host, true);
            host.StepUntil(() => player.ReadyForAnswer || game.currentLevel != 7, 900, "the next question or the level change");
        }
        Assert.Equal(8, game.currentLevel);
        var shownBefore = game._pastFaces.Count;
        host.StepUntil(() => game.descriptionPanelsManager!.GetTextForTopDescriptionPanel() == "Remember these 2 faces", 600, "the new memorising phase");
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first question over two back");
        Assert.Equal(2, game.N);
        Assert.Equal("Same person as 2 faces back?", game.descriptionPanelsManager!.GetTextForTopDescriptionPanel());
        // The faces shown before the change stay, and the comparison counts from the end.
        // (two memorised and one answer face added, one dropped: each answer face drops at most the oldest one).
        Assert.Equal(shownBefore + 2, game._pastFaces.Count);
        var names = game._pastFaces.Select(i => game.faceNames[i]).ToList();
        Assert.Equal(Games.DejaVu.FaceName.SamePerson(names[^1], names[^3]), game.CurrentIsMatch);
        currentGameData = null;
    }

    private static TestHost Start(int lastLevel)
    {
        var host = TestHost.Start(seed: 5);
        SceneTransitionSystem.ResetForNewProcess();
        SessionServices.ResetForNewProcess();
        currentGameData = new MemoryGameData
        {
            gameName = "Deja Vu", mainId = "32", dataBaseId = "1032", scene = Game.SceneName, lastLevel = lastLevel, isShowHTP = true,
        };
        return host;
    }

    private const int FaceSequenceLength = Games.DejaVu.FaceSequence.Length;
}

[Trait("Category", "EndToEnd")]
public class DejaVuSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_whole_timed_session_to_the_result_rows_and_the_server_gets_the_finish()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartGuestApp();
        var user = app.App.userData.UserId!;
        var host = app.Host;

        var game = GameTestKit.LoadFromCatalogue<Game>(app, Game.SceneName, lastLevel: 8, out var entry);
        Assert.Equal(6, game.currentLevel); // the last level with the restart offset; one back until level 8
        GameTestKit.PlayFromPreGame(host, game);
        var player = new DejaVuPlayer(game);
        var levels = new List<int>();
        var answers = GameTestKit.PlaySessionTracking(host, game, player, [true, true, true, true, false, true, true, true, true, true], levels);

        host.StepUntil(() => game.resultGamePanel!.IsOpen, 120, "the result panel");
        var scored = game._stats.correct + game._stats.incorrect;
        Assert.InRange(scored, 20, answers.Count);
        Assert.Equal(answers.Take(scored).Count(a => a), game._stats.correct);
        var rows = game.resultGamePanel!.ResultInfoUi.statParams.Where(b => b.GameObject.ActiveSelf).Select(b => (b.nameText!.Value, b.valueText!.Value));
        Assert.Equal(
            [("Correct", game._stats.correct.ToString("N0")), ("Avg Response", game._stats.avgResponse + " s"), ("Longest Streak", game._stats.longestStreak.ToString("N0"))],
            rows);
        Assert.Equal(scored, game._stats.responseTimes.Count);

        // The level climbed past the point where n grows, and the answers then compared over two faces back.
        Assert.Contains(Enumerable.Range(0, scored), i => levels[i + 1] > levels[i]);
        Assert.True(player.NBacks.Contains(2), $"levels {string.Join(",", levels)}; n {string.Join(",", player.NBacks)}");
        Assert.Equal(game.currentLevel, entry.lastLevel);

        app.Run(game.finishRequests!);
        Assert.Equal((long)game.topGamePanel!.GetRoundedCurrentScore(), fixture.Query("SELECT score FROM plays WHERE user_id = $u", ("$u", user)));
        Assert.DoesNotContain(host.Errors, _ => true);
        currentGameData = null;
    }
}
