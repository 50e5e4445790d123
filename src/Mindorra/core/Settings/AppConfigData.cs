using Mindorra.Platform.Storage;

namespace Mindorra;

/// <summary>The five user settings, kept in the settings store as int flags (1 on, 0 off).</summary>
public class AppConfigData
{
    public const string SoundKey = "sound";
    public const string MusicKey = "music";
    public const string DeviceVibrationKey = "deviceVibration";
    public const string ColorBlindKey = "colorBlind";
    public const string FluentEnglishKey = "fluentEnglish";

    public bool Sound { get => Read(SoundKey, 1); set => Write(SoundKey, value); }
    public bool Music { get => Read(MusicKey, 1); set => Write(MusicKey, value); }
    public bool DeviceVibration { get => Read(DeviceVibrationKey, 1); set => Write(DeviceVibrationKey, value); }
    /// <summary>The user is colour-blind: colour games show a warning.</summary>
    public bool ColorBlind { get => Read(ColorBlindKey, 0); set => Write(ColorBlindKey, value); }
    /// <summary>The user reads English fluently: language games show a warning when off.</summary>
    public bool FluentEnglish { get => Read(FluentEnglishKey, 0); set => Write(FluentEnglishKey, value); }

    static bool Read(string key, int defaultValue) => SettingsStore.GetInt(key, defaultValue) > 0;
    static void Write(string key, bool value) => SettingsStore.SetInt(key, value ? 1 : 0);
}
