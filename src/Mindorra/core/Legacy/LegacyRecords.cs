/*
 * Holds the data shapes of the older app and server, with almost no logic of their own. DomainData
 * and TrainingHistoryData turn themselves into JSON and back through JsonMapper, and the rest only
 * hold fields. WelcomeData gathers the user, questionnaire, game and history records, and
 * VerifyLoginData wraps it with session details. A newly constructed record has its strings,
 * collections and nested records filled with defaults instead of null.
 */
using Mindorra.Platform.Json;

namespace Mindorra.OldScript;

/// <summary>One domain's record of the older app.</summary>
[Serializable]
public class DomainData
{
    public float pScore;
    public float qScore;
    public int level;
    public int xp;
    public List<int> s2_scores = new();
    public float defaultWeight;

    /// <summary>
    /// Gives the same list object as s2_scores, so adding to it changes what ToJson writes.
    /// </summary>
    public List<int> answers => s2_scores;

    public string ToJson() => JsonMapper.ToJson(this);
    /// <summary>
    /// A null result from the mapper becomes a fresh record, while an exception from it reaches the
    /// caller.
    /// </summary>
    public static DomainData FromJson(string json) => JsonMapper.FromJson<DomainData>(json) ?? new DomainData();
}

/// <summary>One training day of the older app: when it started and ended (seconds from the epoch) and its games.</summary>
[Serializable]
public class TrainingHistoryData
{
    [SerializeField] long start_time;
    [SerializeField] long end_time;
    public List<string> games = new();

    public DateTime start
    {
        get => GameData.unixEpoch.AddSeconds(start_time);
        // Subtraction ignores the time zone, so pass UTC: a local time at UTC+2 would be stored
        // 7200 seconds too high. The cast drops fractions, so 90.9 seconds is kept as 90.
        set => start_time = (long)(value - GameData.unixEpoch).TotalSeconds;
    }

    public DateTime end
    {
        get => GameData.unixEpoch.AddSeconds(end_time);
        set => end_time = (long)(value - GameData.unixEpoch).TotalSeconds;
    }

    public string ToJson() => JsonMapper.ToJson(this);
    public static TrainingHistoryData FromJson(string json) => JsonMapper.FromJson<TrainingHistoryData>(json) ?? new TrainingHistoryData();
}

// Reply records of the older server, kept so stored and replayed texts stay readable.

[Serializable]
public class UserData
{
    public string name = "";
    public string surname = "";
    public string username = "";
    public int play_count;
    public bool cheatmenu;
}

[Serializable]
public class TrainingPreferences
{
    public bool color_blind;
    public bool fluent_in_english;
}

[Serializable]
public class FullUserData : UserData
{
    public string fb_id = "";
    public DateTimeWrapper created = new();
    public TrainingPreferences training_preferences = new();
    public string email = "";
}

[Serializable]
public class QuestionnaireData
{
    public DateTimeWrapper birth_date = new();

    /// <summary>
    /// Needs birth_date to be non-null; DemographicData.birthday, by contrast, fills in the epoch
    /// for a null wrapper.
    /// </summary>
    public DateTime birthday => birth_date.timestamp;
}

[Serializable]
public class FullQuestionnaireData : DemographicData
{
    public DomainData[] domains = Array.Empty<DomainData>();
    public bool done;
    public bool demographics_done;
}

[Serializable]
public class GameOrderData
{
    public string game = "";
    public int order;
    public bool completed;
}

[Serializable]
public class WelcomeData
{
    public FullUserData user = new();
    public string sessionId = "";
    public FullQuestionnaireData questionnaire_data = new();
    public List<GameOrderData> todays_games = new();
    public List<GameOrderData> todays_completed_games = new();
    public List<GameData> game_meta_data = new();
    public List<GameData.User> game_user_data = new();
    public string game_meta_data_hash = "";
    public List<TrainingHistoryData> training_history = new();
}

[Serializable]
public class VerifyLoginData
{
    public string gameName = "";
    public string sessionId = "";
    public bool inTraining;
    public string dataPrefix = "";
    public WelcomeData welcomeData = new();
}
