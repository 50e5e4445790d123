using Mindorra.Platform.Device;

namespace Mindorra.Model.AppSystems;

/// <summary>
/// Where support mail goes and where the product's own pages live. The pages ship with the app in
/// assets/site; MINDORRA_SUPPORT_EMAIL and MINDORRA_SITE_URL move them elsewhere.
/// </summary>
public static class SupportSettings
{
    public const string DefaultEmailTo = "support@mindorra.example";

    public static string EmailTo { get; set; } = Environment.GetEnvironmentVariable("MINDORRA_SUPPORT_EMAIL") is { Length: > 0 } mail ? mail : DefaultEmailTo;

    /// <summary>The product site's address, ending in "/"; by default the local pages beside the app.</summary>
    public static string SiteUrl
    {
        get
        {
            var url = siteUrl ?? (Environment.GetEnvironmentVariable("MINDORRA_SITE_URL") is { Length: > 0 } set ? set : new Uri(Path.Combine(DeviceInfo.AssetsPath, "site") + Path.DirectorySeparatorChar).AbsoluteUri);
            return url.EndsWith('/') ? url : url + "/";
        }
        set => siteUrl = string.IsNullOrEmpty(value) ? null : value;
    }

    /// <summary>The store page: how to get the newest version.</summary>
    public static string StoreUrl => SiteUrl + "update/";

    static string? siteUrl;
}
