using Mindorra.Data;
using Mindorra.Model.AppSystems;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Input;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Model.Games;

/// <summary>
/// The games tab: fills its rows at every start of the menu, keeps the warning marks in step with the
/// settings, and leads back to the game being replaced when the user gives up choosing another.
/// </summary>
public class GamesUiSystem : BaseSystem
{
    /// <summary>How many games the random row draws.</summary>
    public const int MoreGamesCount = 5;

    public Button? gamesBackButton;
    public ListOfGamesUiPanel[] allListOfGamesUi = [];
    public NetworkManager? manager;
    public GamesData? gamesData;
    public readonly Dictionary<string, GameUiPanel> gameUiPanels = new();
    /// <summary>Shown outside the swap, and while choosing a replacement game.</summary>
    public GameObject? catalogueHeading, swapHeading;
    /// <summary>Names the game being replaced.</summary>
    public Text? swapSubtitle;
    /// <summary>Explains the warning mark; shown while some tile carries it.</summary>
    public GameObject? warningLegend;
    /// <summary>The tab's screen: its opening fills the rows not filled yet.</summary>
    public MenuView? tabView;

    /// <summary>Every tile built at this menu start, in build order.</summary>
    readonly List<GameUiPanel> _tiles = new();

    /// <summary>
    /// The rows not filled yet at this menu start. The tab is seldom the first screen, so its rows are filled one a frame
    /// after the menu's first frame, and all that are left at once when the tab opens or its tiles are asked for.
    /// </summary>
    readonly Queue<ListOfGamesUiPanel> _rowsToFill = new();
    int _rowsQueuedAtFrame;

    /// <summary>Every tile of this menu start, in build order (the rows not filled yet are filled first).</summary>
    public IReadOnlyList<GameUiPanel> Tiles
    {
        get
        {
            FillRemainingRows();
            return _tiles;
        }
    }

    public override void Init(AppData data)
    {
        base.Init(data);
        manager = NetworkManager.Instance ?? FindObjectOfType<NetworkManager>();
        gamesData = data.gamesData;
        ListOfGamesUiPanel.LaunchUnderWay = false;
        InitAllListOfGameUi();
        if (tabView != null)
        {
            tabView.OnOpen -= FillRemainingRows;
            tabView.OnOpen += FillRemainingRows;
            // Opened already at this menu start (the swap of a program game opens the menu on the tab).
            if (tabView.isBeenOpen && tabView.GameObject.ActiveInHierarchy) FillRemainingRows();
        }
        if (gamesBackButton != null)
        {
            gamesBackButton.OnClick.RemoveListener(ReturnToGameScene);
            gamesBackButton.OnClick.AddListener(ReturnToGameScene);
            gamesBackButton.GameObject.SetActive(TodayGamesSystem.IsDiffGame);
        }
        catalogueHeading?.SetActive(!TodayGamesSystem.IsDiffGame);
        swapHeading?.SetActive(TodayGamesSystem.IsDiffGame);
        if (swapSubtitle != null && TodayGamesSystem.IsDiffGame)
            swapSubtitle.Value = LocalizationManager.Format("catalogue_swap_subtitle", GameFramework.currentGameData?.gameName ?? "");
    }

    /// <summary>Starts the tab's rows afresh; they are filled in the frames that follow (see <see cref="Tiles"/>).</summary>
    public void InitAllListOfGameUi()
    {
        gameUiPanels.Clear();
        _tiles.Clear();
        _rowsToFill.Clear();
        foreach (var list in allListOfGamesUi)
            if (list != null) _rowsToFill.Enqueue(list);
        _rowsQueuedAtFrame = GameTime.FrameCount;
    }

    void FillRemainingRows()
    {
        while (_rowsToFill.Count > 0) FillNextRow();
    }

    void FillNextRow()
    {
        var list = _rowsToFill.Dequeue();
        if (list != null) FillRow(list);
        if (_rowsToFill.Count > 0) return;
        var unlisted = gamesData?.EnumerateGames().Count(g => g.Weight >= GameData.UnlistedWeight) ?? 0;
        if (unlisted > 0) Log.Info("Games tab: " + unlisted + " game(s) have no place in the server's games list and come last");
        RefreshWarningLegend();
    }

    void FillRow(ListOfGamesUiPanel list)
    {
        var games = SelectGameDataCollection(list.GamesType);
        if (games == null) return;
        if (games.Length == 0)
        {
            Log.Warning("Games tab: the " + list.GamesType + " row has no games and is left out");
            list.Disable();
            return;
        }
        ResetInitGameData(games);
        InitListOfGameUi(games, list, list.GamesType);
    }

    /// <summary>The games a row of <paramref name="type"/> shows; none for None or a type outside the table. The random row draws afresh.</summary>
    public GameData[]? SelectGameDataCollection(ListOfGameUIType type)
    {
        if (gamesData == null) return null;
        var games = type switch
        {
            ListOfGameUIType.MoreGames => DrawMoreGames(),
            ListOfGameUIType.MemoryGames => gamesData.memoryGameDataList,
            ListOfGameUIType.AttentionGames => gamesData.attentionGameDataList,
            ListOfGameUIType.VisualGames => gamesData.visualGameDataList,
            ListOfGameUIType.LanguageGames => gamesData.languageGameDataList,
            ListOfGameUIType.ProblemSolvingGames => gamesData.problemSolvingGameDataList,
            ListOfGameUIType.CriticalThinkingGames => gamesData.criticalThinkingGameDataList,
            ListOfGameUIType.FreeGames => gamesData.GetFreeGames(),
            _ => (GameData[]?)null,
        };
        return games?.Where(g => g != null).ToArray();
    }

