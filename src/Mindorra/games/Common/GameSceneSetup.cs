using Mindorra.Data;
using Mindorra.Data.HowToPlay;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Ui;

namespace Mindorra.GameSetup;

/// <summary>The steps every game's scene builder shares: its catalogue entry, its how-to-play pages, its canvas and background.</summary>
public static class GameSceneSetup
{
    /// <summary>
    /// The catalogue entry of the game being played: the one the launching screen set, or, when the scene is
    /// loaded on its own (tests, a direct start), the catalogue's entry for <paramref name="sceneName"/>.
    /// </summary>
    public static GameData EnsureGameData(string sceneName)
    {
        if (GameFramework.currentGameData is { } current && current.scene == sceneName) return current;
        var entry = GameCatalogue.Load().EnumerateGames().FirstOrDefault(g => g.scene == sceneName);
        if (entry == null)
        {
            Log.Warning($"Game scene {sceneName}: not in the catalogue");
            entry = new MemoryGameData { gameName = sceneName, scene = sceneName };
        }
        GameFramework.currentGameData = entry;
        return entry;
    }

    /// <summary>Gives the game its how-to-play pages (text keys and pictures) when it has none yet.</summary>
    public static void HowToPlay(GameData game, params (string TextKey, string Picture)[] pages)
    {
        if (game.howToPlayData.howToPlayElements.Length > 0) return;
        game.howToPlayData = new HowToPlayData
        {
            howToPlayElements = pages.Select(p => new HowToPlayElementData
            {
                textDescription = LocalizationManager.Get(p.TextKey),
                imageDescription = p.Picture,
            }).ToArray(),
        };
    }

    /// <summary>The game's UI canvas (design pixels) with its full-screen play-field picture at the back.</summary>
    public static Canvas CreateCanvas(string backgroundPicture)
    {
        LocalizationManager.EnsureLoaded();
        var canvas = GameUi.CreateCanvas();
        var background = GameUi.Fill("Background", canvas.Transform).GameObject.AddComponent<RawImage>();
        background.Texture = AssetStore.LoadTexture(backgroundPicture, 540, 960);
        background.RaycastTarget = false;
        return canvas;
    }
}
