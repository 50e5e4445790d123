using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Model.AppSystems;
using Mindorra.MultiBehavior;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.View;

/// <summary>
/// One row of the games tab: its tiles, and what a tap on a tile does (start the game, or put it in
/// the place of a program game while the user chooses a replacement).
/// </summary>
public class ListOfGamesUiPanel : BaseUiElement
{
    public ListOfGameUIType gamesType;
    public GameUiPanel? tileTemplate;
    public Transform? content;
    public NetworkManager? networkManager;
    /// <summary>Where a tap that loads nothing says why.</summary>
    public CatalogueNotice? notice;

    /// <summary>
    /// A game is loading or a swap request is under way: every other tap of the tab waits for the next
    /// menu start, so one tap never starts two loads or two swaps.
    /// </summary>
    public static bool LaunchUnderWay;

    public ListOfGameUIType GamesType => gamesType;
    Transform Content => content ?? Transform;

    protected override void Awake() => networkManager ??= NetworkManager.Instance ?? FindObjectOfType<NetworkManager>();

    /// <summary>A new tile for <paramref name="game"/>, its warning marks judged by the two settings.</summary>
    public GameUiPanel? AddGameToList(GameData game, TrainingProgramData? program, bool colorBlind, bool fluentEnglish)
    {
        if (tileTemplate == null) return null;
        bool swapFlow = TodayGamesSystem.IsDiffGame;
        var tile = Instantiate(tileTemplate.GameObject, Content).GetComponent<GameUiPanel>()!;
        var (colorWarning, englishWarning) = Warnings(game, colorBlind, fluentEnglish);
        tile.Construct(game, colorWarning, englishWarning, swapFlow, program);
        tile.AddListener(() =>
        {
            AdsManager.Instance?.HideBanner();
            OnTileTap(tile, game, program, swapFlow);
        });
        return tile;
    }

    /// <summary>The marks of a game: it needs colour vision and the user is colour-blind; it needs fluent English and the user is not.</summary>
    public static (bool ColorBlind, bool FluentEnglish) Warnings(GameData game, bool colorBlind, bool fluentEnglish) =>
        (colorBlind && game.isColorblind, !fluentEnglish && game.isFluentEnglish);

    void OnTileTap(GameUiPanel tile, GameData game, TrainingProgramData? program, bool swapFlow)
    {
        if (LaunchUnderWay) return;
        if (tile.IsLocked)
        {
            Notify(LocalizationManager.Format("catalogue_locked_message", game.gameName ?? ""));
            return;
        }
        if (swapFlow) SwapTheGameFlowAction(game, program).Forget("swap a program game");
        else DefaultFlowAction(game);
    }

    /// <summary>Starts <paramref name="game"/> from the catalogue, over the menu.</summary>
    public void DefaultFlowAction(GameData game)
    {
        LaunchUnderWay = true;
        game.playCount++;
        game.lastPlayed = DateTime.Now;
        game.gameStorageType = GameStorageType.Default;
        game.gameStorageManager = null;
        GameLoadView.Instance?.Activate();
        AnalyticsWrapperBase.SendEvent("game_launch", new Dictionary<string, object?>
        {
            ["name"] = game.mainId,
            ["source"] = "games_catalog",
        });
        SceneTransitionSystem.GetInstance().AddNextSceneParam(new GameLaunchSourceParam(MenuType.Games));
        TodayGamesSystem.LoadSceneOverMenu(this, game.scene);
        GameFramework.currentGameData = game;
    }

    /// <summary>
    /// Puts <paramref name="picked"/> in the place of the program game being replaced: the server first,
    /// then the program on the device, then the picked game starts. A swap the server refuses changes
    /// nothing and says why; one that could not be sent for lack of a network is queued and goes on.
    /// </summary>
    public async Task SwapTheGameFlowAction(GameData picked, TrainingProgramData? program)
    {
        var replaced = GameFramework.currentGameData;
        if (replaced == null || program == null) return;
        if (program.GetAllGamesData().Any(g => g != null && g.dataBaseId == picked.dataBaseId))
        {
            Notify(LocalizationManager.Get("catalogue_swap_in_program"));
            return;
        }
        var entry = program.GetTrainingProgramGameDataByName(replaced.gameName);
        if (entry == null || replaced.dataBaseId == picked.dataBaseId) return;

        LaunchUnderWay = true;
        GameLoadView.Instance?.Activate();
        var outcome = networkManager != null ? await networkManager.ActivateSwapGameRequest(picked, entry.order) : RequestError.NoEthernet;
        if (this == null) return;
        if (outcome is not (RequestError.None or RequestError.NoEthernet))
        {
            Log.Warning("The server refused the swap of program place " + entry.order + ": " + outcome);
            GameLoadView.Instance?.Deactivate();
            LaunchUnderWay = false;
            Notify(RefusalText(outcome));
            return;
        }

        program.ChangeTrainingGame(replaced, picked);
        picked.playCount++;
        picked.lastPlayed = DateTime.Now;
        picked.gameStorageType = GameStorageType.TodayProgram;
        picked.gameStorageManager = null;
        ReturnToScene(picked.scene);
        GameFramework.currentGameData = picked;
        GameFramework.previousMenu = MenuType.Today;
        TodayGamesSystem.IsDiffGame = false;
    }

    /// <summary>What the user reads when the server keeps the program as it was.</summary>
    public static string RefusalText(RequestError outcome) => LocalizationManager.Get(outcome switch
    {
        RequestError.ChangeToSame => "catalogue_swap_in_program",
        RequestError.GameAlreadyComplete => "catalogue_swap_refused_done",
        RequestError.NotFinishedFitnessTest => "catalogue_swap_refused_fitness",
        _ => "catalogue_swap_refused",
    });

    /// <summary>Loads the picked game over the menu; it reopens today's screen afterwards.</summary>
    public void ReturnToScene(string? scene)
    {
        GameLoadView.Instance?.Activate();
        SceneTransitionSystem.GetInstance().AddNextSceneParam(new GameLaunchSourceParam(MenuType.Today));
        TodayGamesSystem.LoadSceneOverMenu(this, scene);
    }

    void Notify(string text)
    {
        if (notice != null) notice.Show(text);
        else Log.Info("Catalogue: " + text);
    }
}
