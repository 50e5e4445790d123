/*
 * Checks what callers of the ads code see: which action runs, when a failed load is retried, and
 * where a banner shows or makes room. Most tests build an AdsRig, queue outcomes in the static
 * AdsMediation.Script, send a request through AdsController or the manager, and step the host's
 * clock instead of waiting. An assertion placed right after a request, with no step between, also
 * checks that the effect is immediate. Actions are counted rather than flagged, so a second call
 * of the same action fails the test too.
 */
using Mindorra.Data;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Advertisment.Servicies.AppLovin;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Ads;
using Mindorra.Platform.Services.Analytics;
using Mindorra.Platform.Services.Attribution;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;

namespace Mindorra.Tests.Services;

public class AdsTests
{
    const AdvertizingSourceType Hint = AdvertizingSourceType.RewardedVisualPuzzles;
    const AdvertizingSourceType Skip = AdvertizingSourceType.InterstitialGameRoundSkip;

    /// <summary>
    /// Each row, as (useAds, online), takes away just one of the two conditions, so either alone
    /// has to be enough to stop ads.
    /// </summary>
    public static TheoryData<bool, bool> NotAllowed => new() { { false, true }, { true, false } };

    [Theory]
    [MemberData(nameof(NotAllowed))]
    public void With_ads_off_or_offline_the_after_action_runs_at_once_and_no_hint_is_granted(bool useAds, bool online)
    {
        using var rig = new AdsRig(useAds, online);
        var after = 0;
        AdsController.ShowInterstitial(Skip, () => after++, false);
        Assert.Equal(1, after);
        var (won, lost) = (0, 0);
        AdsController.ShowRewardedVideo(Hint, () => won++, () => lost++);
        Assert.Equal((0, 1), (won, lost));
        // The mediation must not even be asked to show something; a call that failed there would
        // still be counted.
        Assert.Equal(0, rig.CallsOf("ShowInterstitial") + rig.CallsOf("ShowRewardedAd"));
    }

