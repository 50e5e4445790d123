namespace Mindorra.Platform.Storage;

/// <summary>
/// The app's per-install key-value settings store. Until <see cref="Open"/> is called it keeps
/// its values in memory only (tests); after it, every write is committed to the settings file
/// before the call returns. An absent int or float reads as the caller's default, an absent
/// string as "". A value is read back only as the type it was written as.
/// </summary>
public static class SettingsStore
{
    /// <summary>The settings file's name inside the data folder.</summary>
    public const string DefaultFileName = "settings.sqlite";

    private static SettingsDatabase _store = SettingsDatabase.InMemory();

    /// <summary>The store in use (its file, whether it persists).</summary>
    public static SettingsDatabase Current => _store;

    /// <summary>
    /// Opens the settings file, replacing the store in use. A corrupt or unreadable file is moved
    /// aside and a fresh one opens, so this never fails for the file's content.
    /// </summary>
    public static void Open(string sqliteFilePath)
    {
        var next = SettingsDatabase.Open(sqliteFilePath);
        Interlocked.Exchange(ref _store, next).Dispose();
    }

    /// <summary>Closes the file and goes back to an empty in-memory store.</summary>
    public static void Close() => Interlocked.Exchange(ref _store, SettingsDatabase.InMemory()).Dispose();

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => _store.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => _store.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);
    public static void SetString(string key, string? value) => _store.SetString(key, value);
    public static bool HasKey(string key) => _store.HasKey(key);
    public static void DeleteKey(string key) => _store.DeleteKey(key);

    /// <summary>Raised after <see cref="DeleteAll"/>, so an owner of data that must outlive a clean-up can store it again.</summary>
    public static event Action? AllDeleted;

    public static void DeleteAll()
    {
        _store.DeleteAll();
        AllDeleted?.Invoke();
    }

    public static void Save() => _store.Save();
}
