using Mindorra.Platform.Storage;

namespace Mindorra;

/// <summary>Int flags in the settings store, keyed by the string they extend.</summary>
public static class StringExtensions
{
    public static bool LoadKey(this string key, bool defaultValue) =>
        SettingsStore.GetInt(key, defaultValue ? 1 : 0) > 0;

    public static void SaveKey(this string key, bool value) => SettingsStore.SetInt(key, value ? 1 : 0);
}
