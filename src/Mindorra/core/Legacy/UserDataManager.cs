/*
 * Keeps one user's state for the older app, split between values written straight to SettingsStore
 * and lists and accessors held in memory. The first read of instance runs the constructor, which
 * also writes settings and sets the sound volume. Per-user properties build their key again at
 * each access, so assigning userName switches them to another account's values, while the
 * in-memory fields keep their content. Setters that raise events store the value first, so
 * handlers already read the new one.
 */
using Mindorra.Platform.Audio;
using Mindorra.Platform.Device;
using Mindorra.Platform.Storage;
using EngineLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.OldScript;

/// <summary>
/// The per-user data layer of the older app. Its values live in the settings store, most under keys that
/// begin with the value stored under "account username", so data an earlier release left on the device
/// stays readable. The app reads a handful of its members; on creation it stores the device id and the
/// sound flag.
/// </summary>
public partial class UserDataManager
{
    public const int DEFAULT_COUNT_DAYS_FOR_FIRST_DAILY_TRAINING = 15;
    public const int kMaxDailyMultiplier = 5;

    /// <summary>
    /// Has no prefix because the prefix of the per-user keys is itself read from this key.
    /// </summary>
    const string AccountUserNameKey = "account username";
    /// <summary>
    /// Has no prefix either, so the id stays the same whichever account is stored.
    /// </summary>
    const string DeviceIdKey = "_device_id";

    static UserDataManager? _instance;
    /// <summary>
    /// Guards the creation and dropping of _instance, not the fields or settings behind it.
    /// </summary>
    static readonly object Gate = new();

    public event Action? OnFirstNameUpdated;
    public event Action? OnLastNameUpdated;

    public bool cheatMenu;
    public DemographicData demographics;
    public string serverURL = "";
    public List<TrainingHistoryData> trainingHistory;
    public List<DateTime> trainingNotifications;
    public List<GameOrderData> todaysGames;
    public List<GameOrderData> tomorrowsGames;
    public List<string> todaysSkippedGames;
    public List<GameOrderData> todaysCompletedGames;

    public event Action<bool>? OnColorBlindChanged;
    public event Action<bool>? OnFluentEnglishChanged;

    public string? facebookToken;
    public string? facebookAppId;

    readonly InfoPanelAcccessor _gameInfoPanelShown;
    public DomainDataAccessor domainData;
    public GameDataAccessor gameData;
    readonly GamesInDomainLookup _gamesInDomain;
    public OfflineDataToSubmit offlineDataToSubmit;
    int _nextLoginScreen;
    public bool inTraining;
    public string PreviousGame = "";
    public Mode GameMode;

    public static DomainCategoryToStringMapper domainStringMap = new();
    public static bool isAmazonBuild;
    /// <summary>
    /// Static, so handlers stay attached when ResetForNewProcess drops the instance; handlers of
    /// the instance events go with the old object.
    /// </summary>
    public static event Action? OnUserDataUpdate;

    /// <summary>The clock of <see cref="relativeTime"/> (tests replace it).</summary>
    public static Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;

    public enum Mode
    {
        Training = 0,
        Games = 1,
    }

    /// <summary>The single store, created on first use.</summary>
    public static UserDataManager instance
    {
        get
        {
            // This first check avoids the lock once the object exists. The second one, in ??=
            // under the lock, keeps two threads that both saw null from creating two objects.
            if (_instance != null) return _instance;
            lock (Gate) return _instance ??= new UserDataManager();
        }
    }

    /// <summary>
    /// Drops the in-memory object and puts the system clock back. Stored settings stay, so the next
    /// instance reads the same account and flags.
    /// </summary>
    internal static void ResetForNewProcess()
    {
        lock (Gate) _instance = null;
        UtcNow = () => DateTime.UtcNow;
    }

    UserDataManager()
    {
        _gameInfoPanelShown = new InfoPanelAcccessor();
        // Passing this before gameData is assigned works because the lookup only stores its owner
        // here and reads gameData when it is indexed.
        _gamesInDomain = new GamesInDomainLookup(this);
        _nextLoginScreen = -1;

        // The platform's own device id takes the place of the phone's secure id; there is no other store here.
        try
        {
            // The id is read before the setter runs, so if reading fails, an id stored earlier
            // stays in place.
            nativeDeviceId = DeviceInfo.DeviceId;
            isAmazonBuild = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // Only the three listed exception kinds are tolerated here. Any other leaves the
            // constructor, so _instance stays null and the next access tries again.
            EngineLog.Warning("UserDataManager: no device id (" + e.GetType().Name + ")");
        }

        offlineDataToSubmit = new OfflineDataToSubmit();
        // Replaces the mapper made by the static initializer with one of equal content, so a
        // reference taken earlier points to a different object.
        domainStringMap = new DomainCategoryToStringMapper();
        todaysGames = new List<GameOrderData>();
        todaysCompletedGames = new List<GameOrderData>();
        tomorrowsGames = new List<GameOrderData>();
        gameData = new GameDataAccessor();
        demographics = new DemographicData();
        trainingHistory = new List<TrainingHistoryData>();
        todaysSkippedGames = new List<string>();
        trainingNotifications = new List<DateTime>();
        domainData = new DomainDataAccessor();

        // Writing the stored flag back applies it to the engine's volume and drops the old mute key.
        var sounds = allowSounds;
        allowSounds = sounds;
    }

