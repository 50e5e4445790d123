/*
 * Turns game, training and account milestones into named analytics events. The static classes
 * choose the name, AnalyticsHelper decides whether it may still be sent, and AnalyticsWrapperBase
 * passes it to the registered back-ends. One-time events and the list of played games live in
 * SettingsStore, so they outlast a session. FitnessTestAnalytics takes its counts from the current
 * training program instead, so its results depend on when the program is updated.
 */
using Mindorra.Data;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Storage;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra;

/// <summary>Events sent once per installation (a marker in the settings store) or every time.</summary>
public static class AnalyticsHelper
{
    /// <summary>Sends the event unless its marker is stored; the marker is written first.</summary>
    public static bool OneTimeEvent(string eventName, string prefsKey = "", string prefsValue = "")
    {
        // A count without an event of its own (no name) is no event: nothing is sent or marked.
        if (string.IsNullOrEmpty(eventName)) return false;
        // Without a key of its own, the event name is the marker's key. Renaming such an event
        // makes installations that already sent it send it once more.
        var key = string.IsNullOrEmpty(prefsKey) ? eventName : prefsKey;
        if (SettingsStore.HasKey(key)) return false;
        // Only the key's presence is tested above, so an empty value marks the event just as well.
        // A back-end's failure does not bring the event back, since the marker is already stored.
        SettingsStore.SetString(key, prefsValue ?? "");
        AnalyticsWrapperBase.SendEvent(eventName);
        return true;
    }

    public static bool MultipleTimeEvent(string eventName)
    {
        AnalyticsWrapperBase.SendEvent(eventName);
        return true;
    }
}

public static class CommonAnalytics
{
    public static class Event
    {
        public const string FlowModern = "flow_modern";
        public const string ShowFitnessTest = "fitness_test_start_shown";
        public const string StartFitnessTest = "start_fitness_test";
        public const string FitnessTestResults = "fitness_test_results";
        public const string Calendar = "calendar";
    }

    public static void FlowModern() => AnalyticsHelper.OneTimeEvent(Event.FlowModern);
    public static void ShowFitnessTest() => AnalyticsHelper.MultipleTimeEvent(Event.ShowFitnessTest);
    public static void StartFitnessTest() => AnalyticsHelper.MultipleTimeEvent(Event.StartFitnessTest);
    public static void FitnessTestResults() => AnalyticsHelper.OneTimeEvent(Event.FitnessTestResults);
    public static void Calendar() => AnalyticsHelper.OneTimeEvent(Event.Calendar);
}

public static class GameAnalytics
{
    public const string PlayedGamesKey = "played-games";

    public static class Event
    {
        public const string FirstGameStarted = "FirstGameStarted";
        public const string SecondGameStarted = "SecondGameStarted";
        public const string ThirdGameStarted = "ThirdGameStarted";
        public const string FirstGameComplete = "First_Game_Complete";
        public const string SecondGameComplete = "Second_Game_Complete";
        public const string ThirdGameComplete = "Third_Game_Complete";
        public const string FirstTrainingComplete = "first_training_complete";
        public const string Played10Games = "played_10_games";
        public const string Played15Games = "played_15_games";
        public const string Played20Games = "played_20_games";
    }

    /// <summary>
    /// The count is the number of the game being started. Outside 1 to 3 the name is empty, and
    /// OneTimeEvent then sends and stores nothing.
    /// </summary>
    public static void GameStart(int count) => AnalyticsHelper.OneTimeEvent(GetStartEvent(count));
    public static void GameComplete(int count) => AnalyticsHelper.OneTimeEvent(GetCompleteEvent(count));

    public static string GetStartEvent(int count) => count switch
    {
        1 => Event.FirstGameStarted,
        2 => Event.SecondGameStarted,
        3 => Event.ThirdGameStarted,
        _ => "",
    };

    public static string GetCompleteEvent(int count) => count switch
    {
        1 => Event.FirstGameComplete,
        2 => Event.SecondGameComplete,
        3 => Event.ThirdGameComplete,
        _ => "",
    };

    public static void FitnessComplete() => AnalyticsHelper.OneTimeEvent(Event.FirstTrainingComplete);

