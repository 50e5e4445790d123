/*
 * Supplies the helper types that UserDataManager exposes: lookups by game id and by domain, the
 * mapping of domain names, a queue of unsent requests and the shape of the saved training state.
 * The indexers answer a key they cannot serve with null, false, None or an empty record.
 * GameDataAccessor creates records as they are asked for, and GamesInDomainLookup groups those
 * records through its owner. Game records therefore need their primaryDomain before the first
 * domain lookup. None of these types writes to SettingsStore.
 */
using Mindorra.Platform.Json;
using EngineLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.OldScript;

public partial class UserDataManager
{
    /// <summary>Which games' info panel was shown (in memory only).</summary>
    public class InfoPanelAcccessor
    {
        readonly Dictionary<string, bool> _panelShown = new(StringComparer.Ordinal);

        public bool this[string gameId]
        {
            // The null test must come first, because a dictionary lookup throws on a null key; an
            // id never set reads as false.
            get => gameId != null && _panelShown.TryGetValue(gameId, out var shown) && shown;
            set { if (gameId != null) _panelShown[gameId] = value; }
        }
    }

    /// <summary>The seven domain records, indexed by domain number (0 is unused).</summary>
    [Serializable]
    public class DomainDataAccessor
    {
        [SerializeField] DomainData[] _data;

        public DomainDataAccessor()
        {
            _data = new DomainData[7];
            for (var i = 0; i < _data.Length; i++) _data[i] = new DomainData();
        }

        /// <summary>
        /// Keeps the given array itself, which may be shorter than seven or hold null entries; the
        /// indexer checks for both.
        /// </summary>
        public DomainDataAccessor(DomainData[] data) => _data = data ?? Array.Empty<DomainData>();

        /// <summary>The record of domains 1 to 6; any other logs and gives a new empty record.</summary>
        public DomainData this[DomainCategory category]
        {
            get
            {
                var i = (int)category;
                // With an array of four, domain 3 is served but domain 5 fails the length check
                // and takes the warning path.
                if (i is >= 1 and <= 6 && i < _data.Length && _data[i] != null) return _data[i];
                EngineLog.Warning("no domain data exists for " + category);
                // This record is not put into _data, so changes made to it are gone at the next
                // read.
                return new DomainData();
            }
        }
    }

    /// <summary>Game records and the user's records by game id; a record is made on first use.</summary>
    [Serializable]
    public class GameDataAccessor
    {
        /// <summary>
        /// Ids are compared ordinally, so two that differ only in case have separate records.
        /// </summary>
        [NonSerialized] readonly Dictionary<string, GameData.User> _userData = new(StringComparer.Ordinal);
        [NonSerialized] readonly Dictionary<string, GameData> _metaData = new(StringComparer.Ordinal);
        [SerializeField] List<string> _gameIds = new();
        /// <summary>
        /// A separate counter, not a sum of the users' playCount. Clear resets it, and
        /// fitnessTestComplete reads it.
        /// </summary>
        [NonSerialized] public int totalPlayCount;
        [NonSerialized] public int prioritizedGamesCount;

        /// <summary>The game record with its user record; null (and a log line) for a missing id.</summary>
        public GameData? this[string? gameId]
        {
            get
            {
                if (gameId == null)
                {
                    EngineLog.Warning("game id cannot be null!");
                    return null;
                }
                // Reading an unknown id adds it to both dictionaries, so even a probe changes
                // Count and Keys.
                if (!_metaData.TryGetValue(gameId, out var game)) _metaData[gameId] = game = new GameData(gameId);
                if (!_userData.TryGetValue(gameId, out var user)) _userData[gameId] = user = new GameData.User();
                // Linked again at each read because Clear drops the user records while the game
                // records still point to the old ones.
                game.user = user;
                return game;
            }
        }

        public IReadOnlyList<string> gameIds => _gameIds;
        public int Count => _userData.Count;
        public IEnumerable<string> Keys => _metaData.Keys;
        public bool HasUserData => _userData.Count > 0;
        /// <summary>
        /// Compares only the two counts, not the ids. After Clear with five game records it is
        /// false, and it turns true again once all five have been read through the indexer.
        /// </summary>
        public bool HasFullMetaData => _metaData.Count > 0 && _metaData.Count == _userData.Count;

        public void Clear()
        {
            _userData.Clear();
            totalPlayCount = 0;
        }

        public void ClearMetaData()
        {
            // User records stay, so the next read of an id pairs a new GameData with the user's
            // existing record.
            _metaData.Clear();
            prioritizedGamesCount = 0;
        }

        /// <summary>Every other game moves one further back; the last game played is at 0.</summary>
        public void updateGamesBack(string lastGame)
        {
            // Only users with a record are touched. With A at 0 and B at 2, passing B gives A 1
            // and B 0; an id without a record moves all of them back and adds none.
            foreach (var (id, user) in _userData)
                user.trainingGamesBack = id == lastGame ? 0 : user.trainingGamesBack + 1;
        }
    }

