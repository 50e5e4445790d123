/*
 * Assembles the objects that live as long as the app does. Register hands Build to the scene
 * manager, and Build creates one AppData and passes that same instance to the components that need
 * it. The order follows the references: the network client comes before the offline queue and the
 * backend analytics, and AppInitializer comes last because it takes the client, the bundle loader
 * and the adjust manager. AppInitializer also marks the app object to survive scene loads and then
 * runs the start-up requests.
 */
using Mindorra.Advertisment.Servicies.AppLovin;
using Mindorra.Corvane.Core.AssetBundles;
using Mindorra.Corvane.Core.RemoteConfigurations;
using Mindorra.Data;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Attribution;
using Mindorra.Wrappers;

namespace Mindorra;

/// <summary>
/// The first scene: one object, kept across scene loads, holding the server client, the offline
/// queue, the remote services, the analytics back-ends, the ads, the asset-bundle loader and the
/// start-up component that brings everything up.
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";
    public const string AdsSdkKey = "mindorra-house-ads-key";

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        StartupWarmUp.Begin();
        StartupSplash.Build();
        var app = new GameObject("App");
        // Created before any component, as the settings, network, attribution, ads and reminders
        // all have to share this one record.
        var data = AppData.CreateFromAssets();
        app.AddComponent<LocalizationManager>();
        app.AddComponent<SettingsLossNotice>();
        app.AddComponent<SettingsController>(s => s.data = data);
        app.AddComponent<DateApplicationHandler>();
        ConsoleTools.DeveloperConsoleSetup.Build(app, data);

        // Kept in a local because the offline queue, the backend analytics and the initializer
        // each receive this same client.
        var network = app.AddComponent<NetworkManager>(n => n.appData = data);
        app.AddComponent<OfflineManager>(o => o.networkManager = network);
        app.AddComponent<FirebaseController>();
        app.AddComponent<FirebaseAnalyticsWrapper>();
        app.AddComponent<AdjustAnalyticsWrapper>();
        app.AddComponent<BackendAnalyticsWrapper>(b => b.network = network);
        app.AddComponent<IOSAuthorizationTrackingInitializer>();

        var adjust = app.AddComponent<AdjustManager>(a =>
        {
            a.appData = data;
            // Both templates are made up front as children of the app object, one for each
            // environment, and handed to the manager.
            a._adjustAndroid = AttributionTemplate(app, "AdjustProduction", AttributionEnvironment.Production);
            a._adjustAndroidSandbox = AttributionTemplate(app, "AdjustSandbox", AttributionEnvironment.Sandbox);
        });

        BuildAds(app.Transform, data);
        // Reminders fire while the program runs, on every screen: armed from the stored times at start.
        NotificationScheduler.Ensure(data);

        // Gets the environment data as it stands now; AppInitializer sets it again once the
        // server's data has been fetched, and only then starts the loading.
        var loader = app.AddComponent<AssetBundlesLoader>(l => l.data = data.environmentData);
        app.AddComponent<AppInitializer>(i =>
        {
            // Required: AppInitializer throws when it has no client, while it skips a missing
            // loader or adjust manager.
            i.network = network;
            i.bundleLoader = loader;
            i.adjust = adjust;
        });
    }

    /// <summary>The ads object: the three ad services, the permission rules and the manager over them.</summary>
    public static AdsManager BuildAds(Transform parent, AppData data)
    {
        // A child of the app object, so the ads stay alive with it when the scene changes.
        var ads = new GameObject("Ads");
        ads.Transform.SetParent(parent, false);
        var interstitial = ads.AddComponent<ApplovinInterstitialService>(s => s.adUnitConfig = Unit("mindorra-interstitial"));
        var rewarded = ads.AddComponent<ApplovinRewardedService>(s => s.adUnitConfig = Unit("mindorra-rewarded"));
        var banner = ads.AddComponent<ApplovinBannerService>(s => s.adUnits =
            [Unit("mindorra-banner-menu"), Unit("mindorra-banner-games"), Unit("mindorra-banner-puzzle")]);
        // Added after the interstitial and rewarded services because it holds references to both;
        // the banner service bypasses it and goes straight to the manager.
        var service = ads.AddComponent<ApplovinAdsService>(s =>
        {
            s.appData = data;
            s.appLovinSdkKey = AdsSdkKey;
            s.interstitialService = interstitial;
            s.rewardedService = rewarded;
        });
        return ads.AddComponent<AdsManager>(m =>
        {
            m.adsService = service;
            m.bannerService = banner;
        });
    }

    /// <summary>
    /// The templates share the app token and differ in name, environment, log level and buffering.
    /// Production gets the suppressing log level and no event buffering; the sandbox gets level 3
    /// with buffering.
    /// </summary>
    static GameObject AttributionTemplate(GameObject parent, string name, AttributionEnvironment environment)
    {
        var template = new GameObject(name);
        template.Transform.SetParent(parent.Transform, false);
        template.AddComponent<AttributionComponent>(c =>
        {
            c.appToken = "m1nd0rr4app7";
            c.environment = environment;
            c.logLevel = environment == AttributionEnvironment.Production ? AttributionComponent.SuppressLogLevel : 3;
            c.eventBuffering = environment == AttributionEnvironment.Sandbox;
        });
        // Deactivated once configured, so the template stays in the scene as an inactive object.
        template.SetActive(false);
        return template;
    }

    /// <summary>
    /// Builds a config with a single entry, for the platform the app is running on, so the same id
    /// serves whichever platform that is.
    /// </summary>
    static PlatformStringConfig Unit(string id) => new()
    {
        platformStrings = [new PlatformString { platform = DeviceInfo.Platform, value = id }],
    };
}
