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

    /// <summary>The catalogue's games with a registered scene, in catalogue order.</summary>
    public static IEnumerable<GameData> Games() =>
        GameCatalogue.Load().EnumerateGames().Where(g => !string.IsNullOrEmpty(g.scene) && SceneManager.IsRegistered(g.scene!));

    /// <summary>
    /// The scene a name given on the command line means: a game's scene name ("dejaVu"), or its name in the catalogue
    /// ("Deja Vu"), letter case, blanks and accents aside; null when no game is meant.
    /// </summary>
    public static string? Resolve(string name)
    {
        // "Déjà Vu" is meant by "deja vu" too: blanks, letter case and accents aside.
        static string Squeeze(string text) => string.Concat(text.Normalize(System.Text.NormalizationForm.FormD)
            .Where(c => !char.IsWhiteSpace(c) && System.Globalization.CharUnicodeInfo.GetUnicodeCategory(c) != System.Globalization.UnicodeCategory.NonSpacingMark))
            .ToLowerInvariant();
        var games = Games().ToList();
        var wanted = Squeeze(name);
        return (games.FirstOrDefault(g => g.scene == name)
                ?? games.FirstOrDefault(g => Squeeze(g.scene!) == wanted)
                ?? games.FirstOrDefault(g => g.gameName != null && Squeeze(g.gameName) == wanted))?.scene;
    }

    /// <summary>What the terminal says for a name that is no game: the games to choose from, scene and name.</summary>
    public static string UnknownGame(string name) =>
        $"--open-game: no game is called '{name}'. Give a scene name or a game's name:\n"
        + string.Join("\n", Games().OrderBy(g => g.scene, StringComparer.OrdinalIgnoreCase).Select(g => $"  {g.scene,-24} {g.gameName}"));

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