    /// <summary>Game ids by domain, built once from the game records.</summary>
    public class GamesInDomainLookup
    {
        readonly UserDataManager _owner;
        readonly Dictionary<DomainCategory, List<string>> _gamesInDomain = new();

        internal GamesInDomainLookup(UserDataManager owner) => _owner = owner;

        public List<string>? this[DomainCategory category]
        {
            get
            {
                // An empty map means not built yet, so a pass that finds no game with a domain is
                // repeated at the next read. Once a game is filed, later records or changed
                // domains are not picked up.
                if (_gamesInDomain.Count == 0)
                    foreach (var id in _owner.gameData.Keys.ToArray())
                    {
                        // The ids come from Keys, so the result cannot be null. This read also
                        // creates a missing user record.
                        var domain = _owner.gameData[id]!.primaryDomain;
                        if (domain == DomainCategory.None) continue;
                        if (!_gamesInDomain.TryGetValue(domain, out var list)) _gamesInDomain[domain] = list = new List<string>();
                        list.Add(id);
                    }
                // Hands out the stored list itself, so a caller that edits it changes later
                // lookups.
                return _gamesInDomain.TryGetValue(category, out var games) ? games : null;
            }
        }
    }

    /// <summary>Domains and their names in the older server's JSON.</summary>
    public class DomainCategoryToStringMapper
    {
        /// <summary>
        /// The JSON names do not all follow the enum: VisualSpatial is "awareness". None has no
        /// entry, so looking up its name gives null.
        /// </summary>
        readonly Dictionary<DomainCategory, string> _domainToJsonMap = new()
        {
            [DomainCategory.Memory] = "memory",
            [DomainCategory.Attention] = "attention",
            [DomainCategory.VisualSpatial] = "awareness",
            [DomainCategory.Language] = "language",
            [DomainCategory.ProblemSolving] = "problem_solving",
            [DomainCategory.ExecutiveFunctions] = "executive_functions",
        };
        readonly Dictionary<string, DomainCategory> _jsonToDomainMap;
        readonly DomainCategory[] _categories;

        public DomainCategoryToStringMapper()
        {
            // Inverting the map throws on a repeated name, so each domain needs its own.
            _jsonToDomainMap = _domainToJsonMap.ToDictionary(p => p.Value, p => p.Key, StringComparer.Ordinal);
            _categories = _domainToJsonMap.Keys.ToArray();
        }

        public IReadOnlyList<DomainCategory> categories => _categories;

        public string? this[DomainCategory category] => _domainToJsonMap.TryGetValue(category, out var name) ? name : null;

        /// <summary>
        /// Case matters: "memory" gives Memory, but "Memory" gives None.
        /// </summary>
        public DomainCategory this[string name] => name != null && _jsonToDomainMap.TryGetValue(name, out var c) ? c : DomainCategory.None;
    }

    /// <summary>One request the older app could not send yet.</summary>
    [Serializable]
    public class UnsynchronizedData
    {
        public string url = "";
        public byte[] data = Array.Empty<byte>();
    }

    /// <summary>The older app's queue of requests to send later.</summary>
    [Serializable]
    public class OfflineDataToSubmit
    {
        public List<UnsynchronizedData> data = new();

        public int Count => data.Count;
        public void Add(UnsynchronizedData entry) => data.Add(entry);
        /// <summary>
        /// Entries are matched by reference, as UnsynchronizedData defines no equality: a different
        /// object with the same url and bytes is not removed.
        /// </summary>
        public bool Remove(UnsynchronizedData entry) => data.Remove(entry);
        public void Clear() => data.Clear();
        public UnsynchronizedData? this[int index] => index >= 0 && index < data.Count ? data[index] : null;

        /// <summary>
        /// Takes the oldest entry: after adding A and then B it returns A. The entry has already
        /// left the queue, so a caller whose send fails must add it again, which puts it last.
        /// </summary>
        public UnsynchronizedData? Pop()
        {
            if (data.Count == 0) return null;
            var first = data[0];
            data.RemoveAt(0);
            return first;
        }
    }

    /// <summary>The JSON shape of the older app's saved training state.</summary>
    [Serializable]
    public class TrainingSaveData
    {
        public List<TrainingHistoryData> trainingHistory = new();
        /// <summary>
        /// Holds wrappers where UserDataManager.trainingNotifications holds plain DateTime values,
        /// so copying between the two needs a conversion.
        /// </summary>
        public List<DateTimeWrapper> trainingNotifications = new();
        public List<GameOrderData> todaysGames = new();
        public List<GameOrderData> todaysCompletedGames = new();
        public List<string> todaysSkippedGames = new();
        public List<GameOrderData> tomorrowsGames = new();
    }

    /// <summary>
    /// The byte array is kept by reference, so the caller must not change it while the entry is
    /// queued.
    /// </summary>
    public void addDataToResubmit(string url, byte[] bytes) => offlineDataToSubmit.Add(new UnsynchronizedData { url = url, data = bytes });
}
