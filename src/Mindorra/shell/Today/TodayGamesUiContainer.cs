/*
 * Builds one launchable tile per program or pack game and wires the Play button. InitTodayGamesUi
 * supplies the program data and the default Play action, which SetPlayAction can replace.
 * AddTodayGames clones the template for each game, and a tap on a tile goes through LaunchTile,
 * which records the current game, queues the scene parameters and then loads the game. Tiles are
 * appended, so ClearTodayGames has to run first when a list is to be replaced.
 */
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Model.AppSystems;
using Mindorra.MultiBehavior;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.View;

/// <summary>The column of game tiles of today's program (and of a pack day), with its Play button.</summary>
public class TodayGamesUiContainer : BaseUiElement
{
    public TodayGameUiPanel? tileTemplate;
    public GameObject? placeholderTemplate;
    public Button? playButton;
    public TrainingProgramData? data;
    /// <summary>Where the tiles go; the container itself when unset.</summary>
    public Transform? content;
    /// <summary>Turns a game's picture path into a sprite of the tile's size.</summary>
    public Func<GameData, Sprite?>? iconLoader;

    Transform Content => content ?? Transform;

    public void InitTodayGamesUi(TodayGamesSystem system)
    {
        data = system.data?.trainingProgramData;
        playButton?.OnClick.AddListener(system.PlayGame);
    }

    public void SetPlayAction(Action? action)
    {
        if (action == null || playButton == null) return;
        // Clears the PlayGame listener from InitTodayGamesUi too, so a press runs only the new
        // action.
        playButton.OnClick.RemoveAllListeners();
        playButton.OnClick.AddListener(action);
    }

    public void AddTodayGames(GameData?[]? games, IGameStorageData storage, GameStorageType type, Action? extra, bool alreadyCompleted)
    {
        if (games == null || tileTemplate == null) return;
        foreach (var game in games)
        {
            if (game == null)
            {
                // The server named a game the catalogue lacks: nothing to show or launch.
                Log.Warning("A program game is missing from the catalogue; its tile is left out");
                continue;
            }
            var tile = Instantiate(tileTemplate.GameObject, Content).GetComponent<TodayGameUiPanel>()!;
            tile.GameObject.SetActive(true);
            // Must precede CheckChangeGameStatus, which reads the done flag through this manager;
            // without one the game counts as not done.
            game.gameStorageManager = storage.GetGameStorageManager(game);
            tile.AddGameName(game.gameName);
            tile.AddGameType(game.GetGameTypeName());
            tile.AddGameIcon(iconLoader?.Invoke(game));
            CheckChangeGameStatus(tile, game, type);
            tile.AddListener(extra);
            tile.AddListener(() => LaunchTile(game, type, alreadyCompleted));
        }
        // The layout is worked out here, sizes before positions, only when a placeholder template
        // is set; the template itself is merely tested, not cloned.
        if (placeholderTemplate != null && Content.GameObject.GetComponent<LayoutGroup>() is { } layout)
        {
            layout.CalculateLayoutInputHorizontal();
            layout.CalculateLayoutInputVertical();
            layout.SetLayoutHorizontal();
            layout.SetLayoutVertical();
        }
    }

    /// <summary>
    /// The storage type is written to the game on the tap, not when the tile is built, so a game
    /// listed under two types launches with that of the tapped tile. The alreadyCompleted flag
    /// matters only for packs. Other types report "fitness_test" or "daily_training" as source, and
    /// daily training also sends play_daily_program first.
    /// </summary>
    void LaunchTile(GameData game, GameStorageType type, bool alreadyCompleted)
    {
        game.gameStorageType = type;
        GameFramework.currentGameData = game;
        GameLoadView.Instance?.Activate();
        var parameters = new Dictionary<string, object?> { ["name"] = game.mainId };
        var transition = SceneTransitionSystem.GetInstance();
        if (type == GameStorageType.Pack)
        {
            transition.AddNextSceneParam(new GameLaunchSourceParam(UIData.MenuType.Packs));
            parameters["source"] = "packs";
            if (alreadyCompleted) transition.AddNextSceneParam(new PlayOnlyOnceGameParam());
        }
        else
        {
            transition.AddNextSceneParam(new GameLaunchSourceParam(UIData.MenuType.FitnessTest));
            bool fitness = data?.isFitnessTest ?? false;
            parameters["source"] = fitness ? "fitness_test" : "daily_training";
            if (!fitness) AnalyticsWrapperBase.SendEvent("play_daily_program");
        }
        AnalyticsWrapperBase.SendEvent("game_launch", parameters);
        TodayGamesSystem.LoadGameOverMenu(this, game);
    }

    /// <summary>
    /// Empties Content completely, including children that are not tiles. Destruction has to be
    /// immediate: the loop ends only when ChildCount falls, which a deferred destroy would not
    /// bring about within it.
    /// </summary>
    public void ClearTodayGames()
    {
        while (Content.ChildCount > 0) DestroyImmediate(Content.GetChild(0).GameObject);
    }

    public void CheckChangeGameStatus(TodayGameUiPanel tile, GameData game, GameStorageType type)
    {
        bool done = game.gameStorageManager?.GetGameCompleteStatus() ?? false;
        if ((type == GameStorageType.Pack || type == GameStorageType.TodayProgram) && done) tile.ChangeGameStatusToComplete();
    }
}
