using Mindorra.Data;
using Mindorra.Games.CrazyQuilt;
using Mindorra.Model;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.Games.CrazyQuilt;

public class CrazyQuiltSessionTests
{
    private static GameData Game(int lastLevel) => new MemoryGameData
    {
        gameName = "Crazy Quilt",
        mainId = "3",
        dataBaseId = "1003",
        scene = CrazyQuiltScene.SceneName,
        lastLevel = lastLevel,
        isShowHTP = true,
    };

    private static TestHost Start()
    {
        var host = TestHost.Start(seed: 7);
        SceneTransitionSystem.ResetForNewProcess();
        SessionServices.ResetForNewProcess();
        CrazyQuiltScene.Register();
        return host;
    }

    private static Main Current => SceneObject.FindObjectOfType<Main>()!;

    /// <summary>From the pre-game panel through the countdown until the first memorising phase runs.</summary>
    private static Main Play(TestHost host)
    {
        host.LoadScene(CrazyQuiltScene.SceneName);
        var game = Current;
        host.StepUntil(() => game.preGamePanel!.IsOpen, 120, "the pre-game panel");
        host.Step(40);
        host.Tap(game.preGamePanel!.playGameButton!.GameObject);
        host.StepUntil(() => game.currentState == TestState.Idle, 600, "the first memorising phase");
        host.Step(2);
        return game;
    }

    [Fact]
    public void A_whole_session_by_the_automatic_player_climbs_the_levels_restarts_with_a_longer_n_and_ends_with_the_result_rows()
    {
        using var host = Start();
        GameFramework.currentGameData = Game(lastLevel: 2);
        var game = Play(host);
        Assert.Equal(0, game.currentLevel); // the restart offset of -2
        Assert.Equal(1, game.currentDifficulty.nBack);
        Assert.Equal("Remember this tile", game.descriptionPanelsManager!.GetTextForTopDescriptionPanel());
        Assert.False(game.ButtonsOn);

        // Every seventh answer wrong: streaks of six, and wrong answers pile up toward a drop between rises.
        var player = new CrazyQuiltAutoPlayer(host, game) { Policy = i => i % 7 != 6 };
        host.StepUntil(() => game.ButtonsOn, 600, "the first answer");
        Assert.Equal("Same fractal as the tile before?", game.descriptionPanelsManager.GetTextForTopDescriptionPanel());
        Assert.Equal(2, game.currentRoundFractals.Count); // tile 0 to remember, tile 1 judged
        player.PlayUntil(() => game.resultGamePanel!.IsOpen, 60 * 150, "the result panel");

        // A press just before the time ran out may stay unjudged: the session ends first.
        var judged = game._stats.correct + game._stats.incorrect;
        Assert.InRange(player.Answers - judged, 0, 1);
        var right = Enumerable.Range(0, judged).Count(i => i % 7 != 6);
        Assert.Equal(
            [("Correct", right.ToString("N0")), ("Avg Response", game._stats.avgResponse), ("Longest Streak", "6")],
            game.resultRows);
        Assert.Equal(judged, game._stats.responseTimes.Count);
        Assert.True(player.NBacks.Distinct().Count() >= 2, "n grew during the session: " + string.Join(",", player.NBacks.Distinct()));
        Assert.Equal(player.NBacks.Order(), player.NBacks); // mostly right answers only ever lengthen n here
        Assert.True(game.currentLevel > 0);
        Assert.Equal(game.topGamePanel!.GetRoundedCurrentScore(), GameFramework.currentGameData!.scoreData.GetLastScore());
        Assert.True(game.topGamePanel.GetCurrentScore() > 0);
        Assert.Equal(game.currentLevel, GameFramework.currentGameData.lastLevel);
        Assert.DoesNotContain(host.Errors, _ => true);
    }

    [Fact]
    public void A_press_is_taken_once_and_judged_at_the_next_step_with_the_tile_turn_ignored()
    {
        using var host = Start();
        GameFramework.currentGameData = Game(lastLevel: 0);
        var game = Play(host);
        var player = new CrazyQuiltAutoPlayer(host, game);
        host.StepUntil(() => game.ButtonsOn, 900, "the buttons");

        // The newest tile against the tile n back: same fractal means Yes, turned or not.
        var tiles = game.currentRoundFractals;
        var n = game.currentDifficulty.nBack;
        Assert.Equal(tiles[^1].Fractal == tiles[tiles.Count - 1 - n].Fractal, game.currentMatch);
        Assert.Equal(tiles[^1].IsRotated, game.currentTile!.IsRotated);

        host.Tap((game.currentMatch ? game.yesButton! : game.noButton!).GameObject);
        Assert.False(game.ButtonsOn);
        host.Tap(game.yesButton!.GameObject); // off: ignored
        host.StepUntil(() => game._stats.correct + game._stats.incorrect > 0, 10, "the judgement");
        Assert.Equal((1, 0, 1), (game._stats.correct, game._stats.incorrect, game._stats.currentStreak));
        Assert.Equal(QuiltRules.NoResponse, game.queuedResponse);
        Assert.False(player.TryAnswer()); // nothing to answer while the next tile slides in
    }

    public static TheoryData<string, Action<Main>, string> BadData => new()
    {
        { "two pictures", game => AddBundle(game, 2), "at least 3" },
        { "two streak clips", game => game._correctClips = [Synth.Get("pop"), Synth.Get("pop")], "correct-answer clips" },
    };

    private static void AddBundle(Main game, int count)
    {
        var go = new GameObject(FractalBundle.ObjectName);
        go.Transform.SetParent(game.Transform, false);
        go.AddComponent<TextureBundle>()._allTextures =
            [.. Enumerable.Range(0, count).Select(i => AssetStore.LoadTexture(FractalBundle.PathOf(i), 64, 64))];
    }

    [Theory]
    [MemberData(nameof(BadData))]
    public void Data_the_game_cannot_play_with_is_refused_at_scene_start_with_a_clear_error(string _, Action<Main> spoil, string expected)
    {
        using var host = Start();
        GameFramework.currentGameData = Game(lastLevel: 0);
        SceneManager.Register("crazyQuiltSpoilt", scene =>
        {
            CrazyQuiltScene.Build(scene);
            spoil(SceneObject.FindObjectOfType<Main>()!);
        });

        host.LoadScene("crazyQuiltSpoilt");
        host.Step(30);

        var game = Current;
        Assert.Contains(expected, game.startError);
        Assert.Contains(host.Errors, e => e.Message.Contains("Crazy Quilt cannot start") && e.Message.Contains(expected));
        Assert.False(game.preGamePanel!.IsOpen);
    }
}
