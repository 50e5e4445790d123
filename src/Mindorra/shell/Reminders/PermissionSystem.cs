using Mindorra.Platform.Storage;

namespace Mindorra;

/// <summary>
/// Whether the user has let the app send training reminders. The desktop has no system prompt: the
/// permission view's grant button is the only place the user is asked, and its answer is kept in the
/// settings store.
/// </summary>
public static class PermissionSystem
{
    /// <summary>The settings key that records that notifications were granted.</summary>
    public const string alreadyAskPermission = "OnceAskPermission";

    /// <summary>True once the user has granted notifications on this installation.</summary>
    public static bool AlreadyAskPermission => SettingsStore.HasKey(alreadyAskPermission);

    /// <summary>Records the grant.</summary>
    public static void GrantPermission()
    {
        SettingsStore.SetInt(alreadyAskPermission, 1);
        SettingsStore.Save();
    }

    /// <summary>Reminders may be scheduled: always so on the desktop.</summary>
    public static Task<bool> CheckPermission() => Task.FromResult(true);
}
