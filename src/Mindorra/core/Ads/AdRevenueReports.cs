using Mindorra.Platform.Services.Ads;

namespace Mindorra.Advertisment.Servicies.AppLovin;

/// <summary>The two reports every paid ad makes.</summary>
static class AdRevenueReports
{
    public static void Send(AdInfo info)
    {
        AnalyticsWrapperBase.SendAppLovinRevenueDataToAdjust(info);
        AnalyticsWrapperBase.SendAdImpressionInfoToFirebase(info);
    }
}
