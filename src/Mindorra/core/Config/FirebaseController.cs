/*
 * Runs the remote start-up as one routine and then handles incoming dynamic links.
 * InitializeModules waits for the push token, registers defaults, fetches, activates and copies
 * the results into the shared Configurations object, in that order. Only then does it subscribe to
 * links, set IsInit and send the launch event. FirebaseAnalyticsWrapper polls Instance and IsInit
 * before it sets the user id, so both act as the gate for code that needs the services.
 */
using System.Collections;
using System.Globalization;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Links;
using Mindorra.Platform.Services.Messaging;
using Mindorra.Platform.Services.RemoteConfig;
using Mindorra.Platform.Tasks;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.Corvane.Core.RemoteConfigurations;

/// <summary>
/// Starts the remote services once: the push token, the remote configuration (defaults, fetch,
/// activate, copy into <see cref="Configurations"/>) and the dynamic links, then reports the launch.
/// </summary>
public class FirebaseController : Behaviour
{
    public const string logPrefix = "Firebase Controler: ";

    public static FirebaseController? Instance { get; private set; }

    public Configurations configurations = new();

    public RemoteConfigService? RemoteConfig { get; private set; }
    public string Token { get; private set; } = "";
    public bool IsInit { get; private set; }
    public Configurations Configurations => configurations;

    protected override void Awake() => Instance = this;

    protected override void Start() => StartRoutine(InitializeModules());

    /// <summary>
    /// Without the removal, DynamicLinks would go on calling a destroyed controller. Instance is
    /// cleared only if it still points here, so a newer controller keeps its place.
    /// </summary>
    protected override void OnDestroy()
    {
        DynamicLinks.DynamicLinkReceived -= OnDynamicLinkReceived;
        if (Instance == this) Instance = null;
    }

    /// <summary>The start-up routine. Each wait ends when the service's task has finished, well or not.</summary>
    public IEnumerator InitializeModules()
    {
        Log(logPrefix + "Start initialize configurations: " + DateTime.Now.ToString("T", CultureInfo.CurrentCulture));
        // This task is already complete, so the wait's condition holds at its first check.
        var dependencies = Task.FromResult(true);
        yield return Until(dependencies);

        Log(logPrefix + "Fetch  dependency");
        RemoteConfig = RemoteConfigService.DefaultInstance;
        PushTokenService.TokenRegistrationOnInitEnabled = true;
        var tokenTask = PushTokenService.GetTokenAsync();
        yield return Until(tokenTask);

        // A failed token request leaves the token empty; the rest goes on. Reading the failure marks it seen.
        Token = tokenTask.IsCompletedSuccessfully ? tokenTask.Result : "";
        // A cancelled task has no Exception, so it leaves the token empty without a warning.
        if (tokenTask.Exception is { } failure)
            PlatformLog.Warning(logPrefix + "no push token: " + failure.GetBaseException().Message);
        Log(logPrefix + "GetTokenAsync");
        // Registered before the fetch and the copy, because SetRemoteValues later overwrites the
        // same fields that GetValues reads here.
        var defaults = RemoteConfig.SetDefaultsAsync(configurations.GetValues());
        yield return Until(defaults);

        var fetch = RemoteConfig.FetchAsync();
        yield return Until(fetch);

        Log(logPrefix + "Fetch config");
        // Runs even when the fetch failed, since the wait only checks for completion; the copy
        // below then uses whatever the service holds.
        var activate = RemoteConfig.ActivateAsync();
        yield return Until(activate);

        SetRemoteValues();
        // Result is read only after success, because reading it on a failed task would throw and
        // end the routine; a failure is logged as False.
        Log(logPrefix + "\nFetch completed " + (fetch.IsCompletedSuccessfully && fetch.Result) +
            "\nActive: " + (activate.IsCompletedSuccessfully && activate.Result) +
            ";\nFetch data:\nAB Test Info: " + (string.IsNullOrEmpty(configurations.abTestInfo) ? "Not AB Test" : configurations.abTestInfo));

        // Removing before adding keeps a repeated run of this routine from handling each link
        // twice.
        DynamicLinks.DynamicLinkReceived -= OnDynamicLinkReceived;
        DynamicLinks.DynamicLinkReceived += OnDynamicLinkReceived;
        // Set after the configuration is filled and links are connected, so waiting code finds
        // both ready. The launch event follows only when the routine is next resumed.
        IsInit = true;
        yield return null;
        AnalyticsWrapperBase.SendEvent("application_launch");
    }

    public void SetRemoteValues()
    {
        if (configurations.overrideRemoteValues) return;
        CastDictionaryToConfigurations();
        Log("Set up remote values to configurations! Completed");
    }

