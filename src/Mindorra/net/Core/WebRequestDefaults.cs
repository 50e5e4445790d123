using Mindorra.Platform.Device;
using Mindorra.Platform.Storage;

namespace Mindorra.NetworkAPI;

/// <summary>The app's default form fields and request headers.</summary>
public static class WebRequestDefaults
{
    public const string BuildVersion = "1.1.66";
    const string DeviceTokenKey = "deviceToken";

    /// <summary>Appends "deviceid", "deviceToken", "build_version", "client_version" and "platform"; an absent list is left alone.</summary>
    public static void CreateDefaultData(List<FormSection>? data)
    {
        if (data == null) return;
        data.Add(new FormSection("deviceid", DeviceInfo.DeviceId));
        data.Add(new FormSection("deviceToken", SettingsStore.GetString(DeviceTokenKey, " ")));
        data.Add(new FormSection("build_version", BuildVersion));
        data.Add(new FormSection("client_version", DeviceInfo.AppVersion));
        data.Add(new FormSection("platform", GetPlatformName(DeviceInfo.Platform)));
    }

    /// <summary>"ios" for Apple phones and tablets, "android" for Android, "unknown" for anything else (the desktop).</summary>
    public static string GetPlatformName(string platform) => platform switch
    {
        "IPhonePlayer" or "OSXEditor" => "ios",
        "Android" or "WindowsEditor" => "android",
        _ => "unknown",
    };

    /// <summary>The three headers every API request carries, in order.</summary>
    public static List<KeyValuePair<string, string>> CreateDefaultHeader() =>
    [
        new("mi-version", DeviceInfo.AppVersion),
        new("mi-platform", GetPlatformName(DeviceInfo.Platform)),
        new("mi-device-id", DeviceInfo.DeviceId),
    ];
}
