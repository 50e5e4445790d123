using System.Globalization;
using Mindorra.Data;

namespace Mindorra.UI.Game_panels.ResultPanel;

/// <summary>What the result panel's next-game button leads to.</summary>
public enum NextGameStep
{
    /// <summary>Load the next game of the pack day or of today's program.</summary>
    NextGame,
    /// <summary>Send "continue_game_results", then load the next fitness-test game.</summary>
    NextFitnessGame,
    MainMenuDefault,
    AllPackFinish,
    PackDayFinish,
    FitnessFinish,
    TrainingFinish,
}

/// <summary>The decision for the next-game button: its text, step and, when a game follows, that game and the counts for the escape pop-up.</summary>
public sealed record NextGamePlan(string Text, NextGameStep Step, GameData? NextGame, int GamesCount, int NextNumber, UIData.MenuType? PreviousMenu)
{
    public const string NextGameFormat = "Next game ({0}/{1})";
    public const string FinishText = "Finish";

    /// <summary>
    /// The next-game decision: for a pack the first open game of the last pack day, for today's
    /// program its first open game; counts include the game just played (it is already marked complete).
    /// </summary>
    public static NextGamePlan Decide(GameStorageType storage, TrainingProgramData program, PacksData packs, string? currentGameName, bool playOnce)
    {
        var day = packs.lastPackDayData;
        GameData? next = storage switch
        {
            GameStorageType.Pack => day?.GetNotCompleteGame(),
            GameStorageType.TodayProgram => program.GetNotCompleteGame(),
            _ => null,
        };
        if (next != null)
        {
            int done = storage == GameStorageType.Pack ? day!.GetCompleteGameCount() : program.GetCompleteGamesCount();
            int total = storage == GameStorageType.Pack ? day!.GetAllGames().Length : program.GetTodayGamesCount();
            var text = string.Format(CultureInfo.InvariantCulture, NextGameFormat, done + 1, total);
            var step = storage == GameStorageType.TodayProgram && program.isFitnessTest ? NextGameStep.NextFitnessGame : NextGameStep.NextGame;
            return new NextGamePlan(text, step, next, total, done + 1, null);
        }
        switch (storage)
        {
            case GameStorageType.Pack:
                if (day is { isRetry: true } && playOnce) return Finish(NextGameStep.MainMenuDefault, UIData.MenuType.Packs);
                if (day is not { isRetry: true } && packs.lastPackData is { IsComplete: true }) return Finish(NextGameStep.AllPackFinish, null);
                return Finish(NextGameStep.PackDayFinish, UIData.MenuType.Packs);
            case GameStorageType.TodayProgram:
                if (program.GetTrainingProgramGameDataByName(currentGameName) is { isRetry: true }) return Finish(NextGameStep.MainMenuDefault, null);
                return Finish(program.isFitnessTest ? NextGameStep.FitnessFinish : NextGameStep.TrainingFinish, null);
            default:
                return Finish(NextGameStep.MainMenuDefault, null);
        }
    }

    static NextGamePlan Finish(NextGameStep step, UIData.MenuType? previousMenu) => new(FinishText, step, null, 0, 0, previousMenu);

    /// <summary>"1 game" when the next game is the last, else the number of games left with " games".</summary>
    public static string GamesLeft(int gamesCount, int nextNumber) =>
        gamesCount == nextNumber ? "1 game" : (gamesCount - nextNumber + 1).ToString(CultureInfo.InvariantCulture) + " games";
}
