/*
 * Prepares a support mail from the ids in UserDataManager and facts about the machine, then hands
 * it to SupportMail, which opens the mail program or the fallback card.
 */
using Mindorra.OldScript;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;

namespace Mindorra.Model.AppSystems;

/// <summary>The older support mail: the same message with the legacy user store's ids and no time zone or token.</summary>
public class SupportController : Behaviour
{
    public static string EmailTo => SupportSettings.EmailTo;
    public const string Subject = SupportMail.Subject;
    public const string urlFormat = SupportMail.urlFormat;

    public void Send() => SupportMail.Open(FormatCurrentData());

    public string FormatCurrentData()
    {
        var store = UserDataManager.instance;
        return SupportMail.Block(new[]
        {
            "UTC Time: " + SupportMail.UtcTime,
            "OS: " + SupportMail.Os,
            "Device Type: " + SupportMail.DeviceType,
            "Device Model: " + SupportMail.DeviceModel,
            "Device ID: " + store.nativeDeviceId,
            "App Version: " + DeviceInfo.AppVersion,
            "User ID: " + store.userId,
        });
    }

    /// <summary>
    /// Null gives an empty string. A real plus is encoded before spaces are swapped, so "a b+c"
    /// becomes "a%20b%2bc".
    /// </summary>
    public string MyEscapeURL(string? text) => SupportMail.MyEscapeURL(text);
}
