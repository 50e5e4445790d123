/*
 * Configures and starts the attribution service from a scene template. Init picks the template by
 * environment, GetAdjustInstance creates the object that carries the settings, and StartAdjust
 * copies those settings into a configuration. Where tracking authorization is required, the start
 * is held back until the user's choice is known. Attribution changes reported later are only
 * written to the log.
 */
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Attribution;
using Mindorra.Platform.Tasks;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra;

/// <summary>Starts the attribution service with the template for the environment (sandbox unless production).</summary>
public class AdjustManager : Behaviour
{
    public AppData? appData;
    public GameObject? _adjustIOS;
    public GameObject? _adjustAndroid;
    public GameObject? _adjustIOSSandbox;
    public GameObject? _adjustAndroidSandbox;

    /// <summary>The attribution start of the last <see cref="Init"/> (tests wait for it).</summary>
    public Task? Starting { get; private set; }

    public void Init()
    {
        PlatformLog.Info("Adjust: Init");
        // Missing app data counts as not production, so the sandbox template is chosen.
        var isDev = !(appData?.environmentData.isProd ?? false);
        var component = GetAdjustInstance(isDev);
        // Without a component nothing starts, and Starting keeps its earlier value.
        if (component == null) return;
        // The task is stored, not awaited: Init returns while StartAdjust may still be waiting for
        // the authorization.
        Starting = StartAdjust(component);
    }

    /// <summary>A new instance of the chosen template, named "Adjust" and active; none without a template.</summary>
    public AttributionComponent? GetAdjustInstance(bool isDev)
    {
        var template = isDev ? _adjustAndroidSandbox : _adjustAndroid;
        PlatformLog.Info("Adjust: template " + (template ? template!.Name : "none"));
        if (!template) return null;
        var instance = GameObject.Instantiate(template!);
        instance.Name = "Adjust";
        instance.SetActive(true);
        return instance.GetComponent<AttributionComponent>();
    }

    public async Task StartAdjust(AttributionComponent component)
    {
        PlatformLog.Info("Adjust: start manual init");
        var config = new AttributionConfig(component.appToken, component.environment,
            component.logLevel == AttributionComponent.SuppressLogLevel)
        {
            LogLevel = component.logLevel,
            SendInBackground = component.sendInBackground,
            EventBuffering = component.eventBuffering,
            LaunchDeferredDeeplink = component.launchDeferredDeeplink,
            AttributionChanged = AttributionChangedCallback,
        };
        if (IOSAuthorizationTrackingInitializer.IsAuthorizationTrackingRequired)
        {
            PlatformLog.Info("Adjust: waiting for iOSAuthorizationTrackingInitializer");
            // A missing initializer and one whose IsSet is false both keep the wait going, and
            // there is no time limit. Once it ends, the initializer exists, which the next check
            // relies on.
            await Frame.WaitWhile(() => IOSAuthorizationTrackingInitializer.I is not { IsSet: true });
            if (!IOSAuthorizationTrackingInitializer.I!.IsEnabled)
            {
                PlatformLog.Info("Adjust: deactivateSKAdNetworkHandling");
                // Has to be set before Start, which is handed the finished configuration.
                config.AdNetworkHandling = false;
            }
        }
        PlatformLog.Info("Adjust: start");
        AttributionService.Start(config);
    }

    public void AttributionChangedCallback(AttributionRecord attribution)
    {
        PlatformLog.Info("Attribution changed!");
        PlatformLog.Info("Tracker name: " + attribution.TrackerName);
        PlatformLog.Info("Tracker token: " + attribution.TrackerToken);
        PlatformLog.Info("Network: " + attribution.Network);
        PlatformLog.Info("Campaign: " + attribution.Campaign);
        PlatformLog.Info("Adgroup: " + attribution.Adgroup);
        PlatformLog.Info("Creative: " + attribution.Creative);
        PlatformLog.Info("Click label: " + attribution.ClickLabel);
        PlatformLog.Info("ADID: " + attribution.Adid);
    }
}
