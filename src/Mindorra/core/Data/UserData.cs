/*
 * Holds the current user's record and mirrors three of its values, the user id, session id and
 * device token, to the settings store. Their property setters write field and store together, so
 * assigning a public backing field directly changes memory only. Reads differ: UserId asks the
 * store each time, DeviceIdToken asks it only while its field is null, and sessionId looks at the
 * field alone. Clear goes through these setters to reach the guest state, which IsGuest recognises
 * by the e-mail alone.
 */
using Mindorra.Platform.Logging;
using Mindorra.Platform.Storage;

namespace Mindorra.Data;

/// <summary>The current user: account, ids, onboarding answers and statistics.</summary>
public class UserData
{
    public const string KEY_userId = "user-id";
    const string KEY_sessionId = "sessionId";
    const string KEY_deviceToken = "deviceToken";
    public const string GuestEmail = "guest";

    public enum FocusGroups
    {
        RememberNames = 0,
        SharpenFocus = 1,
        BuildVocabulary = 2,
        SenseOfDirection = 3,
        CriticalThinking = 4,
        ProblemSolving = 5,
    }

    public enum PrimaryGoal
    {
        KeepSharp = 0,
        Confidence = 1,
        Relax = 2,
        Creativity = 3,
        Other = 4,
        /// <summary>
        /// Not the enum's default: an unset PrimaryGoal would be KeepSharp (0), so Guest and Clear
        /// assign None explicitly.
        /// </summary>
        None = 5,
    }

    public string? email;
    public string? userId;
    public string? userName;
    public string? _sessionId;
    public string? deviceIdToken;
    public bool isCheatMenuEnabled;
    public int rateAppRating;
    public Guest guest = new();
    public Stats stats;
    public Questionnaire questionnaire;
    public UserFacebookData userFacebookData;
    public int created;
    public int playedGamesCount;

    public UserData()
    {
        stats = new Stats();
        questionnaire = new Questionnaire();
        userFacebookData = new UserFacebookData();
    }

    /// <summary>
    /// Exact, case-sensitive match; a new record, whose email is still null, does not count as a
    /// guest.
    /// </summary>
    public bool IsGuest => string.Equals(email, GuestEmail, StringComparison.Ordinal);

    /// <summary>Read from the settings store each time; a present id written here also goes to analytics.</summary>
    public string? UserId
    {
        get
        {
            var id = SettingsStore.GetString(KEY_userId, "");
            LogRedaction.KnowUserId(id);
            return id;
        }
        set
        {
            userId = value;
            LogRedaction.KnowUserId(value);
            // Null is stored as the getter's own default text, so after a log-out UserId returns
            // that text although the userId field is null.
            SettingsStore.SetString(KEY_userId, value ?? "");
            if (value != null) AnalyticsWrapperBase.SetUserId(value);
            Log.Info("New USER-ID - " + LogRedaction.MaskValue(value));
        }
    }

    public string? sessionId
    {
        get => _sessionId;
        set
        {
            _sessionId = value;
            // Null removes the key instead of storing a substitute text, unlike UserId and
            // DeviceIdToken.
            if (value != null) SettingsStore.SetString(KEY_sessionId, value);
            else SettingsStore.DeleteKey(KEY_sessionId);
        }
    }

    /// <summary>The device token; a single space until one was stored.</summary>
    public string DeviceIdToken
    {
        // The first read fills the field, and later changes made directly in the store go unseen
        // until the field is null again.
        get => deviceIdToken ??= SettingsStore.GetString(KEY_deviceToken, " ");
        set
        {
            deviceIdToken = value;
            SettingsStore.SetString(KEY_deviceToken, value ?? "");
            Log.Info("New Device-ID-Token - " + LogRedaction.MaskValue(value));
        }
    }

    public string? Email
    {
        get => email;
        set
        {
            email = value;
            Log.Info("New Email - " + LogRedaction.MaskValue(value));
        }
    }

    public bool IsCheatMenuEnabled
    {
        get => isCheatMenuEnabled;
        set
        {
            isCheatMenuEnabled = value;
            Log.Info($"IsCheatMenuEnabled = {value}");
        }
    }

    public int Created { get => created; set => created = value; }
    public int PlayedGamesCount { get => playedGamesCount; set => playedGamesCount = value; }

    /// <summary>Returns the record to the guest state (log-out).</summary>
    public void Clear()
    {
        Email = GuestEmail;
        UserId = null;
        userName = null;
        sessionId = null;
        rateAppRating = 0;
        guest.name = null;
        // Also moves the birthday to today, matching a new Guest.
        guest.SetAge(0);
        // Empties the existing list, so other holders of it see the change too.
        guest.focusGroups.Clear();
        guest.primaryGoal = PrimaryGoal.None;
    }
}

/// <summary>Onboarding answers.</summary>
[Serializable]
public class Guest
{
    public int age;
    public DateTime birthday = DateTime.Today;
    public string? name;
    public List<UserData.FocusGroups> focusGroups = new();
    public UserData.PrimaryGoal primaryGoal = UserData.PrimaryGoal.None;

    /// <summary>Stores the age and sets the birthday that many whole years before today.</summary>
    public void SetAge(int age)
    {
        this.age = age;
        var today = DateTime.Today;
        // On 29 February an age of 1 gives 28 February of the year before. An age of 5000 would
        // leave DateTime's range, so the birthday becomes today while age keeps 5000.
        try { birthday = today.AddYears(-age); }
        catch (ArgumentOutOfRangeException) { birthday = today; }
    }

    /// <summary>
    /// Returns the stored number; it is not recomputed from the birthday as time passes.
    /// </summary>
    public int GetAge() => age;
}

[Serializable]
public class Questionnaire
{
    public bool skippingQuestionnaire;
    public bool completedQuestionnaire;
}

[Serializable]
public class UserFacebookData
{
    public string? facebookToken;
    public string? facebookAppId;
    public string? facebookDeviceId;
}
