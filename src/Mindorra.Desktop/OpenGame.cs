using Mindorra.Data;
using Mindorra.Model;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Mindorra.Desktop;

/// <summary>
/// <c>--open-game SCENE [--level N]</c>: once the start-up has signed in (the guest, or the stored user) it opens that
/// game's pre-game panel, as if its last session had ended at level N. Back from the game leads to the menu.
/// </summary>
public sealed class OpenGame(string scene, int? level)
{
    /// <summary>The frame the game was opened in; null until then.</summary>
    public int? OpenedAtFrame { get; private set; }

    /// <summary>Whether <paramref name="scene"/> names a game of the catalogue with a registered scene.</summary>
    public static bool IsGame(string scene) =>
        SceneManager.IsRegistered(scene) && GameCatalogue.Load().EnumerateGames().Any(g => g.scene == scene);

    /// <summary>Once a frame: opens the game as soon as the start-up has left its first scene.</summary>
    public void Step()
    {
        if (OpenedAtFrame != null) return;
        var active = SceneManager.ActiveSceneName;
        if (active != AppInitializer.FirstLoginScene && active != AppInitializer.MainMenuScene) return;
        var games = NetworkManager.Instance?.AppData.gamesData ?? GameCatalogue.Load();
        var entry = games.EnumerateGames().First(g => g.scene == scene);
        if (level is { } l) entry.lastLevel = l;
        GameFramework.currentGameData = entry;
        SceneTransitionSystem.GetInstance().LoadScene(scene);
        OpenedAtFrame = GameTime.FrameCount;
    }

    /// <summary>With a game to open, frames count from its opening.</summary>
    public int FramesSinceOpened => OpenedAtFrame is { } at ? GameTime.FrameCount - at : -1;
}
