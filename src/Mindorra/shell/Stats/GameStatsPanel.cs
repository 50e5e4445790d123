/*
 * Shows one game's statistics and starts that game when tapped. Initialize fills whichever widgets
 * are assigned, then AddGame ties the button to the game. A tap runs Launch, which updates the
 * game's play data, publishes it as the current game and loads its scene, passing along the menu
 * type that Initialize stored.
 */
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.MultiBehavior;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra;

/// <summary>One game of a statistics list: picture, name, domain and two lines; a tap starts the game.</summary>
public class GameStatsPanel : BaseUiElement
{
    public Text? name;
    public Text? category;
    public Text? variable;
    public Text? lastPlayed;
    public Image? image;
    public MenuType menuType;
    /// <summary>The coloured strip or badge that takes the game's domain colour (optional).</summary>
    public Graphic? accent;

    public GameData? Game { get; private set; }

    public void Initialize(string name, int category, string mainText, string secondText, GameData data, MenuType menuType)
    {
        if (this.name != null) this.name.Value = name;
        if (this.category != null)
        {
            this.category.Value = data.GetGameTypeName();
            // The domain colour is mixed 30% towards the ink colour for the text, while the accent
            // below takes it unmixed.
            this.category.Color = Color.Lerp(MenuStyle.DomainColor((GameType)category), MenuStyle.Ink, 0.3f);
        }
        if (variable != null) variable.Value = mainText;
        if (lastPlayed != null) lastPlayed.Value = secondText;
        if (image != null) image.Sprite = MenuStyle.GamePicture(data, 128);
        if (accent != null) accent.Color = MenuStyle.DomainColor((GameType)category);
        this.menuType = menuType;
        AddGame(data);
    }

    public void AddGame(GameData gameData)
    {
        Game = gameData;
        var button = GetComponent<Button>();
        if (button == null) return;
        // Clears earlier listeners, so filling the panel again cannot make one tap launch two
        // games. Listeners added to this button elsewhere in code must come after this call.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => Launch(gameData));
    }

    void Launch(GameData game)
    {
        // Changes the GameData object the panel was given, so other holders of that object see the
        // new count and time. The row's own texts are not refreshed here.
        game.playCount++;
        game.lastPlayed = DateTime.Now;
        game.gameStorageType = GameStorageType.Default;
        GameLoadView.Instance?.Activate();
        AnalyticsWrapperBase.SendEvent("game_launch", new Dictionary<string, object?> { ["name"] = game.mainId, ["source"] = "stats" });
        // The current game and the launch source are both set before LoadScene, so they are in
        // place when the new scene starts.
        GameFramework.currentGameData = game;
        var transition = SceneTransitionSystem.GetInstance();
        transition.AddNextSceneParam(new GameLaunchSourceParam(menuType));
        transition.LoadScene(game.scene ?? "");
    }
}
