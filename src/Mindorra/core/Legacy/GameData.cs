using Mindorra.Platform.Json;

namespace Mindorra.OldScript;

/// <summary>The older server's game record: weights, domain, flags, the score distributions by age and the user's record.</summary>
[Serializable]
public partial class GameData
{
    public static readonly DateTime unixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public DomainWeights domainWeights = new();
    public DomainCategory primaryDomain;
    public string name = "";
    public string webThumbnail = "";
    public int trainingPriority;
    public bool isTrainingGame;
    public bool isColorBlind;
    public DemographicInfo demographics = new();
    public DemographicInfo demographicsDayOne = new();
    public AssetBundleInfo asset_bundle = new();
    public User user = new();

    public GameData() { }

    public GameData(string name) => this.name = name ?? "";

    /// <summary>The epoch plus the seconds, as local time.</summary>
    public static DateTime UnixTimeStampToDateTime(double seconds) => unixEpoch.AddSeconds(seconds).ToLocalTime();

    /// <summary>Today's date in UTC at 00:00.</summary>
    public static DateTime midnight => DateTime.UtcNow.Date;

    /// <summary>The bundle's path, or null without bundle information.</summary>
    public string? assetBundle => string.IsNullOrEmpty(asset_bundle?.path) ? null : asset_bundle.path;

    /// <summary>The bundle's version as a number; 0 without bundle information.</summary>
    public int assetBundleVersion => int.TryParse(asset_bundle?.version, out var v) ? v : 0;

    [Serializable]
    public class AssetBundleInfo
    {
        public string path = "";
        public string code = "";
        public string version = "";
    }

    /// <summary>The game's weight per domain, stored as a list of values indexed by domain number.</summary>
    [Serializable]
    public class DomainWeights
    {
        [NonSerialized] Dictionary<DomainCategory, float> _weights = new();
        [SerializeField] float _weightsSum = 0f; // read from the stored JSON
        [SerializeField] float[] _weightValues = Array.Empty<float>();

        public float sum => _weightsSum;

        public float this[DomainCategory category]
        {
            get
            {
                _weights ??= new Dictionary<DomainCategory, float>();
                if (_weights.Count == 0 && _weightValues != null)
                    for (var i = 0; i < _weightValues.Length; i++) _weights[(DomainCategory)i] = _weightValues[i];
                return _weights.TryGetValue(category, out var weight) ? weight : 0f;
            }
        }
    }

    /// <summary>Score distributions, one per age group; <see cref="ageGroups"/> are ascending lower age bounds.</summary>
    [Serializable]
    public class DemographicInfo
    {
        public List<Demographic> demographics = new();
        public List<int> ageGroups = new();

        /// <summary>
        /// The distribution of an age's group: group 0 below the second bound, the last group from the last
        /// bound on. With no distributions a default one is added; with fewer distributions than the group
        /// number the last one is used.
        /// </summary>
        public Demographic this[int age]
        {
            get
            {
                var group = 0;
                while (group + 1 < ageGroups.Count && ageGroups[group + 1] <= age) group++;
                if (demographics.Count == 0) demographics.Add(new Demographic());
                return demographics[Math.Min(group, demographics.Count - 1)];
            }
        }
    }

    /// <summary>One age group's score histogram: ascending upper bounds and the players per bin.</summary>
    [Serializable]
    public class Demographic
    {
        public int mean = 1000;
        public int max = 3500;
        public int total;
        public List<int> ranges = new();
        public List<int> counts = new();

        /// <summary>(max − mean) / 3, rounded half to even.</summary>
        public int deviation => (int)Math.Round((max - mean) / 3.0, MidpointRounding.ToEven);

        /// <summary>The share of players counted in the bins whose bound is not above the score; 0.5 without data.</summary>
        public float calculatePercentile(int score)
        {
            var sum = 0;
            var counted = 0;
            for (var i = 0; i < counts.Count && i < ranges.Count && ranges[i] <= score; i++)
            {
                sum += counts[i];
                counted++;
            }
            return counts.Count > 0 && total != 0 ? (float)sum / total : 0.5f;
        }

        public string ToJson() => JsonMapper.ToJson(this);
        public static Demographic FromJson(string json) => JsonMapper.FromJson<Demographic>(json) ?? new Demographic();
    }
}
