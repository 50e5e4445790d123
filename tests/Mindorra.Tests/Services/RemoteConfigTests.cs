/*
 * Checks how FirebaseController turns fetched remote values, A/B labels, push tokens and dynamic
 * links into the app's Configurations record. The constructor resets the static services and
 * starts a headless host; a test then scripts those services and calls Start, which adds the
 * controller and steps frames until it is initialised. Scripted values, failures and the first
 * link must be in place before Start, because the controller picks them up while starting. Results
 * are read from the record, the recorded analytics events and, for A/B labels, the requests a
 * scripted server received.
 */
using Mindorra.Corvane.Core.RemoteConfigurations;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Analytics;
using Mindorra.Platform.Services.Links;
using Mindorra.Platform.Services.Messaging;
using Mindorra.Platform.Services.RemoteConfig;
using Mindorra.Platform.Testing;
using Mindorra.Tests.Net;

namespace Mindorra.Tests.Services;

public class RemoteConfigTests : IDisposable
{
    readonly TestHost host;

    public RemoteConfigTests()
    {
        ServiceStandIns.Reset();
        DeviceInfo.ReachabilityOverride = true;
        host = TestHost.Start();
        new GameObject("Analytics").AddComponent<Wrappers.FirebaseAnalyticsWrapper>();
    }

    public void Dispose()
    {
        host.Dispose();
        DeviceInfo.ReachabilityOverride = null;
        ServiceStandIns.Reset();
    }

    /// <summary>
    /// Applies setUp to the component's own configurations, the values that remain when nothing is
    /// fetched, then steps frames until IsInit and two more before handing the controller over.
    /// </summary>
    FirebaseController Start(Action<Configurations>? setUp = null)
    {
        var controller = new GameObject("Remote").AddComponent<FirebaseController>(f => setUp?.Invoke(f.configurations));
        host.StepUntil(() => controller.IsInit, 30, "the remote services");
        host.Step(2);
        return controller;
    }

    [Fact]
    public void Fetched_values_from_the_data_folder_replace_the_defaults_except_the_daily_session_one()
    {
        // Has to be written after the host has started, which the constructor does, and before
        // Start, when the fetch reads it.
        File.WriteAllText(Path.Combine(DeviceInfo.PersistentDataPath, RemoteConfigService.FileName), """
            {"useAds": false, "showPopupCount": 7, "includeDemographicsPanel": 0, "popupDailySession": 99,
             "abTestInfo": "onboarding,B", "disabledAdPlacements": {"sources": ["InterstitialGameRoundSkip"]}, "gamesList": "a,b"}
            """);
        var c = Start(c => c.popupDailySession = 4).Configurations;
        Assert.False(c.UseAds);
        Assert.Equal(7, c.ShowPopupCount);
        // The file gives 0 and not false: a number is accepted for a boolean value.
        Assert.False(c.IncludeDemographicsPanel);
        // The fetched 99 is ignored and the 4 from setUp stays.
        Assert.Equal(4, c.PopupDailySession);
        Assert.Equal(("onboarding", "B"), (c.ABTestName, c.ABTestVariant));
        Assert.True(c.DisabledAdPlacements!.CheckContains(Advertising.SourceTypes.AdvertizingSourceType.InterstitialGameRoundSkip));
        Assert.Equal("a,b", c.GamesList);
        Assert.Equal(2, c.DelayTimeForPopup); // not fetched: the registered default
        Assert.Equal(64, FirebaseController.Instance!.Token.Length);
        Assert.Equal(["application_launch"], AnalyticsService.Events.Select(e => e.Name));
    }

    [Fact]
    public void A_failed_fetch_or_overridden_values_keep_the_set_up_record_and_still_finish()
    {
        RemoteConfigService.DefaultInstance.FailFetch = true;
        PushTokenService.Fail = true;
        var failed = Start(c => c.showPopupCount = 5);
        Assert.Equal(5, failed.Configurations.ShowPopupCount);
        Assert.Equal("", failed.Token);
        // The failure is seen, so it never surfaces later as an unobserved task.
        GC.Collect();
        // An unobserved task exception is raised from a finalizer, so the finalizers must finish
        // and a frame must run before the error list can be trusted to show it.
        GC.WaitForPendingFinalizers();
        host.Step();
        Assert.DoesNotContain(host.Errors, e => e.Message.Contains("push token"));

        GameObject.Destroy(failed.GameObject);
        host.Step();
        // Only the config service is reset; the analytics events stay, which is why the last
        // assertion counts two launches, one for each Start.
        RemoteConfigService.Reset();
        RemoteConfigService.DefaultInstance.ScriptedValues = new() { ["useAds"] = "false", ["abTestInfo"] = "x,y" };
        var kept = Start(c => c.overrideRemoteValues = true);
        // The scripted "false" was fetched, but overrideRemoteValues keeps the record's own true.
        Assert.True(kept.Configurations.UseAds);
        Assert.True(kept.IsInit);
        // The A/B parse reads the service itself, so it still sees the fetched label.
        Assert.True(ABTest.ABTestParser.TryParse(kept.RemoteConfig, out var ab));
        Assert.Equal("y", ab.Variant);
        Assert.Equal(2, AnalyticsService.Events.Count(e => e.Name == "application_launch"));
    }

