/*
 * Builds the legal pages' addresses from SupportSettings.SiteUrl at each call, so a changed site
 * applies at once, and opens them through LinkFallback, which shows the address if no browser
 * does.
 */
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Device;

namespace Mindorra.Assets.Scripts.Helpers;

/// <summary>The product site's legal pages, opened in the browser.</summary>
public static class SupportLinksHelper
{
    public static string TermsOfServiceUrl => SupportSettings.SiteUrl + "terms-service/";
    public static string PrivacyPolicyUrl => SupportSettings.SiteUrl + "privacy-policy/";

    public static void OpenTermsOfService() => LinkFallback.Open(TermsOfServiceUrl);

    public static void OpenPrivacyPolicy() => LinkFallback.Open(PrivacyPolicyUrl);
}
