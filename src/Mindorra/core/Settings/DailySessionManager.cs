using Mindorra.Platform.Storage;

namespace Mindorra;

/// <summary>Counts the distinct calendar days on which the app was started.</summary>
public class DailySessionManager
{
    public const string NUMBER_DAILY_SESSION_SAVE_KEY = "number daily session";

    static DailySessionManager? instance;
    static int numberDailySession;
    static bool isLastUpdateToday;

    DailySessionManager()
    {
        numberDailySession = SettingsStore.GetInt(NUMBER_DAILY_SESSION_SAVE_KEY, 0);
    }

    public static DailySessionManager GetInstance() => instance ??= new DailySessionManager();

    public int NumberDailySession
    {
        get => numberDailySession;
        set
        {
            numberDailySession = value;
            SettingsStore.SetInt(NUMBER_DAILY_SESSION_SAVE_KEY, value);
        }
    }

    /// <summary>The app was already started earlier today.</summary>
    public bool IsLastUpdateToday => isLastUpdateToday;

    public void ActivateLastUpdateToday() => isLastUpdateToday = true;

    /// <summary>Forgets the process-wide state, as at a fresh process start.</summary>
    internal static void ResetForNewProcess()
    {
        instance = null;
        numberDailySession = 0;
        isLastUpdateToday = false;
    }
}
