namespace Mindorra.Platform.Storage;

/// <summary>What opening the settings file had to do about a damaged one.</summary>
public enum SettingsRecovery
{
    /// <summary>The file opened as it was (or was new).</summary>
    None,

    /// <summary>The file was damaged; its last-good copy took its place.</summary>
    RestoredLastGood,

    /// <summary>The file and its last-good copy were both damaged or missing: the store started from nothing.</summary>
    StartedAfresh,
}