    /// <summary>
    /// Adds the game to the distinct games played and sends the 10, 15 and 20 milestones. Ids are
    /// compared whole: a stored "12," does not count as game "1" or "2".
    /// </summary>
    public static void TryToSendPlayedGames(string gameId)
    {
        // The list is stored with a comma after each id, such as "12,7,".
        var text = SettingsStore.GetString(PlayedGamesKey, "");
        var ids = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // With "12,7," stored, game "1" is new and gives "12,7,1,", while game "7" leaves the text
        // unchanged. An empty id is not added.
        if (!string.IsNullOrEmpty(gameId) && !ids.Contains(gameId, StringComparer.Ordinal)) text += gameId + ",";
        SettingsStore.SetString(PlayedGamesKey, text);
        // Each id brings exactly one comma, so the commas give the number of games. This holds
        // only while ids contain no comma themselves.
        var count = text.Count(c => c == ',');
        // Replaying a known game while the count stays at 10 selects the milestone again; the
        // marker in OneTimeEvent stops a second send.
        var milestone = count switch
        {
            10 => Event.Played10Games,
            15 => Event.Played15Games,
            20 => Event.Played20Games,
            _ => null,
        };
        if (milestone != null) AnalyticsHelper.OneTimeEvent(milestone);
    }
}

public static class LoginAnalytics
{
    /// <summary>
    /// These names are also the keys of the token table in AdjustAnalyticsWrapper, matched exactly.
    /// A name changed only here would be dropped there with a warning.
    /// </summary>
    public static class Event
    {
        public const string GuestCreate = "guest_create";
        public const string AccountCreate = "account_create";
        public const string AccountCreatedEmail = "account_created_email";
        public const string AccountCreatedFb = "account_created_fb";
        public const string AccountCreatedApple = "account_created_apple";
    }

    public static void GuestCreated() => AnalyticsHelper.MultipleTimeEvent(Event.GuestCreate);

    public static void CreateAccountEmail()
    {
        // The general event follows only when the specific one was sent just now. A second email
        // account on the same installation sends neither, but a first one through another sign-in
        // method sends both.
        if (AnalyticsHelper.OneTimeEvent(Event.AccountCreatedEmail)) CreateAccount();
    }

    public static void CreateAccountFB()
    {
        if (AnalyticsHelper.OneTimeEvent(Event.AccountCreatedFb)) CreateAccount();
    }

    public static void CreateAccountApple()
    {
        if (AnalyticsHelper.OneTimeEvent(Event.AccountCreatedApple)) CreateAccount();
    }

    public static void CreateAccount() => AnalyticsHelper.MultipleTimeEvent(Event.AccountCreate);
}

/// <summary>The events of the three-game fitness test; made for each use.</summary>
public class FitnessTestAnalytics
{
    /// <summary>
    /// Read afresh on each use, and null while there is no network manager; the callers then send
    /// nothing and count zero.
    /// </summary>
    static TrainingProgramData? Program => NetworkManager.Instance?.AppData.trainingProgramData;

    public void GameStart(GameData game)
    {
        if (!IsNeedSendAnalytic(game)) return;
        var n = GetCompleteCount();
        // The game being started is not complete yet, hence the plus one: with no completed games,
        // n is 0 and the first-game event is chosen.
        GameAnalytics.GameStart(n + 1);
        if (n == 0) CommonAnalytics.StartFitnessTest();
    }

    public void GameFinish(GameData game)
    {
        if (!IsNeedSendAnalytic(game)) return;
        // Expects the finished game to be marked complete already, so no one is added here: after
        // the first game n must be 1. Called earlier, it would give 0 and send nothing.
        var n = GetCompleteCount();
        GameAnalytics.GameComplete(n);
        if (n == 3) GameAnalytics.FitnessComplete();
    }

    /// <summary>
    /// Lets through only games of today's program while that program is a fitness test. A game
    /// without an entry in the program, or one being retried, is not reported.
    /// </summary>
    public bool IsNeedSendAnalytic(GameData game)
    {
        var program = Program;
        if (game.gameStorageType != GameStorageType.TodayProgram || program is not { isFitnessTest: true }) return false;
        var entry = program.GetTrainingProgramGameData(game.mainId);
        return entry != null && !entry.isRetry;
    }

    public int GetCompleteCount() => Program?.TrainingProgramGamesData.Count(e => e.isComplete) ?? 0;
}

/// <summary>The sign-in report.</summary>
public static class Analytics
{
    public const string signinEventName = "signin";

    public static void OnSignin(UserData user)
    {
        // A missing id becomes an empty string, and the sign-in is still reported.
        var id = user.UserId ?? "";
        PlatformLog.Info("<b>Sign in with user id: <color=blue>" + LogRedaction.MaskValue(id) + "</color></b>");
        // Runs before the sign-in event, so each back-end gets its log-in call first.
        AnalyticsWrapperBase.OnLogin(id);
        PlatformLog.Info("Send sign in with User id to adjust: " + LogRedaction.MaskValue(id));
        AnalyticsWrapperBase.SendEvent(signinEventName, new Dictionary<string, object?> { ["user_id"] = id });
    }
}
