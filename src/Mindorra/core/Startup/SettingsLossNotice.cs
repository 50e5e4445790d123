using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Notifications;
using Mindorra.Platform.Storage;

namespace Mindorra;

/// <summary>
/// Tells the player, once at start-up, that the settings kept on this device could not be read, neither the file
/// nor its last-good copy, so the app starts over (a damaged file with a good copy is restored without a word).
/// </summary>
public sealed class SettingsLossNotice : Behaviour
{
    public const string TitleKey = "Settings_StartedOver_Title";
    public const string TextKey = "Settings_StartedOver_Text";

    protected override void Start()
    {
        if (SettingsStore.Current.Recovery == SettingsRecovery.StartedAfresh)
            NotificationToast.Show(KitLocalization.Get(TitleKey), KitLocalization.Get(TextKey));
    }
}