    // ---- keys ----

    /// <summary>The prefix of the per-user keys: the stored account user name, read afresh every time.</summary>
    static string Prefix => SettingsStore.GetString(AccountUserNameKey);

    /// <summary>
    /// With the stored name "user1", the suffix ".user_id" gives "user1.user_id".
    /// </summary>
    static string Key(string suffix) => Prefix + suffix;

    // ---- members with callers ----

    public string userName
    {
        get => SettingsStore.GetString(AccountUserNameKey);
        set
        {
            // From this write on, each per-user key resolves under the new name. Values stored
            // under the old name are neither moved nor deleted.
            SettingsStore.SetString(AccountUserNameKey, value ?? "");
            OnUserDataUpdate?.Invoke();
        }
    }

    public string nativeDeviceId
    {
        get => SettingsStore.GetString(DeviceIdKey);
        set => SettingsStore.SetString(DeviceIdKey, value ?? "");
    }

    public string userId
    {
        get => SettingsStore.GetString(Key(".user_id"));
        set
        {
            // The key uses the account name stored at this moment, so set userName first;
            // otherwise the id lands under the previous account.
            SettingsStore.SetString(Key(".user_id"), value ?? "");
            OnUserDataUpdate?.Invoke();
        }
    }

    public string firstName
    {
        get => SettingsStore.GetString(Key(".account firstname"));
        set
        {
            SettingsStore.SetString(Key(".account firstname"), value ?? "");
            // The specific event comes before the general one, and both are raised even when the
            // name has not changed.
            OnFirstNameUpdated?.Invoke();
            OnUserDataUpdate?.Invoke();
        }
    }

    public string lastName
    {
        get => SettingsStore.GetString(Key(".account surname"));
        set
        {
            SettingsStore.SetString(Key(".account surname"), value ?? "");
            OnLastNameUpdated?.Invoke();
            OnUserDataUpdate?.Invoke();
        }
    }

    /// <summary>
    /// A 15-unit name is shown whole and a 16-unit one is cut to 12 plus three dots, so the result
    /// has at most 15 units.
    /// </summary>
    public string displayFirstName => ForDisplay(firstName);
    public string displayLastName => ForDisplay(lastName);

    /// <summary>A name of 16 or more text units becomes its first 12 followed by "...".</summary>
    public static string ForDisplay(string name) => name.Length < 16 ? name : name[..12] + "...";

    public bool firstTrainingDay
    {
        // The default of 1 makes an account with nothing stored count as being on its first
        // training day.
        get => SettingsStore.GetInt(Key(".training day first"), 1) == 1;
        set => SettingsStore.SetInt(Key(".training day first"), value ? 1 : 0);
    }

    public bool isFilterSet
    {
        get => SettingsStore.GetInt(Key(".isFilterSet")) != 0;
        set => SettingsStore.SetInt(Key(".isFilterSet"), value ? 1 : 0);
    }

    public bool isColorBlind
    {
        get => SettingsStore.GetInt(Key(".allowColorBlindGames")) != 0;
        set
        {
            // Any assignment, even of false or of the current value, marks the filter as set, and
            // does so before the event is raised.
            isFilterSet = true;
            SettingsStore.SetInt(Key(".allowColorBlindGames"), value ? 1 : 0);
            OnColorBlindChanged?.Invoke(value);
        }
    }

