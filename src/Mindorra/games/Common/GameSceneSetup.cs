using Mindorra.Data;
using Mindorra.Data.HowToPlay;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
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
        LocalizationManager.EnsureLoaded();
        var entry = GameFramework.currentGameData is { } current && current.scene == sceneName
            ? current
            : GameCatalogue.Load().EnumerateGames().FirstOrDefault(g => g.scene == sceneName);
        if (entry == null)
        {
            Log.Warning($"Game scene {sceneName}: not in the catalogue");
            entry = new MemoryGameData { gameName = sceneName, scene = sceneName };
        }
        // The "What's the science?" card's text, by convention.
        var science = GameNaming.ScienceKey(GameCatalogue.ClassName(sceneName));
        if (string.IsNullOrEmpty(entry.scienceDescription) && KitLocalization.Exists(science))
            entry.scienceDescription = LocalizationManager.Get(science);
        GameFramework.currentGameData = entry;
        return entry;
    }

    /// <summary>
    /// The opening of every game scene: the game's catalogue entry (see <see cref="EnsureGameData"/>) with its
    /// how-to-play pages (see <see cref="HowToPlay"/>).
    /// </summary>
    public static GameData Prepare(string sceneName, string gameName)
    {
        var game = EnsureGameData(sceneName);
        HowToPlay(game, gameName);
        return game;
    }

    /// <summary>The game's how-to-play pages by convention: texts <c>Intro_&lt;Game&gt;_1…n</c>, as long as they run without a gap.</summary>
    public static IReadOnlyList<(string TextKey, string Picture)> HowToPlayPages(string gameName)
    {
        LocalizationManager.EnsureLoaded();
        var pages = new List<(string, string)>();
        for (var page = 1; KitLocalization.Exists(GameNaming.HowToPlayKey(gameName, page)); page++)
            pages.Add((GameNaming.HowToPlayKey(gameName, page), GameNaming.HowToPlayPicture(gameName, page)));
        return pages;
    }

    /// <summary>
    /// Gives the game its how-to-play pages by convention (see <see cref="HowToPlayPages"/>) when it has none yet; the
    /// game writes each session's values into their texts (see <c>GameFramework&lt;,&gt;.FillHowToPlay</c>).
    /// </summary>
    public static void HowToPlay(GameData game, string gameName)
    {
        if (game.howToPlayData.howToPlayElements.Length > 0) return;
        game.howToPlayData = new HowToPlayData
        {
            howToPlayElements = HowToPlayPages(gameName).Select(p => new HowToPlayElementData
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
