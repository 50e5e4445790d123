using System.Globalization;
using Mindorra.Data;
using Mindorra.Corvane.Core.RemoteConfigurations;
using Mindorra.Platform.Device;

namespace Mindorra.Model.AppSystems;

/// <summary>The support mail: a message to the support team with a block of facts about the device and the user.</summary>
public class SupportService
{
    public static string EmailTo => SupportSettings.EmailTo;
    public const string Subject = SupportMail.Subject;
    public const string urlFormat = SupportMail.urlFormat;

    readonly UserData? userData;

    public SupportService(UserData? userData) => this.userData = userData;

    /// <summary>Opens the mail program with the message prepared; nothing is sent by the app.</summary>
    public void Send() => SupportMail.Open(FormatCurrentData());

    public string FormatCurrentData() => SupportMail.Block(new[]
    {
        "Timezone: " + DeviceInfo.TimeZoneOffsetMinutes.ToString(CultureInfo.InvariantCulture),
        "UTC Time: " + SupportMail.UtcTime,
        "OS: " + SupportMail.Os,
        "Device Type: " + SupportMail.DeviceType,
        "Device Model: " + SupportMail.DeviceModel,
        "Device ID: " + DeviceInfo.DeviceId,
        "App Version: " + DeviceInfo.AppVersion,
        "User ID: " + userData?.UserId,
        "\n" + SupportMail.Separator + "\n\n" + PushToken,
    });

    public static string MyEscapeURL(string? text) => SupportMail.MyEscapeURL(text);

    /// <summary>The device's push-messaging token; empty before one was given.</summary>
    public static Func<string> PushTokenSource { get; set; } = () => FirebaseController.Instance?.Token ?? "";

    static string PushToken => PushTokenSource() ?? "";
}