    public bool isFluentInEnglish
    {
        // Without a stored choice the user counts as fluent.
        get => SettingsStore.GetInt(Key(".allowLanguageEnglish"), 1) != 0;
        set
        {
            isFilterSet = true;
            SettingsStore.SetInt(Key(".allowLanguageEnglish"), value ? 1 : 0);
            OnFluentEnglishChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// On the first training day this needs at least three plays: a count of 2 gives false, 3 gives
    /// true.
    /// </summary>
    public bool fitnessTestComplete => !firstTrainingDay || gameData.totalPlayCount > 2;

    /// <summary>The day of the older weekly schedule, 0 to 6.</summary>
    public int trainingScheduleIndex
    {
        get => SettingsStore.GetInt(Key(".training day"));
        // The remainder keeps the sign of its left operand, so 7 is added and the remainder taken
        // again: -1 becomes 6, 7 becomes 0 and 9 becomes 2.
        set => SettingsStore.SetInt(Key(".training day"), ((value % 7) + 7) % 7);
    }

    /// <summary>
    /// After the first training day, odd schedule days have six games and even ones five: index 0
    /// gives 5, index 1 gives 6.
    /// </summary>
    public int todaysGamesMax => firstTrainingDay ? 3 : trainingScheduleIndex % 2 == 1 ? 6 : 5;

    public DateTime lastSyncTime
    {
        get => ReadDate(".lastSyncTime");
        set => WriteDate(".lastSyncTime", value);
    }

    /// <summary>The legacy sound flag; writing it also sets the engine's global volume.</summary>
    public bool allowSounds
    {
        // When ".allowSounds" is missing, the old mute flag is inverted as the default: a stored
        // mute of 1 gives 0, so sounds are off.
        get => SettingsStore.GetInt(Key(".allowSounds"), 1 - SettingsStore.GetInt(Key(".muteSounds"))) == 1;
        set
        {
            AudioSystem.MasterVolume = value ? 1f : 0f;
            // Stored before the mute key is deleted, so the getter no longer depends on that key.
            SettingsStore.SetInt(Key(".allowSounds"), value ? 1 : 0);
            SettingsStore.DeleteKey(Key(".muteSounds"));
        }
    }

    public InfoPanelAcccessor gameInfoPanelShown => _gameInfoPanelShown;
    public GamesInDomainLookup gamesInDomain => _gamesInDomain;
    public int nextLoginScreen { get => _nextLoginScreen; set => _nextLoginScreen = value; }

    /// <summary>
    /// The seconds are a 32-bit integer, which reaches about 68 years either side of the epoch. The
    /// result is of UTC kind.
    /// </summary>
    static DateTime ReadDate(string suffix) => GameData.unixEpoch.AddSeconds(SettingsStore.GetInt(Key(suffix)));

    // Whole seconds of the clock reading, without converting the value's time zone.
    static void WriteDate(string suffix, DateTime value) =>
        SettingsStore.SetInt(Key(suffix), (int)((value.Ticks - GameData.unixEpoch.Ticks) / TimeSpan.TicksPerSecond));

    /// <summary>The localized "time since" text of a date (UTC now minus the date).</summary>
    public static string relativeTime(DateTime date)
    {
        // Subtracting dates ignores their kind, so the date must be in UTC. A future date gives a
        // negative span and ends at "just now".
        var span = UtcNow() - date;
        var minutes = span.TotalMinutes;
        var days = (int)span.TotalDays;
        // The checks go from short to long, and each relies on the earlier ones having failed, so
        // their order matters: 90 minutes fails the test for 60 and stops at the one for 120.
        if (minutes < 1) return Text(LocalizationKeys.UserDataManager.LastOnlineJustNow);
        if (minutes < 2) return Text(LocalizationKeys.UserDataManager.LastOnlineOneMinuteAgo);
        if (minutes < 60) return Text(LocalizationKeys.UserDataManager.LastOnlineNMinutesAgo, (int)minutes);
        if (minutes < 120) return Text(LocalizationKeys.UserDataManager.LastOnlineOneHourAgo);
        if (span.TotalHours < 24) return Text(LocalizationKeys.UserDataManager.LastOnlineNHoursAgo, (int)span.TotalHours);
        // Counts elapsed time, not calendar days: 30 hours reads as yesterday, but 5 hours across
        // midnight still reads as hours.
        if (span.TotalDays < 2) return Text(LocalizationKeys.UserDataManager.LastOnlineYesterday);
        if (span.TotalDays < 7) return Text(LocalizationKeys.UserDataManager.LastOnlineNDaysAgo, days);
        if (span.TotalDays < 14) return Text(LocalizationKeys.UserDataManager.LastOnlineLastWeek);
        if (span.TotalDays < 21) return Text(LocalizationKeys.UserDataManager.LastOnlineTwoWeeksAgo);
        if (span.TotalDays < 28) return Text(LocalizationKeys.UserDataManager.LastOnlineThreeWeeksAgo);
        if (span.TotalDays < 60) return Text(LocalizationKeys.UserDataManager.LastOnlineLastMonth);
        // Months are 30 days, and halves round to the even number: 75 days is 2.5 and gives 2, 105
        // days is 3.5 and gives 4.
        if (span.TotalDays < 365) return Text(LocalizationKeys.UserDataManager.LastOnlineNMonthsAgo, (int)Math.Round(days / 30.0, MidpointRounding.ToEven));
        if (span.TotalDays < 730) return Text(LocalizationKeys.UserDataManager.LastOnlineLastYear);
        // Years are 365 days, rounded to the nearest: 912 days gives 2 and 913 gives 3.
        return Text(LocalizationKeys.UserDataManager.LastOnlineNYearsAgo, (int)Math.Round(days / 365.0, MidpointRounding.ToEven));
    }

    static string Text(string key, params object[] args) => Platform.Kit.KitLocalization.Format(key, args);
}
