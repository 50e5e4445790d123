using Mindorra.Data;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.UI.Game_panels;
using Mindorra.UI.Game_panels.GameDescriptions;
using Mindorra.VisualPuzzle;

namespace Mindorra;

/// <summary>
/// The in-game panels of one game scene, built together on the game's UI canvas in drawing order (prompt
/// line, top bar, pre-game, pause, how-to-play over pause, pop-up, countdown, result, the testers' level menu). A game's scene builder
/// calls <see cref="Build"/> before it adds the game component, whose set-up then takes the panels from here.
/// </summary>
public class GameScenePanels : Behaviour
{
    /// <summary>
    /// Makes the result panel of a scene: the full <see cref="UI.Game_panels.ResultPanel.ResultGamePanel"/> unless replaced,
    /// reading today's program, the calendar and the packs from the server client's records.
    /// </summary>
    public static Func<Transform, Color, IResultGamePanel> ResultPanelFactory = (root, accent) =>
        Mindorra.ResultPanelFactory.Create(root, NetworkAPI.NetworkManager.Instance?.AppData);

    public Canvas? canvas;
    public TopGamePanel? topGamePanel;
    public PreGamePanel? preGamePanel;
    public PauseGamePanel? pauseGamePanel;
    public HowToPlayPanel? howToPlayPanel;
    public GamePopUp? gamePopUp;
    public CountdownPanel? countdownPanel;
    public DescriptionPanelsManager? descriptionPanelsManager;
    public IResultGamePanel? resultGamePanel;
    /// <summary>The testers' level menu, over every panel; the pause panel's level-menu button opens it.</summary>
    public Games.ChitMenu? chitMenu;

    /// <summary>
    /// Builds every panel on <paramref name="canvas"/> (a new design-pixel canvas when none is given) in the
    /// colour of the current game's domain. <paramref name="withKitCamera"/> adds the kit's camera for kit games.
    /// </summary>
    public static GameScenePanels Build(Canvas? canvas = null, bool withKitCamera = false)
    {
        canvas ??= GameUi.CreateCanvas();
        var looks = new CurrentGamePanelData();
        looks.Init();
        var accent = GameFramework.currentGameData == null ? GameUi.Accent : looks.CurrentMainColor;
        var root = canvas.Transform;
        if (withKitCamera && FindObjectOfType<KitCamera>(true) == null) new GameObject("Kit Camera").AddComponent<KitCamera>();
        var descriptions = DescriptionPanelFactory.Create(root);
        var top = TopGamePanelFactory.Create(root, accent);
        var preGame = PreGamePanelFactory.Create(root, accent);
        var pause = PauseGamePanelFactory.Create(root, accent);
        var howTo = HowToPlayPanelFactory.Create(root, accent);
        var popUp = GamePopUpFactory.Create(root, accent);
        var countdown = CountdownPanelFactory.Create(root, accent);
        var result = ResultPanelFactory(root, accent);
        var chit = ChitMenuFactory.Create(root, accent);
        ChitMenuFactory.WireTo(pause, chit);
        return canvas.GameObject.AddComponent<GameScenePanels>(p =>
        {
            p.canvas = canvas;
            p.topGamePanel = top;
            p.preGamePanel = preGame;
            p.pauseGamePanel = pause;
            p.howToPlayPanel = howTo;
            p.gamePopUp = popUp;
            p.countdownPanel = countdown;
            p.descriptionPanelsManager = descriptions;
            p.resultGamePanel = result;
            p.chitMenu = chit;
        });
    }

    /// <summary>Gives the game the panels it has not been given yet.</summary>
    public void AssignTo(GameFramework game)
    {
        game.gameUiCanvas ??= canvas;
        game.topGamePanel ??= topGamePanel;
        game.preGamePanel ??= preGamePanel;
        game.pauseGamePanel ??= pauseGamePanel;
        game.howToPlayPanel ??= howToPlayPanel;
        game.gamePopUp ??= gamePopUp;
        game.countdownPanel ??= countdownPanel;
        game.descriptionPanelsManager ??= descriptionPanelsManager;
        game.resultGamePanel ??= resultGamePanel;
        if (resultGamePanel is SessionResultPanel plain) plain.data ??= game.Data;
        if (resultGamePanel is UI.Game_panels.ResultPanel.ResultGamePanel full && full.data == null) full.UseData(game.Data);
    }
}
