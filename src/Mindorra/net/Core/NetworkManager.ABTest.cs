using Mindorra.ABTest;
using Mindorra.Corvane.Core.RemoteConfigurations;

namespace Mindorra.NetworkAPI;

// The A/B test report of the signed-in start-up.
public partial class NetworkManager
{
    readonly ABTestManager abTest = new();

    /// <summary>A copy of the last A/B test read.</summary>
    public ABTestConfiguration ABTestConfiguration => abTest.Configuration;

    /// <summary>The manager itself (tests wait for its post).</summary>
    public ABTestManager ABTest => abTest;

    /// <summary>Reads and reports the A/B test; the post it starts is not waited for.</summary>
    public void SendABTest() =>
        abTest.Init(appData.environmentData.currentNewEnvironmentUrl, appData.userData.UserId ?? "",
            FirebaseController.Instance?.RemoteConfig);
}
