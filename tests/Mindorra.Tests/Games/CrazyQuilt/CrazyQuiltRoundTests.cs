/*
 * Drives the real Crazy Quilt scene frame by frame in a test host and looks at the game's state
 * between steps. Start makes the host and PlayToFirstQuestion brings the game into the memorising
 * phase; the tests then step on to a question, answer it and follow the judgement, or a change of
 * n. The last test takes another way in: it registers a spoilt copy of the scene and expects the
 * game to refuse to start. Each test owns its host and disposes of it.
 */
using Games.CrazyQuilt;
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

public class CrazyQuiltRoundTests
{
    /// <summary>
    /// The fixed seed keeps the random choices the same from run to run; the assertions still
    /// derive the expected answer from the game's own tiles.
    /// </summary>
    private static TestHost Start(int lastLevel) => GameTestKit.StartHost(Main.SceneName, lastLevel, seed: 7);

    private static Main PlayToFirstQuestion(TestHost host, out CrazyQuiltPlayer player)
    {
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        // Made before play begins, because the player learns the tiles by watching them come in.
        player = new CrazyQuiltPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        // Idle is the memorising phase, so the method returns before the first question is asked;
        // callers wait for that themselves.
        host.StepUntil(() => game.currentState == TestState.Idle, 600, "the memorising phase");
        host.Step(2);
        return game;
    }

    [Fact]
    public void The_memorising_phase_shows_n_tiles_then_asks_and_one_press_is_judged_once_with_the_turn_ignored()
    {
        using var host = Start(lastLevel: 12); // level 10 after the restart offset: two back
        var game = PlayToFirstQuestion(host, out var player);
        Assert.Equal(2, game.currentDifficulty.nBack);
        Assert.Contains("the same fractal as the tile 2 places before it?", game.howToPlayPanel!.PageText(1));
        Assert.Equal("Remember these 2 tiles", game.descriptionPanelsManager!.GetTextForTopDescriptionPanel());
        Assert.False(game.ButtonsOn);
        Assert.Equal(3, game.currentRoundFractals.Count); // two to remember, one to judge
        Assert.False(game.currentRoundFractals[0].IsRotated);

        host.StepUntil(() => player.ReadyForAnswer, 900, "the question");
        Assert.Equal("Same fractal as 2 tiles back?", game.descriptionPanelsManager.GetTextForTopDescriptionPanel());
        var tiles = game.currentRoundFractals;
        // With n = 2 and three tiles, the last is compared with index 0. Only the fractal counts,
        // so a turned copy is still a match.
        Assert.Equal(tiles[^1].Fractal == tiles[0].Fractal, game.currentMatch);
        Assert.Equal(tiles[^1].IsRotated, game.currentTile!.IsRotated);
        Assert.Same(game.imageList![tiles[^1].Fractal], game.currentTile.Texture);

        host.StepSeconds(0.5f); // the response is timed from the moment the buttons take presses
        host.Tap((game.currentMatch ? game.answer!.yes! : game.answer!.no!).GameObject);
        // No frame has passed since the tap: the press itself switches the buttons off, which is
        // what keeps the next tap from counting.
        Assert.False(game.ButtonsOn);
        host.Tap(game.answer.no!.GameObject); // the buttons are off: ignored
        host.StepUntil(() => game._stats.correct + game._stats.incorrect > 0, 10, "the judgement");
        // Exactly one answer in total shows that the second tap left no trace.
        Assert.Equal((1, 0, 1), (game._stats.correct, game._stats.incorrect, game._stats.currentStreak));
        Assert.Equal(QuiltRules.NoResponse, game.queuedResponse);
        Assert.Equal(0.5f, Assert.Single(game._stats.responseTimes), 0.05f);
        Assert.False(player.ReadyForAnswer); // the next tile slides in first
        host.StepUntil(() => player.ReadyForAnswer, 120, "the next question");
        // The stream keeps its older tiles and grows by one per question.
        Assert.Equal(4, game.currentRoundFractals.Count);
    }

    [Fact]
    public void A_level_change_that_alters_n_fades_the_tile_and_starts_a_new_memorising_phase_with_an_emptied_stream()
    {
        using var host = Start(lastLevel: 0);
        var game = PlayToFirstQuestion(host, out var player);
        var answered = 0;
        // Right answers until n grows (the first level steps keep n = 1).
        while (game.currentDifficulty.nBack == 1)
        {
            host.StepUntil(() => player.ReadyForAnswer, 900, "a question");
            player.Answer(host, right: true);
            answered++;
            // Without this wait the next pass could find the same question still open and answer
            // it twice.
            host.StepUntil(() => !player.ReadyForAnswer, 60, "the judgement");
            host.Step(2);
        }
        Assert.Equal(Mindorra.Platform.Kit.TweenDirection.Forward, game.currentTile!.FadeTweener.Direction); // fading out
        host.StepUntil(() => game.currentState == TestState.Idle, 120, "the new memorising phase");
        host.Step(2);
        // Two to remember and one to judge: the tiles from the one-back stretch are gone.
        Assert.Equal(3, game.currentRoundFractals.Count);
        Assert.Equal("Remember these 2 tiles", game.descriptionPanelsManager!.GetTextForTopDescriptionPanel());
        // All answers were right, so the streak equals their number; the new memorising phase does
        // not reset the statistics.
        Assert.Equal(answered, game._stats.longestStreak);
    }

    [Fact]
    public void Data_the_game_cannot_play_with_shows_the_cannot_start_card_with_the_reason_logged()
    {
        using var host = Start(lastLevel: 0);
        // The normal scene is built first, since the Main to spoil must exist; its clips are
        // swapped inside the builder so that the game meets the two-clip list when it checks its
        // data.
        SceneManager.Register("crazyQuiltSpoilt", scene =>
        {
            CrazyQuiltScene.Build(scene);
            SceneObject.FindObjectOfType<Main>()!._correctClips = [Synth.Get("pop"), Synth.Get("pop")];
        });

        host.LoadScene("crazyQuiltSpoilt");
        host.Step(30);

        var game = SceneObject.FindObjectOfType<Main>()!;
        Assert.Contains("correct-answer clips", game.startError);
        Assert.Contains(host.Errors, e => e.Message.Contains("CrazyQuilt cannot start") && e.Message.Contains("correct-answer clips"));
        // The refusal replaces the usual opening: the card is shown and the pre-game panel stays
        // shut.
        Assert.False(game.preGamePanel!.IsOpen);
        Assert.True(game.cannotStartCard!.GameObject.ActiveInHierarchy);
    }
}
