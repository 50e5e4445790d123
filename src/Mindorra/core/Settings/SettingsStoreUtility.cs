using Mindorra.Platform.Storage;

namespace Mindorra;

public static class SettingsStoreUtility
{
    /// <summary>The stored int; an absent key first gets <paramref name="defaultValue"/> stored under it.</summary>
    public static int GetInt(string key, int defaultValue)
    {
        if (!SettingsStore.HasKey(key)) SettingsStore.SetInt(key, defaultValue);
        return SettingsStore.GetInt(key, defaultValue);
    }

    public static bool GetBoolFromInt(string key, int defaultValue) => GetInt(key, defaultValue) == 1;

    /// <summary>Reads the value, applies <paramref name="modification"/>, stores and returns the result.</summary>
    public static int GetAndSetInt(string key, Func<int, int> modification, int defaultValue)
    {
        int result = modification(GetInt(key, defaultValue));
        SettingsStore.SetInt(key, result);
        return result;
    }

    public static void SetIntFromBool(string key, bool value) => SettingsStore.SetInt(key, value ? 1 : 0);
}