    /// <summary>
    /// The label is split at the comma without trimming, so "onboarding, B" gives the variant " B".
    /// A label with no comma gives an empty name and variant and a null case, yet is still posted;
    /// only the empty label sends nothing.
    /// </summary>
    public static TheoryData<string, string, string, string?, bool> Labels => new()
    {
        // label, name, variant, "case" of the event, whether the report is posted
        { "onboarding,B", "onboarding", "B", "B", true },
        { "onboarding, B", "onboarding", " B", " B", true },
        { "onboarding", "", "", null, true },
        { "", "", "", null, false },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void The_ab_label_is_split_posted_and_reported(string label, string name, string variant, string? caseValue, bool posted)
    {
        // Started off the host's main-thread context, which only the frames pump.
        var server = Task.Run(ScriptedServer.StartAsync).GetAwaiter().GetResult();
        try
        {
            CheckLabel(server, label, name, variant, caseValue, posted);
        }
        finally
        {
            // Disposal also runs off the host's context: GetResult blocks this thread, so a
            // continuation posted to that context would wait for frames that never come.
            Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }
    }

    void CheckLabel(ScriptedServer server, string label, string name, string variant, string? caseValue, bool posted)
    {
        RemoteConfigService.DefaultInstance.ScriptedValues = new() { ["abTestInfo"] = label };
        var controller = Start();
        Assert.Equal((name, variant), (controller.Configurations.ABTestName, controller.Configurations.ABTestVariant));

        var manager = new ABTest.ABTestManager();
        manager.Init(server.BaseUrl, "u-42", controller.RemoteConfig);
        // Init must set LastRequest before it returns, as the condition reads it at once; the send
        // itself runs in real time, so frames are pumped until it completes.
        host.AwaitUntil(() => manager.LastRequest!.IsCompleted, "the A/B test report");
        if (posted)
        {
            var request = Assert.Single(server.Received);
            Assert.Equal("/api/v1/profile/update", request.PathAndQuery);
            // The raw label is posted, not the split parts, so "onboarding, B" arrives with its
            // space.
            Assert.Equal([new("user_id", "u-42"), new("ab_test_info", label)], request.Form);
        }
        else
        {
            // With no label the request still completes, with the fixed NoTestReply as its result
            // and nothing sent.
            Assert.Empty(server.Received);
            Assert.Equal(ABTest.ABTestRequest.NoTestReply, manager.LastRequest!.Result);
        }
        var ev = Assert.Single(AnalyticsService.Events, e => e.Name == "ab_test");
        Assert.Equal(caseValue, ev["case"]);
        // Enable follows the label being non-empty, not its splitting: "onboarding" alone enables
        // the test with an empty variant.
        Assert.Equal(label != "", manager.Configuration.Enable);
    }

    [Fact]
    public void Dynamic_links_set_the_rate_us_flags_by_key_and_keep_the_first_token()
    {
        // A link that opened the app reaches the controller once it listens.
        DynamicLinks.Receive("mindorra://open?shouldShowRateUs=0&token=first%20one");
        var c = Start().Configurations;
        // The link says shouldShowRateUs=0 and the flag is still set, because the key's presence
        // counts and not its value.
        Assert.True(c.ShouldShowRateUs);
        Assert.False(c.ShouldShowCustomRateUs);
        Assert.Equal("first one", c.TOKEN);

        // This link has a second token, which is ignored, and a key with no value, which still
        // sets its flag.
        DynamicLinks.Receive("mindorra://open?token=second&shouldShowCustomRateUs");
        Assert.Equal("first one", c.TOKEN);
        Assert.True(c.ShouldShowCustomRateUs);
        DynamicLinks.Receive("mindorra://open");
        Assert.False(DynamicLinks.Receive("javascript:alert(1)"));
        // The token never reaches the log.
        Assert.DoesNotContain(host.Logged, l => l.Message.Contains("first") || l.Message.Contains("second"));
        c.ClearToken();
        Assert.Equal("", c.TOKEN);
        // Clearing empties the token but leaves wasTokenSet true, so the record still tells that a
        // token once came.
        Assert.True(c.wasTokenSet);
    }
}