    [Fact]
    public void Without_an_ads_manager_requests_go_on_at_once_and_banner_parts_do_nothing()
    {
        // No rig here: resetting and starting a bare host leaves AdsManager.Instance null, which
        // is the state under test.
        ServiceStandIns.Reset();
        using var host = TestHost.Start();
        Assert.Null(AdsManager.Instance);
        var after = 0;
        var lost = 0;
        AdsController.ShowInterstitialTrainingProgram(AdvertizingSourceType.InterstitialTrainingResults, () => after++, false);
        AdsController.ShowRewardedVideo(Hint, () => Assert.Fail("no reward without an ad"), () => lost++);
        var go = new GameObject("Banner");
        go.AddComponent<BannerViewCreator>();
        go.AddComponent<BannerShowDueStart>();
        // The steps let both banner components run their start and update code without a manager;
        // destroying the object then runs their teardown in the same state.
        host.Step(2);
        GameObject.Destroy(go);
        host.Step();
        Assert.Equal((1, 1), (after, lost));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Goes through three phases on one rig: the retry limit, the reset of the failure count by a
    /// good load, and no fill. The phases build on each other, since the second starts with the
    /// count used up by the first.
    /// </summary>
    [Fact]
    public void Interstitial_load_failures_retry_three_times_no_fill_never_and_a_good_load_starts_the_count_again()
    {
        using var rig = new AdsRig(script: s =>
        {
            // Four failures cover the first load and its three retries. The queue is then empty,
            // and a load without a queued outcome succeeds.
            for (var i = 0; i < 4; i++) s.InterstitialLoads.Enqueue(LoadOutcome.Failure);
        });
        // Retries fall at about 10, 20 and 30 seconds, so 60 seconds leaves time for an unwanted
        // one at 40 to show up in the count.
        rig.Host.StepSeconds(60);
        // The first load and three retries ten seconds apart; the fourth failure is not retried.
        Assert.Equal(4, rig.CallsOf("LoadInterstitial"));
        // The call count shows that nothing more was loaded; this shows that nothing is still
        // scheduled either.
        Assert.False(rig.Interstitial.IsInvoking(nameof(ApplovinInterstitialService.LoadInterstitial)));

        // A successful load resets the failures, so later failures are retried again.
        rig.Interstitial.LoadInterstitial();
        rig.Host.Step(2);
        Assert.True(rig.Interstitial.IsLoaded);
        Assert.Equal(0, ApplovinInterstitialService.loadInterstitialFailedTimes);
        // One failure has to schedule a retry again. Had the count stayed at its limit, IsInvoking
        // would be false below.
        AdsMediation.Script.InterstitialLoads.Enqueue(LoadOutcome.Failure);
        rig.Interstitial.LoadInterstitial();
        rig.Host.Step(2);
        Assert.True(rig.Interstitial.IsInvoking(nameof(ApplovinInterstitialService.LoadInterstitial)));

        // No fill: nothing is scheduled.
        rig.Host.StepSeconds(11);
        AdsMediation.Script.InterstitialLoads.Enqueue(LoadOutcome.NoFill);
        var before = rig.CallsOf("LoadInterstitial");
        rig.Interstitial.LoadInterstitial();
        // Three times the retry interval, so the only load that may be added is the one just made
        // by hand.
        rig.Host.StepSeconds(30);
        Assert.Equal(before + 1, rig.CallsOf("LoadInterstitial"));
    }

    /// <summary>
    /// Measures the waiting times by watching the call log frame by frame: each new LoadRewardedAd
    /// call is noted with the game time since the rig was ready, and the differences are compared
    /// with the expected series.
    /// </summary>
    [Fact]
    public void Rewarded_load_failures_retry_after_2_4_8_16_32_64_64_seconds_and_a_load_restarts_the_series()
    {
        using var rig = new AdsRig(script: s =>
        {
            // Seven failures give seven retries; the load made by the seventh finds the queue
            // empty, succeeds and ends the loop.
            for (var i = 0; i < 7; i++) s.RewardedLoads.Enqueue(LoadOutcome.Failure);
        });
        var times = new List<double>();
        // The first load was made while the rig was being built, so counting starts from there and
        // only retries are recorded.
        var seen = rig.CallsOf("LoadRewardedAd");
        var start = Platform.Time.GameTime.Time;
        // The expected delays add up to 190 seconds. The limit of 300 ends the loop when a load
        // never succeeds, and the comparison of the gaps then fails.
        while (!rig.Rewarded.IsLoaded && Platform.Time.GameTime.Time - start < 300)
        {
            rig.Host.Step();
            if (rig.CallsOf("LoadRewardedAd") > seen)
            {
                seen = rig.CallsOf("LoadRewardedAd");
                times.Add(Platform.Time.GameTime.Time - start);
            }
        }
        // Turns moments into gaps: times near 2, 6, 14 and 30 give 4, 8 and 16 from the pairs, and
        // the first moment is put in front as the gap from the start. Rounding absorbs the few
        // frames between a failed load and the next timer.
        var gaps = times.Zip(times.Skip(1), (a, b) => Math.Round(b - a)).Prepend(Math.Round(times[0])).ToArray();
        Assert.Equal(new double[] { 2, 4, 8, 16, 32, 64, 64 }, gaps);
        Assert.Equal(0, rig.Rewarded.retryAttempt);
        // With the attempt count back at zero, the next failure is attempt 1 and waits two seconds
        // again.
        Assert.Equal(2f, ApplovinRewardedService.RetryDelay(1));
    }

    /// <summary>
    /// Pairs the way a show ends with whether the reward is due. A null ending means that there is
    /// no ad to show, which must count as lost just like a failed display.
    /// </summary>
    public static TheoryData<ShowOutcome?, bool> RewardedEndings => new()
    {
        { ShowOutcome.ClosedWithReward, true },
        { ShowOutcome.ClosedWithoutReward, false },
        { ShowOutcome.DisplayFailure, false },
        { null, false }, // nothing loaded
    };

    [Theory]
    [MemberData(nameof(RewardedEndings))]
    public void A_rewarded_video_runs_exactly_one_of_its_actions(ShowOutcome? ending, bool rewarded)
    {
        using var rig = new AdsRig(script: s =>
        {
            // No fill is used because it is not retried soon by a timer under test here; the
            // request simply meets an empty slot. In the other rows the load succeeds by default
            // and the queued outcome decides the show.
            if (ending == null) s.RewardedLoads.Enqueue(LoadOutcome.NoFill);
            else s.RewardedShows.Enqueue(ending.Value);
        });
        var (won, lost) = (0, 0);
        AdsController.ShowRewardedVideo(Hint, () => won++, () => lost++);
        rig.Host.Step(5);
        // Comparing both counters together rules out a missing action, a repeated one, and both
        // running for one request.
        Assert.Equal(rewarded ? (1, 0) : (0, 1), (won, lost));
        // A flag left set would show that the manager still believes a request is open after its
        // action has run.
        Assert.False(rig.Manager.IsWaitingForAd);
    }

    /// <summary>
    /// Follows one rig through an interstitial, a second request during it, the pacing afterwards,
    /// the revenue reports and two rewarded ads. The order matters: the reports are checked before
    /// a rewarded ad is shown, so a single impression is expected.
    /// </summary>
    [Fact]
    public void Full_screen_ads_count_down_close_with_their_button_keep_the_pending_action_of_an_earlier_request_and_come_paced()
    {
        using var rig = new AdsRig();
        Assert.True(rig.Interstitial.IsLoaded);
        var first = 0;
        var second = 0;
        AdsController.ShowInterstitial(Skip, () => first++, false);
        var ad = AdsMediation.ShowingAd!;
        Assert.NotNull(ad);
        Assert.False(ad.CanClose);

        // A request while the ad is up goes on at once and does not drop the first caller's action.
        AdsController.ShowInterstitial(AdvertizingSourceType.InterstitialGameRoundReset, () => second++, false);
        Assert.Equal((0, 1), (first, second));

        // The extra 0.2 seconds takes the clock safely past the end of the countdown instead of
        // landing on it.
        rig.Host.StepSeconds(AdsMediation.Script.InterstitialCountdown + 0.2f);
        Assert.True(ad.CanClose);
        rig.Host.Tap("AdCloseButton");
        rig.Host.Step(3);
        // The first action waited for the close, while the second had already run and must not run
        // again.
        Assert.Equal((1, 1), (first, second));
        Assert.Null(AdsMediation.ShowingAd);
        // The network paces interstitials: the next one fills only minutes later, and a game start meanwhile goes
        // straight on.
        Assert.False(rig.Interstitial.IsLoaded);
        var third = 0;
        AdsController.ShowInterstitial(AdvertizingSourceType.InterstitialGamesFirst, () => third++, false);
        // Checked without a step: the third action has run and no ad has come up.
        Assert.Equal((1, null), (third, AdsMediation.ShowingAd));
        rig.Host.StepSeconds(AdsMediation.Script.InterstitialPacingSeconds);
        Assert.True(rig.Interstitial.IsLoaded);

        // Paid ads are reported to attribution and analytics.
        Assert.Contains(AttributionService.Revenues, r => r.Source == "applovin_max_sdk" && r.AdUnit == "mindorra-interstitial" && r.Currency == "USD");
        // Three interstitials were requested but only one was displayed, so there is one
        // impression; requests that went straight on report nothing.
        var impression = Assert.Single(AnalyticsService.Events, e => e.Name == "ad_impression");
        // The order of the names is checked too, and the next line relies on it when it takes
        // index 4 as the value, which has to be a number and not text.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], impression.Parameters.Select(p => p.Name));
        Assert.IsType<double>(impression.Parameters[4].Value);

        // A rewarded ad closed early grants nothing; watched to the end, its reward.
        var (won, lost) = (0, 0);
        rig.Host.Step(3);
        AdsController.ShowRewardedVideo(Hint, () => won++, () => lost++);
        // Two seconds end before the reward is granted, but the close button already works.
        rig.Host.StepSeconds(2);
        rig.Host.Tap("AdCloseButton");
        rig.Host.Step(3);
        Assert.Equal((0, 1), (won, lost));
        // The counters carry on from the first ad, so (0, 1) becomes (1, 1): one win added and no
        // second loss.
        AdsController.ShowRewardedVideo(Hint, () => won++, () => lost++);
        rig.Host.StepSeconds(AdsMediation.Script.RewardedCountdown + 0.2f);
        // The reward is granted while the ad is still up; the caller's outcome is checked after
        // the close.
        Assert.True(AdsMediation.ShowingAd!.RewardGranted);
        rig.Host.Tap("AdCloseButton");
        rig.Host.Step(3);
        Assert.Equal((1, 1), (won, lost));
    }

    /// <summary>
    /// Plays a screen that listens for the back key each frame. Its count stays at zero as long as
    /// an ad keeps the key to itself.
    /// </summary>
    private sealed class BackCounter : Behaviour
    {
        public int Backs;
        protected override void Update() { if (Platform.Input.InputState.BackPressed) Backs++; }
    }

    [Fact]
    public void The_back_key_over_a_full_screen_ad_is_the_ads_own_and_closes_it_once_it_may_close()
    {
        using var rig = new AdsRig();
        var screen = new GameObject("Screen").AddComponent<BackCounter>();
        var after = 0;
        AdsController.ShowInterstitial(Skip, () => after++, false);
        var ad = AdsMediation.ShowingAd!;

        // During the countdown the key neither closes the ad nor reaches the screen behind it.
        rig.Host.Back();
        Assert.Same(ad, AdsMediation.ShowingAd);
        rig.Host.StepSeconds(AdsMediation.Script.InterstitialCountdown + 0.2f);
        rig.Host.Back();
        rig.Host.Step(3);
        Assert.Null(AdsMediation.ShowingAd);
        Assert.Equal(1, after);
        Assert.Equal(0, screen.Backs);

        // A rewarded ad may close at any time; closed early, it grants nothing.
        var (won, lost) = (0, 0);
        AdsController.ShowRewardedVideo(Hint, () => won++, () => lost++);
        rig.Host.Step(2);
        rig.Host.Back();
        rig.Host.Step(3);
        Assert.Equal((0, 1), (won, lost));
        Assert.Equal(0, screen.Backs);
        // With no ad up the key arrives at the screen, which also proves that the counter works
        // and the zeros above mean something.
        rig.Host.Back();
        Assert.Equal(1, screen.Backs);
    }

    [Fact]
    public void A_house_ads_button_opens_its_own_card_and_never_an_outside_page()
    {
        using var rig = new AdsRig();
        var opened = new List<string>();
        // The launcher is static, so it is kept here and put back in the finally block even when
        // an assertion fails. The replacement records each address and reports success without
        // opening anything.
        var launcher = Platform.Device.DeviceInfo.UrlLauncher;
        Platform.Device.DeviceInfo.UrlLauncher = url => { opened.Add(url); return true; };
        try
        {
            var clicks = 0;
            AdsMediation.Banner.OnAdClickedEvent += (_, _) => clicks++;
            // The banner has to be created before it is shown, and only then is there an action
            // button to tap.
            rig.Manager.CreateBanner(BannerSource.MainMenu, BannerPosition.BottomCenter);
            rig.Manager.ShowBanner();
            rig.Host.Step(2);
            rig.Host.Tap("Action");
            rig.Host.Step(2);
            var card = Assert.IsType<HouseAdCard>(HouseAdCard.Showing);
            Assert.Equal(1, clicks);
            rig.Host.Tap("HouseAdCloseButton");
            rig.Host.Step(2);
            Assert.Null(HouseAdCard.Showing);

            // The interstitial's button opens the card over the ad; closing the ad takes the card with it.
            AdsController.ShowInterstitial(Skip, null, false);
            rig.Host.Tap("ActionButton");
            rig.Host.Step(2);
            Assert.Equal(AdsMediation.ShowingAd!.Ad, HouseAdCard.Showing!.Ad);
            rig.Host.StepSeconds(AdsMediation.Script.InterstitialCountdown + 0.2f);
            AdsMediation.ShowingAd!.Close();
            rig.Host.Step(2);
            Assert.Null(HouseAdCard.Showing);
            Assert.Empty(opened);
        }
        finally { Platform.Device.DeviceInfo.UrlLauncher = launcher; }
    }

    /// <summary>
    /// Rows give the number of games in the program, how many are done, and whether an ad is due.
    /// Three games are treated as the fitness test, five as a regular program, and an empty list
    /// does not hold ads back.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false)] // the fitness test under way
    [InlineData(3, 3, false)] // the fitness test done but still today's program: its replays stay ad-free
    [InlineData(5, 0, true)]  // the first regular program
    [InlineData(0, 0, true)]
    public void Training_rule_ads_start_with_the_first_program_after_the_fitness_test(int games, int done, bool shown)
    {
        using var rig = new AdsRig();
        // Marks the first entries as done: with 3 games and 2 done, g0 and g1 are complete and g2
        // is open.
        for (var i = 0; i < games; i++)
        {
            var entry = new TrainingProgramGameData { gameData = new MemoryGameData { mainId = "g" + i } };
            entry.SetGameCompleteStatus(i < done);
            rig.Data.trainingProgramData.AddGameDataIntoTrainingProgramGameDataList(entry);
        }
        var after = 0;
        AdsController.ShowInterstitialTrainingProgram(AdvertizingSourceType.InterstitialGameRestart, () => after++, false);
        Assert.Equal(shown, AdsMediation.ShowingAd != null);
        // When the ad is up, the after action is still waiting for its close, hence 0; when it is
        // skipped, the action has run at once, hence 1.
        Assert.Equal(shown ? 0 : 1, after);
    }

    /// <summary>
    /// Showing and blocking are two separate states. A show made under a block is remembered and
    /// takes effect on unblocking, a hide made under a block cancels it, and unblocking alone does
    /// not show a banner nobody asked for.
    /// </summary>
    public static TheoryData<string, bool> BannerSequences => new()
    {
        { "show", true },
        { "block show", false },
        { "block show unblock", true },
        { "show block hide unblock", false },
        { "show hide", false },
        { "block unblock", false },
    };

    [Theory]
    [MemberData(nameof(BannerSequences))]
    public void The_banner_is_visible_exactly_when_shown_and_not_blocked(string steps, bool visible)
    {
        using var rig = new AdsRig();
        var loaded = 0;
        // Subscribed before the banner is created, so that its load cannot be missed.
        rig.Manager.OnBannerLoaded += () => loaded++;
        rig.Manager.CreateBanner(BannerSource.MainMenu, BannerPosition.BottomCenter);
        rig.Host.Step(2);
        Assert.Equal(1, loaded);
        foreach (var step in steps.Split(' '))
        {
            // The last arm takes "unblock" and any other word, so a misspelled step in the data
            // would unblock without an error.
            Action act = step switch
            {
                "show" => rig.Manager.ShowBanner,
                "hide" => rig.Manager.HideBanner,
                "block" => rig.Manager.BlockBanner,
                _ => rig.Manager.UnblockBanner,
            };
            act();
        }
        Assert.Equal(visible, AdsMediation.IsBannerVisible("mindorra-banner-menu"));
        Assert.True(rig.Manager.IsBannerLoaded);
        Assert.Equal(AdsMediation.BannerHeight, rig.Manager.BannerHeight);
        // At the bottom of a layout 960 high, Y is 960 less the banner's height; a banner of 50
        // would sit at 910.
        Assert.Equal(960 - AdsMediation.BannerHeight, AdsMediation.GetBannerLayout("mindorra-banner-menu").Y);
        rig.Manager.DestroyBanner(BannerSource.MainMenu);
        Assert.False(rig.Manager.IsBannerLoaded);
        Assert.False(AdsMediation.IsBannerVisible("mindorra-banner-menu"));
    }

    /// <summary>
    /// At 150 the minimum height is raised to 168 and the preferred height is dropped to -1, the
    /// value for not set. At exactly 168 both values stay as they were.
    /// </summary>
    [Theory]
    [InlineData(150f, 168f, -1f)]
    [InlineData(168f, -1f, 40f)]
    public void The_layout_corrector_makes_room_for_the_banner_only_below_168(float height, float minHeight, float preferred)
    {
        using var rig = new AdsRig();
        rig.Manager.CreateBanner(BannerSource.Games, BannerPosition.BottomCenter);
        var go = new GameObject("Panel");
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new System.Numerics.Vector2(540, height);
        var element = go.AddComponent<LayoutElement>();
        // Set before the corrector is added, since -1 and 40 are the start values that the reset
        // has to bring back.
        element.PreferredHeight = 40;
        var corrector = go.AddComponent<LayoutElementCorrectorForBanner>();
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(minHeight, element.MinHeight);
        Assert.Equal(preferred, element.PreferredHeight);
        corrector.ResetToStartValues();
        Assert.Equal((-1f, 40f), (element.MinHeight, element.PreferredHeight));
    }

    /// <summary>
    /// The excess over the critical height of 100 is multiplied by 2: a banner of 150 moves the
    /// edge by (150 - 100) * 2 = 100, from 20 to 120. A banner of exactly 100 moves nothing.
    /// </summary>
    [Theory]
    [InlineData(150f, 100f)]
    [InlineData(100f, 0f)]
    public void The_offset_corrector_moves_its_edge_by_the_banner_height_above_the_critical_one(float banner, float moved)
    {
        // No ads rig is needed, because the banner height is handed to UpdateSize directly.
        using var host = TestHost.Start();
        var go = new GameObject("Content");
        var rect = go.AddComponent<RectTransform>();
        rect.OffsetMin = new System.Numerics.Vector2(0, 20);
        var corrector = go.AddComponent<OffsetCorrectorForBanner>(c =>
        {
            c.criticalBannerHeight = 100;
            c.offsetMultiplyValue = 2;
            c.offsetType = RectTransformExtensions.Offset.Bottom;
        });
        corrector.UpdateSize(banner);
        Assert.Equal(20 + moved, rect.OffsetMin.Y, 3);
    }

    /// <summary>
    /// Besides two defined placements, the rows cover -1, which is named None, and 99, which has no
    /// name and comes out as its digits.
    /// </summary>
    [Theory]
    [InlineData(13, "BannerVisualPuzzles")]
    [InlineData(-1, "None")]
    [InlineData(8, "InterstitialGameRoundSkip")]
    [InlineData(99, "99")]
    public void Placement_names(int value, string name) =>
        Assert.Equal(name, AdvertizingSourceTypeUtility.ToString((AdvertizingSourceType)value));
}
