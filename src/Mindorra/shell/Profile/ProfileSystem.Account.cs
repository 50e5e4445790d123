using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Review;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Ui;
using Mindorra.Model;
using Mindorra.NetworkAPI;
using Mindorra.UI.Game_panels;

namespace Mindorra;

// Log-out and account deletion. Both need the server and both leave the menu for a new guest's onboarding.
public partial class ProfileSystem
{
    public const string PuzzleSoundActiveKey = "PuzzleSoundActive";
    public const string PuzzleMusicActiveKey = "PuzzleMusicActive";

    /// <summary>Shown on the delete panel when the server did not delete the account; the panel stays for a retry.</summary>
    public Text? deleteErrorText;

    /// <summary>The log-out now under way (tests wait for it); a second press joins it.</summary>
    public Task? LoggingOut { get; private set; }

    /// <summary>The deletion request now under way; a second press while it runs does nothing.</summary>
    public Task<bool>? Deleting { get; private set; }

    public void DeleteAction()
    {
        if (Deleting is { IsCompleted: false } || LoggingOut != null) return;
        if (!DeviceInfo.IsReachable)
        {
            _ = OfflineManager.Instance?.Show();
            return;
        }
        if (deleteErrorText != null) deleteErrorText.GameObject.SetActive(false);
        GameLoadView.Instance?.Activate(LocalizationManager.Get("profile_deleting"));
        Deleting = networkManager?.ActivateDeleteAccountRequest(new AfterRequestActions(
            _ =>
            {
                GameLoadView.Instance?.Deactivate();
                deletePanel?.SetActive(false);
                deleteCompletePanel?.SetActive(true);
            },
            message =>
            {
                log.Error("Error while deleting account = " + message);
                GameLoadView.Instance?.Deactivate();
                if (deleteErrorText != null)
                {
                    deleteErrorText.Value = LocalizationManager.Get("profile_delete_failed");
                    deleteErrorText.GameObject.SetActive(true);
                }
                if (deleteButton != null) View.MenuStyle.SetPillCaption(deleteButton, LocalizationManager.Get("profile_delete_retry"));
            })) ?? Task.FromResult(false);
    }

    public void LogOutAction()
    {
        if (LoggingOut != null) return;
        if (!DeviceInfo.IsReachable)
        {
            _ = OfflineManager.Instance?.Show();
            return;
        }
        log.Info("LogOut");
        data!.userData.Clear();
        data.trainingCalendarData.Clear();
        ForgetAllButSettingsThatOutliveAccounts(data.configData);
        LoggingOut = LogOut();
    }

    /// <summary>
    /// Empties the settings store for the next guest. The first-game marker and the puzzle sound choice stay, and
    /// so does the sound and music choice itself, so a player who muted the app does not hear it again. The offline
    /// queue stores itself again (it belongs to the install). So do the answers that belong to this computer rather
    /// than to an account: the notification grant, the mark that the reminder question was asked (once per
    /// installation) and the rating prompt's quota.
    /// </summary>
    public static void ForgetAllButSettingsThatOutliveAccounts(AppConfigData config)
    {
        bool sound = config.Sound, music = config.Music;
        var computerMarks = new[] { PermissionSystem.alreadyAskPermission, UI.LoaderDueFitnessTest.alwaysShow }.Concat(StoreReview.QuotaKeys)
            .Where(SettingsStore.HasKey).Select(k => (Key: k, Value: SettingsStore.GetInt(k, 1))).ToList();
        SettingsStore.DeleteAll();
        SettingsStore.SetInt(PreGamePanel.FirstGameShownKey, 1);
        SettingsStore.SetInt(PuzzleSoundActiveKey, sound ? 1 : 0);
        SettingsStore.SetInt(PuzzleMusicActiveKey, music ? 1 : 0);
        foreach (var (key, value) in computerMarks) SettingsStore.SetInt(key, value);
        config.Sound = sound;
        config.Music = music;
    }

    public async Task LogOut()
    {
        if (AppInitializer.Instance is { } initializer) await initializer.InitializeAsGuest();
        else SceneTransitionSystem.GetInstance().LoadScene(AppInitializer.FirstLoginScene);
        AnalyticsWrapperBase.SendEvent("logout", new Dictionary<string, object?> { ["type"] = "email", ["sub_type"] = "client_sub" });
    }
}
