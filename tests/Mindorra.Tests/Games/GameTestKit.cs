using Mindorra.Data;
using Mindorra.GameSetup;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.Net;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GameKit;

/// <summary>
/// A game's automatic player: it reads the game's state and answers a round right or wrong on purpose.
/// </summary>
public interface IAutoPlayer
{
    /// <summary>The game waits for an answer and the play field takes taps.</summary>
    bool ReadyForAnswer { get; }

    /// <summary>Answers the current round; false when the round cannot be answered that way (e.g. no wrong choice exists).</summary>
    bool Answer(TestHost host, bool right);
}

/// <summary>The steps every game's tests share: its scene, the way from the pre-game panel to play, and whole sessions.</summary>
public static class GameTestKit
{
    public const string MenuMarker = "Menu Marker";

    /// <summary>Registers every game scene and a stand-in main menu.</summary>
    public static void RegisterScenes()
    {
        GameScenes.RegisterAll();
        SceneManager.Register(MainMenuScene, _ => new GameObject(MenuMarker));
    }

    /// <summary>Loads a game scene and returns its main component.</summary>
    public static T Load<T>(TestHost host, string sceneName) where T : GameFramework
    {
        RegisterScenes();
        host.LoadScene(sceneName);
        host.Step();
        return SceneObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"scene {sceneName} has no {typeof(T).Name}");
    }

    /// <summary>Loads a game scene as the catalogue of <paramref name="app"/> opens it, from the given last level.</summary>
    public static T LoadFromCatalogue<T>(NetHarness app, string sceneName, int lastLevel, out GameData entry) where T : GameFramework
    {
        entry = app.App.gamesData.EnumerateGames().First(g => g.scene == sceneName);
        entry.lastLevel = lastLevel;
        currentGameData = entry;
        return Load<T>(app.Host, sceneName);
    }

    /// <summary>
    /// From the pre-game panel: play, through the first-time slides when they come (<paramref name="slidesOpen"/> is
    /// told once they have settled), until the runner has started.
    /// </summary>
    public static void PlayFromPreGame(TestHost host, GameFramework game, Action? slidesOpen = null)
    {
        host.StepUntil(() => game.preGamePanel is { IsOpen: true }, 120, "the pre-game panel");
        host.Step(40); // the card settles
        host.Tap(game.preGamePanel!.playGameButton!.GameObject);
        host.Step(30);
        // A game of the day's program may open with a full-screen ad first; the slides follow it.
        var slidesTapped = false;
        host.StepUntil(() =>
        {
            if (host.Find("AdCloseButton") is { ActiveInHierarchy: true } ad) host.Tap(ad);
            else if (!slidesTapped && game.howToPlayPanel is { IsOpen: true } slides)
            {
                if (slidesOpen != null)
                {
                    host.Step(40);
                    slidesOpen();
                }
                host.Tap(slides.playButton!.GameObject);
                slidesTapped = true;
            }
            return game.currentState != TestState.Starting;
        }, 900, "play after the countdown");
    }

    /// <summary>
    /// Plays rounds until the session ends, answering each as <paramref name="plan"/> says (it repeats when
    /// shorter than the session). Returns the answers given, in order.
    /// </summary>
    public static List<bool> PlaySession(TestHost host, GameFramework game, IAutoPlayer player, IReadOnlyList<bool> plan, int maxFrames = 60 * 600) =>
        PlaySessionTracking(host, game, player, plan, new List<int>(), maxFrames);

    /// <summary>
    /// <see cref="PlaySession"/>, also noting the level before every answered round and, last, the level at
    /// the end: <c>levels[i]</c> → <c>levels[i + 1]</c> is what round i did to it.
    /// </summary>
    public static List<bool> PlaySessionTracking(TestHost host, GameFramework game, IAutoPlayer player, IReadOnlyList<bool> plan, List<int> levels, int maxFrames = 60 * 600)
    {
        var given = new List<bool>();
        var start = host.FrameCount;
        while (game.currentState != TestState.GameComplete)
        {
            host.StepUntil(() => player.ReadyForAnswer || game.currentState == TestState.GameComplete, 60 * 30, "a round to answer");
            if (game.currentState == TestState.GameComplete) break;
            levels.Add(game.currentLevel);
            var right = plan[given.Count % plan.Count];
            if (!player.Answer(host, right)) right = !right;
            given.Add(right);
            host.StepUntil(() => !player.ReadyForAnswer, 60 * 10, "the round to close");
            if (host.FrameCount - start > maxFrames) throw new TestHostTimeoutException($"the session did not end within {maxFrames} frames");
        }
        levels.Add(game.currentLevel);
        return given;
    }
}
