using Mindorra.Platform.Logging;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Mindorra.Platform.Storage;

/// <summary>
/// One key-value settings file: ints, floats and strings under string keys, read from an
/// in-memory cache and written through to SQLite at once. Every write is its own committed
/// transaction (WAL, synchronous=NORMAL), so a killed process loses nothing written before it.
/// Beside the file a last-good copy is kept: made shortly after the file has passed the integrity
/// check at opening and after every burst of successful writes, and at once by <see cref="Save"/>,
/// each time as a consistent snapshot renamed into place, so the copy is never half written. The copy is read
/// through a connection of its own, so reads and writes never wait for it.
/// A file that cannot be opened or fails the integrity check is renamed aside with a timestamp
/// and the last-good copy takes its place; only when that is missing or damaged too does a fresh
/// file start (<see cref="Recovery"/> says which). When even that fails the store keeps working in memory.
/// </summary>
public sealed class SettingsDatabase : IDisposable
{
    private const int KindInt = 0;
    private const int KindFloat = 1;
    private const int KindString = 2;

    /// <summary>How long after a write the last-good copy is made; later writes meanwhile share the copy.</summary>
    public static readonly TimeSpan LastGoodDelay = TimeSpan.FromMilliseconds(200);

    private readonly object _gate = new();
    // Held while a last-good copy is made, taken before the gate; the cache and the writing connection need only the gate.
    private readonly object _copyGate = new();
    private Task? _pendingCopy;
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;

    private SettingsDatabase(string? filePath) => FilePath = filePath;

    /// <summary>The file behind the store, or null when it lives in memory only.</summary>
    public string? FilePath { get; private set; }

    /// <summary>True while writes reach a file.</summary>
    public bool IsPersistent => _connection != null;

    /// <summary>Where the last unreadable file was moved to, or null when none was.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>The last-good copy beside the file, or null for a store in memory.</summary>
    public string? LastGoodPath => FilePath == null ? null : FilePath + ".last-good";

    /// <summary>What opening did about a damaged file: nothing, restored the last-good copy, or started afresh.</summary>
    public SettingsRecovery Recovery { get; private set; }

    /// <summary>A store that keeps its values in memory only.</summary>
    public static SettingsDatabase InMemory() => new(null);

