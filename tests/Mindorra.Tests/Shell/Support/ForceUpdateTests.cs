/*
 * Starts a server fixture that demands app version 99.0.0, runs an app against it and checks that
 * requests fail behind the update screen until the app's version is raised. The link opener and
 * the app version are static on DeviceInfo, so the test swaps them and resets both when it ends.
 */
using Mindorra.DefaultNamespace.UI;
using Mindorra.Platform.Device;
using Mindorra.Tests.Net;

namespace Mindorra.Tests.Shell.Support;

public class ForceUpdateTests
{
    [Fact]
    public async Task A_server_that_wants_a_newer_app_stops_every_request_at_the_update_screen()
    {
        await using var fixture = await ServerFixture.StartAsync(minAppVersion: "99.0.0");
        var opened = new List<string>();
        var saved = DeviceInfo.UrlLauncher;
        // Returning true reports the link as opened, and the recorded addresses let the test check
        // the button without starting a browser.
        DeviceInfo.UrlLauncher = url => { opened.Add(url); return true; };
        try
        {
            using var app = fixture.StartApp();
            Assert.False(app.Run(app.Network.ActivateGuestRequest()));
            Assert.True(app.App.forceUpdateData.isNeedForceUpdate);
            Assert.True(string.IsNullOrEmpty(app.App.userData.UserId));
            var screen = app.Host.Get<ForceUpdateUi>("ForceUpdateScreen");
            Assert.True(screen.GameObject.ActiveSelf);
            Assert.False(app.Run(app.Network.ActivateWelcomeRequest()));
            Assert.True(screen.GameObject.ActiveSelf);

            app.Host.Step(2);
            app.Host.Tap(screen.forceUpdateButton!.GameObject);
            // The second tap shows that the button still works after the first, so two addresses
            // are expected.
            app.Host.Tap(screen.forceUpdateButton!.GameObject);
            Assert.Equal(2, opened.Count);
            Assert.All(opened, url => Assert.EndsWith("/assets/site/update/index.html", url));

            // A newer app passes the check: the screen goes and the request is sent.
            DeviceInfo.AppVersion = "99.0.0";
            Assert.True(app.Run(app.Network.ActivateGuestRequest()));
            Assert.False(screen.GameObject.ActiveSelf);
            Assert.False(string.IsNullOrEmpty(app.App.userData.UserId));
        }
        finally
        {
            DeviceInfo.UrlLauncher = saved;
            DeviceInfo.AppVersion = "";
        }
    }
}