    /// <summary>
    /// Playable games only. A game drawn twice is drawn again while other playable games remain, since a
    /// row shows each game once.
    /// </summary>
    GameData[] DrawMoreGames()
    {
        var draw = new RandomGameData(1, g => g.isAvailable);
        int playable = gamesData!.EnumerateGames().Count(g => g.isAvailable);
        var picked = new List<GameData>();
        for (int tries = 0; picked.Count < Math.Min(MoreGamesCount, playable) && tries < MoreGamesCount * 20; tries++)
        {
            var game = draw.Execute(gamesData).FirstOrDefault();
            if (game != null && !picked.Contains(game)) picked.Add(game);
        }
        return picked.ToArray();
    }

    public static void ResetInitGameData(GameData[] games)
    {
        foreach (var game in games) game.IsInit = false;
    }

    /// <summary>
    /// Builds the row's tiles, smallest <see cref="GameData.Weight"/> first. A domain row hides the game
    /// the free row shows for its domain (its first game); the random row hides its first placed game.
    /// </summary>
    public void InitListOfGameUi(GameData[] games, ListOfGamesUiPanel list, ListOfGameUIType type)
    {
        list.Enable();
        var config = new AppConfigData();
        var program = data?.trainingProgramData;
        var freeGame = IsDomainRow(type) ? games[0] : null;
        for (int i = 0; i < games.Length; i++)
        {
            int index = GetIndexOfCollection(games);
            if (index < 0) break;
            var game = games[index];
            game.IsInit = true;
            var tile = list.AddGameToList(game, program, config.ColorBlind, config.FluentEnglish);
            if (tile == null) continue;
            if (game.mainId != null) gameUiPanels[game.mainId] = tile;
            _tiles.Add(tile);
            bool shown = type switch
            {
                ListOfGameUIType.FreeGames => true,
                _ when freeGame != null => game != freeGame,
                _ => i > 0,
            };
            tile.GameObject.SetActive(shown);
        }
        if (list.Transform is RectTransform rect) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    static bool IsDomainRow(ListOfGameUIType type) => type is >= ListOfGameUIType.MemoryGames and <= ListOfGameUIType.CriticalThinkingGames;

    /// <summary>
    /// The next game to place: among those not placed yet, the smallest <see cref="GameData.Weight"/>
    /// below <see cref="GameData.UnlistedWeight"/>, the first of equals; then the unplaced ones of larger
    /// weight in array order; -1 once every game is placed.
    /// </summary>
    public static int GetIndexOfCollection(GameData[] games)
    {
        int best = -1;
        for (int i = 0; i < games.Length; i++)
        {
            var game = games[i];
            if (game.IsInit || game.Weight >= GameData.UnlistedWeight) continue;
            if (best < 0 || game.Weight < games[best].Weight) best = i;
        }
        if (best >= 0) return best;
        return Array.FindIndex(games, g => !g.IsInit);
    }

    /// <summary>Marks every tile built again by the two settings, as they stand now.</summary>
    public void UpdateGameUiWarnings()
    {
        FillRemainingRows();
        var config = new AppConfigData();
        foreach (var tile in _tiles)
        {
            if (tile == null || tile.gameData == null) continue;
            var (colorBlind, fluentEnglish) = ListOfGamesUiPanel.Warnings(tile.gameData, config.ColorBlind, config.FluentEnglish);
            tile.ActivateWarning(colorBlind, fluentEnglish);
        }
        RefreshWarningLegend();
    }

    void RefreshWarningLegend() =>
        warningLegend?.SetActive(_tiles.Any(t => t != null && t.GameObject.ActiveSelf && t.warningIcon != null && t.warningIcon.GameObject.ActiveSelf));

    /// <summary>Gives up choosing a replacement: the game that was to be replaced loads again.</summary>
    public void ReturnToGameScene()
    {
        if (ListOfGamesUiPanel.LaunchUnderWay) return;
        ListOfGamesUiPanel.LaunchUnderWay = true;
        GameLoadView.Instance?.Activate();
        TodayGamesSystem.IsDiffGame = false;
        GameFramework.previousMenu = MenuType.Today;
        var scene = GameFramework.currentGameData?.scene;
        if (string.IsNullOrEmpty(scene))
        {
            // Nothing to go back to: the menu starts afresh, out of the swap.
            Log.Warning("Games tab: no game to return to; the menu reopens");
            SceneTransitionSystem.GetInstance().LoadScene(AppInitializer.MainMenuScene);
            return;
        }
        SceneTransitionSystem.GetInstance().AddNextSceneParam(new GameLaunchSourceParam(MenuType.Training));
        TodayGamesSystem.LoadSceneOverMenu(this, scene);
    }

    /// <summary>The back key while choosing a replacement does what the back button does.</summary>
    protected override void Update()
    {
        if (_rowsToFill.Count > 0 && GameTime.FrameCount > _rowsQueuedAtFrame) FillNextRow();
        if (gamesBackButton == null || !gamesBackButton.GameObject.ActiveInHierarchy) return;
        if (HintController.Instance is { IsPopupActive: true }) return;
        if (InputState.BackPressed) ReturnToGameScene();
    }
}
