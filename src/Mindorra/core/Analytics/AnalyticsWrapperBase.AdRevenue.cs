using Mindorra.Platform.Services.Ads;
using Mindorra.Platform.Services.Analytics;
using Mindorra.Platform.Services.Attribution;

namespace Mindorra;

// The two reports of a paid ad, called by the ad services.
public abstract partial class AnalyticsWrapperBase
{
    public const string AdRevenueSource = "applovin_max_sdk";

    /// <summary>The ad's revenue to the attribution service.</summary>
    public static void SendAppLovinRevenueDataToAdjust(AdInfo info)
    {
        var revenue = new AdRevenue(AdRevenueSource);
        revenue.SetRevenue(info.Revenue, "USD");
        revenue.Placement = info.Placement;
        revenue.Network = info.NetworkName;
        revenue.AdUnit = info.AdUnitIdentifier;
        AttributionService.TrackAdRevenue(revenue);
    }

    /// <summary>The ad's impression straight to the analytics service (not through the registry).</summary>
    public static void SendAdImpressionInfoToFirebase(AdInfo info) =>
        AnalyticsService.LogEvent("ad_impression",
            new Parameter("ad_platform", "AppLovin"),
            new Parameter("ad_source", info.NetworkName),
            new Parameter("ad_unit_name", info.AdUnitIdentifier),
            new Parameter("ad_format", info.AdFormat),
            new Parameter("value", info.Revenue),
            new Parameter("currency", "USD"));
}