    /// <summary>Opens (or creates) the settings file. Never throws for a bad file.</summary>
    public static SettingsDatabase Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var store = new SettingsDatabase(Path.GetFullPath(filePath));
        store.OpenFile();
        return store;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _cache.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _cache.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _cache.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _cache.ContainsKey(key);
    }

    /// <summary>All keys, in no particular order.</summary>
    public IReadOnlyList<string> Keys()
    {
        lock (_gate) return _cache.Keys.ToList();
    }

    public void SetInt(string key, int value) => Set(key, value, KindInt);

    public void SetFloat(string key, float value) => Set(key, value, KindFloat);

    public void SetString(string key, string? value) => Set(key, value ?? "", KindString);

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (!_cache.Remove(key) || _delete == null) return;
            _delete.Parameters["$k"].Value = key;
            if (Execute(_delete, "delete a key")) ScheduleLastGood();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _cache.Clear();
            if (_connection == null) return;
            using var command = _connection.CreateCommand();
            command.CommandText = "DELETE FROM settings";
            if (Execute(command, "delete all keys")) ScheduleLastGood();
        }
    }

    /// <summary>
    /// Every write is already committed when it returns; this folds the write-ahead log into the
    /// main file and makes the last-good copy now.
    /// </summary>
    public void Save()
    {
        lock (_copyGate)
        lock (_gate)
        {
            if (_connection == null) return;
            using var command = _connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            if (!Execute(command, "save")) return;
            _pendingCopy = null;
            WriteLastGood();
        }
    }

    public void Dispose()
    {
        lock (_copyGate)
        lock (_gate)
        {
            // A copy still waiting is made now, so the last-good copy holds every write.
            if (_pendingCopy != null && _connection != null)
            {
                _pendingCopy = null;
                WriteLastGood();
            }
            CloseFile();
        }
    }

    private void Set(string key, object value, int kind)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_cache.TryGetValue(key, out var old) && old.Equals(value)) return;
            _cache[key] = value;
            if (_upsert == null) return;
            _upsert.Parameters["$k"].Value = key;
            _upsert.Parameters["$t"].Value = kind;
            _upsert.Parameters["$v"].Value = value is float f ? (double)f : value;
            if (Execute(_upsert, "write a key")) ScheduleLastGood();
        }
    }

    private bool Execute(SqliteCommand command, string what)
    {
        try
        {
            command.ExecuteNonQuery();
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            Log.Error($"SettingsStore: could not {what} in {FilePath}: {e.Message}");
            return false;
        }
    }

    /// <summary>Makes the last-good copy a moment from now, unless one is already on its way. Called under the gate.</summary>
    private void ScheduleLastGood()
    {
        if (_pendingCopy != null) return;
        _pendingCopy = Task.Delay(LastGoodDelay).ContinueWith(_ =>
        {
            lock (_copyGate)
            {
                // Writes from here on are in the copy or ask for another one.
                lock (_gate)
                {
                    if (_pendingCopy == null || _connection == null) return;
                    _pendingCopy = null;
                }
                WriteLastGood();
            }
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// Writes a consistent snapshot of the store to a temporary file and renames it over the last-good
    /// copy, so a kill at any moment leaves the previous copy or the new one whole. Called under the copy gate, on a
    /// connection of its own: the snapshot holds every write committed before it began.
    /// </summary>
    private void WriteLastGood()
    {
        if (FilePath is not { } path || LastGoodPath is not { } lastGood) return;
        var temporary = lastGood + ".tmp";
        try
        {
            File.Delete(temporary);
            var source = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false };
            using (var connection = new SqliteConnection(source.ToString()))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "VACUUM INTO $path";
                command.Parameters.AddWithValue("$path", temporary);
                command.ExecuteNonQuery();
            }
            File.Move(temporary, lastGood, overwrite: true);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"SettingsStore: could not write the last-good copy {lastGood}: {e.Message}");
        }
    }

    private void OpenFile()
    {
        var path = FilePath!;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SettingsStore: cannot create the folder of {path}: {e.Message}; settings stay in memory");
            return;
        }

        if (TryOpen(path, out var error))
        {
            // Off the start-up's path: the copy of the file just checked is made a moment later.
            ScheduleLastGood();
            return;
        }

        CloseFile();
        _cache.Clear();
        var aside = MovedAsidePath = MoveAside(path);
        if (aside == null)
        {
            Log.Error($"SettingsStore: the settings file {path} was unreadable ({error}) and could not be moved aside");
        }
        else if (RestoreLastGood(path) && TryOpen(path, out _))
        {
            Recovery = SettingsRecovery.RestoredLastGood;
            Log.Error($"SettingsStore: the settings file {path} was unreadable ({error}); moved it to {aside} and restored the last-good copy");
            return;
        }
        else
        {
            CloseFile();
            _cache.Clear();
            // A restored copy that would not open goes (the last-good file is still there to look at).
            DeleteFileAndLog(path);
            Recovery = SettingsRecovery.StartedAfresh;
            Log.Error($"SettingsStore: the settings file {path} was unreadable ({error}) and there was no readable last-good copy; " +
                      $"moved it to {aside} and started a fresh one");
        }
        if (aside != null && TryOpen(path, out error))
        {
            ScheduleLastGood();
            return;
        }

        CloseFile();
        _cache.Clear();
        Log.Error($"SettingsStore: cannot open a fresh settings file at {path} ({error}); settings stay in memory");
    }

    private bool TryOpen(string path, out string error)
    {
        error = "";
        try
        {
            var builder = new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            };
            _connection = new SqliteConnection(builder.ToString());
            _connection.Open();
            // Check and read before changing anything, so a bad file is moved aside as it was found.
            var check = Scalar("PRAGMA quick_check");
            if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
            {
                error = "integrity check: " + check;
                return false;
            }
            Run("CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
            LoadAll();
            Run("PRAGMA journal_mode=WAL");
            Run("PRAGMA synchronous=NORMAL");
            _upsert = Prepare(
                "INSERT INTO settings (key, kind, value) VALUES ($k, $t, $v) " +
                "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
                "$k", "$t", "$v");
            _delete = Prepare("DELETE FROM settings WHERE key = $k", "$k");
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException
                                       or InvalidOperationException or FormatException or InvalidCastException)
        {
            error = e.Message;
            return false;
        }
    }

    private void LoadAll()
    {
        _cache.Clear();
        using var command = _connection!.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = reader.GetInt32(1);
            var isNull = reader.IsDBNull(2);
            object? value = kind switch
            {
                KindInt when !isNull => reader.GetInt32(2),
                KindFloat when !isNull => (float)reader.GetDouble(2),
                KindString => isNull ? "" : Convert.ToString(reader.GetValue(2), CultureInfo.InvariantCulture) ?? "",
                _ => null,
            };
            if (value != null) _cache[key] = value;
        }
    }

    private static void DeleteFileAndLog(string path)
    {
        try
        {
            foreach (var suffix in new[] { "", "-wal", "-shm" }) File.Delete(path + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SettingsStore: could not remove {path}: {e.Message}");
        }
    }

    /// <summary>Puts a copy of the last-good file in the settings file's place; false when there is none to put.</summary>
    private bool RestoreLastGood(string path)
    {
        if (LastGoodPath is not { } lastGood || !File.Exists(lastGood)) return false;
        try
        {
            var temporary = path + ".restoring";
            File.Copy(lastGood, temporary, overwrite: true);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SettingsStore: could not restore the last-good copy {lastGood}: {e.Message}");
            return false;
        }
    }

    private static string? MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        if (!File.Exists(path)) return null;
        try
        {
            File.Move(path, aside);
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SettingsStore: could not move {path} aside: {e.Message}");
            return null;
        }
    }

    private void Run(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private string Scalar(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    private SqliteCommand Prepare(string sql, params string[] names)
    {
        var command = _connection!.CreateCommand();
        command.CommandText = sql;
        foreach (var name in names) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    private void CloseFile()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _connection?.Dispose();
        _upsert = null;
        _delete = null;
        _connection = null;
    }
}
