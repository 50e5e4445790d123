using Mindorra.Platform.Services.Notifications;
using Mindorra.Platform.Storage;

namespace Mindorra;

/// <summary>
/// Whether the user has let the app send training reminders. The desktop has no system prompt: the
/// permission card's grant is the only place the user is asked, and its answer is kept in the settings
/// store. Until then the notification service shows nothing.
/// </summary>
public static class PermissionSystem
{
    /// <summary>The settings key that records that notifications were granted.</summary>
    public const string alreadyAskPermission = "OnceAskPermission";

    /// <summary>True once the user has granted notifications on this installation.</summary>
    public static bool AlreadyAskPermission => SettingsStore.HasKey(alreadyAskPermission);

    /// <summary>
    /// Records the grant and lets the notification service show notifications. What was shown before is
    /// taken away; the reminders are armed again at once, so granting never drops them.
    /// </summary>
    public static void GrantPermission()
    {
        LocalNotifications.Initialize();
        LocalNotifications.ClearDelivered();
        LocalNotifications.CancelAll();
        SettingsStore.SetInt(alreadyAskPermission, 1);
        SettingsStore.Save();
        NotificationScheduler.Instance?.SetScheduleReminder(false);
    }

    /// <summary>At start-up: a grant given in an earlier run lets the service show notifications again (nothing is cancelled).</summary>
    public static void RestoreGrant()
    {
        if (AlreadyAskPermission) LocalNotifications.Initialize();
    }

    /// <summary>Reminders may be scheduled: on the desktop, once the user has granted them.</summary>
    public static Task<bool> CheckPermission() => Task.FromResult(AlreadyAskPermission);
}