    /// <summary>
    /// Copies the service's values through the setters. It also works before InitializeModules has
    /// set RemoteConfig, by using the default instance.
    /// </summary>
    public void CastDictionaryToConfigurations()
    {
        var c = configurations;
        var rc = RemoteConfig ?? RemoteConfigService.DefaultInstance;
        // Read as a number, unlike the other switches: only exactly 1 gives true, while 0 or 2
        // gives false.
        c.SetIncludeDemographicsPanel(rc.GetValue(Configurations.IncludeDemographicsPanelKey).LongValue == 1);
        c.SetABTestInfo(rc.GetValue(Configurations.ABTestInfoKey).StringValue);
        c.SetShowPopupCount((int)rc.GetValue(Configurations.ShowPopupCountKey).LongValue);
        c.SetDelayTimeForPopup((int)rc.GetValue(Configurations.DelayTimeForPopupKey).LongValue);
        c.SetDefaultRemindersTime((int)rc.GetValue(Configurations.DefaultReminderTimeKey).LongValue);
        c.SetPermanentRemindersTime((int)rc.GetValue(Configurations.PermanentReminderTimeKey).LongValue);
        c.SetEnablePermanentReminder(rc.GetValue(Configurations.EnablePermanentReminderKey).BooleanValue);
        c.SetupUseAds(rc.GetValue(Configurations.UseAdsKey).BooleanValue);
        c.SetupTestAds(rc.GetValue(Configurations.TestAdsKey).BooleanValue);
        c.SetupSmartBanner(rc.GetValue(Configurations.SmartBannerKey).BooleanValue);
        c.SetupDisabledAdPlacements(rc.GetValue(Configurations.DisabledAdPlacementsKey).StringValue);
        c.SetupAdPlacementIds(rc.GetValue(Configurations.AdPlacementIdsKey).StringValue);
        c.SetupUseGamesList(rc.GetValue(Configurations.UseGamesListKey).BooleanValue);
        c.SetupGamesList(rc.GetValue(Configurations.GamesListKey).StringValue);
    }

    public void ResetDynamicLinkGameConfiguration() => configurations.deeplinkGameName = "";

    /// <summary>
    /// The three checks are independent, so one link can set both rate-us flags and the token; a
    /// link without parameters is only logged.
    /// </summary>
    public void OnDynamicLinkReceived(object? sender, ReceivedDynamicLinkEventArgs args)
    {
        var link = args.ReceivedDynamicLink;
        // The link may carry an authentication token: the log shows it masked.
        Log("Received dynamic link " + LogRedaction.Redact(link.Url.OriginalString) + link.MatchStrength);
        var query = ParseQuery(link.Url.Query);
        if (query.Count == 0) return;
        CheckShouldShowRateUs(query);
        CheckShouldShowCustomRateUs(query);
        CheckAuthToken(query);
    }

    /// <summary>
    /// The key's presence is enough: "?shouldShowRateUs" and "?shouldShowRateUs=1" have the same
    /// effect, since the value is not read.
    /// </summary>
    public void CheckShouldShowRateUs(IReadOnlyDictionary<string, string> query)
    {
        if (!query.ContainsKey(Configurations.DEEPLINK_RATEUS_KEY)) return;
        Log("Got DEEPLINK_RATEUS_KEY");
        configurations.SetShouldShowRateUs(true);
    }

    public void CheckShouldShowCustomRateUs(IReadOnlyDictionary<string, string> query)
    {
        if (!query.ContainsKey(Configurations.DEEPLINK_CUSTOM_RATEUS_KEY)) return;
        Log("Got DEEPLINK_CUSTOM_RATEUS_KEY");
        configurations.SetShouldShowCustomRateUs(true);
    }

    /// <summary>
    /// An empty value is dropped here because SetToken accepts one call only, and an empty token
    /// would use it up.
    /// </summary>
    public void CheckAuthToken(IReadOnlyDictionary<string, string> query)
    {
        if (query.TryGetValue(Configurations.DEEPLINK_TOKEN_KEY, out var value) && !string.IsNullOrEmpty(value))
            configurations.SetToken(value);
    }

    /// <summary>The pairs of a URL query ("?a=1&amp;b"), percent-decoded; the first of a repeated key holds.</summary>
    public static Dictionary<string, string> ParseQuery(string? query)
    {
        // For "?a=1&b&a=2&=x" the result is a = "1" and b = "": the second a is refused by TryAdd,
        // and the pair with an empty key is skipped.
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(query)) return pairs;
        foreach (var part in query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            // Cuts at the first equals sign, so "t=x=y" gives the value "x=y". Decoding comes
            // after the cuts, which lets an encoded "%26" or "%3D" stay inside its value.
            var eq = part.IndexOf('=');
            var key = Decode(eq < 0 ? part : part[..eq]);
            var value = eq < 0 ? "" : Decode(part[(eq + 1)..]);
            if (key.Length > 0) pairs.TryAdd(key, value);
        }
        return pairs;
    }

    /// <summary>
    /// Plus signs must become spaces before unescaping, or an encoded "%2B" would be lost:
    /// "a+b%2Bc" gives "a b+c".
    /// </summary>
    static string Decode(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));

    /// <summary>
    /// IsCompleted is also true for failed and cancelled tasks, so a failure cannot block the
    /// start-up, but callers must check for success before reading a result.
    /// </summary>
    static WaitUntil Until(Task task) => new(() => task.IsCompleted);

    static void Log(string text) => PlatformLog.Info(text);
}
