/*
 * Holds the switchable settings of the app in plain fields that start with local defaults.
 * GetValues offers the current fields as defaults for the remote configuration, and
 * FirebaseController later writes the service's values back through the setters. Dynamic links use
 * the same object for the rate-us flags and a token that can be set once. Read-only properties
 * expose the fields to the rest of the program, so a change is visible at the next read without
 * any notification.
 */
using Mindorra.Advertising.SourceTypes;
using Mindorra.Platform.Json;
using Mindorra.Platform.Logging;

namespace Mindorra.Corvane.Core.RemoteConfigurations;

/// <summary>
/// The values the remote configuration switches, with their set-up defaults. The start-up copies the
/// fetched values in (unless <see cref="overrideRemoteValues"/>); dynamic links set the rate-us flags
/// and the authentication token.
/// </summary>
public class Configurations
{
    /// <summary>
    /// Each key is used both to register a default in GetValues and to read the value back, and
    /// ABTestParser reads this one too. The text must match the name used in the remote
    /// configuration, or the lookup misses the remote value.
    /// </summary>
    public const string ABTestInfoKey = "abTestInfo";
    public const string ShowPopupCountKey = "showPopupCount";
    public const string DelayTimeForPopupKey = "delayTimeForPopup";
    public const string PopupDailySessionKey = "popupDailySession";
    public const string DefaultReminderTimeKey = "defaultReminderTime";
    public const string PermanentReminderTimeKey = "permanentReminderTime";
    public const string EnablePermanentReminderKey = "enablePermanentReminder";
    public const string IncludeDemographicsPanelKey = "includeDemographicsPanel";
    public const string UseAdsKey = "useAds";
    public const string TestAdsKey = "testAds";
    public const string SmartBannerKey = "smartBanner";
    public const string DisabledAdPlacementsKey = "disabledAdPlacements";
    public const string AdPlacementIdsKey = "adPlacementIds";
    public const string UseGamesListKey = "useGamesList";
    public const string GamesListKey = "gamesList";

    /// <summary>
    /// Query parameter names in dynamic links, not remote configuration keys. They are compared
    /// with exact case, as ParseQuery builds an ordinal dictionary.
    /// </summary>
    public const string DEEPLINK_TOKEN_KEY = "token";
    public const string DEEPLINK_RATEUS_KEY = "shouldShowRateUs";
    public const string DEEPLINK_CUSTOM_RATEUS_KEY = "shouldShowCustomRateUs";

    public string deeplinkGameName = "";
    public bool resetGameId;
    public bool isDeveloperMode;
    /// <summary>
    /// When true, SetRemoteValues returns before copying, so these fields keep their local values;
    /// dynamic links can still change the flags and the token.
    /// </summary>
    public bool overrideRemoteValues;
    public string abTestInfo = "";
    /// <summary>
    /// The initial values from here on double as the registered defaults, because GetValues reads
    /// the fields at the time it is called.
    /// </summary>
    public int defaultReminderTime = 20;
    public int permanentReminderTime = 20;
    public int showPopupCount = 3;
    public int delayTimeForPopup = 2;
    public int popupDailySession = 3;
    public bool enablePermanentReminder;
    public bool useAds = true;
    public bool testAds;
    public bool smartBanner;
    public bool useGamesList;
    public string gamesList = "";
    /// <summary>
    /// May be null: GetValues then registers an empty object, and SetupDisabledAdPlacements creates
    /// a new instance. The same holds for adPlacementIds.
    /// </summary>
    public AdvertizingSource? disabledAdPlacements = new();
    public AdvertizingSourceIdList? adPlacementIds = new();
    public bool includeDemographicsPanel = true;
    public bool shouldShowRateUs;
    public bool shouldShowCustomRateUs;
    public string token = "";
    /// <summary>
    /// Both halves stay empty until SetABTestInfo receives text with a comma or a caller sets the
    /// properties directly.
    /// </summary>
    string _abTestName = "";
    string _abTestVariant = "";
    /// <summary>
    /// Kept apart from the token text so that clearing the token does not allow a new one in.
    /// </summary>
    public bool wasTokenSet;

    /// <summary>
    /// Assigning any name, even the same one, raises resetGameId. Code that writes the
    /// deeplinkGameName field directly does not raise it.
    /// </summary>
    public string DeeplinkGameName
    {
        get => deeplinkGameName;
        set
        {
            deeplinkGameName = value;
            resetGameId = true;
        }
    }

    public bool IsDeveloperMode => isDeveloperMode;
    public bool OverrideRemoteValues => overrideRemoteValues;
    public string ABTestInfo => abTestInfo;
    public bool UseAds => useAds;
    public bool TestAds => testAds;
    public bool SmartOrAdaptiveBanner => smartBanner;
    public bool UseGamesList => useGamesList;
    public string GamesList => gamesList;
    public AdvertizingSource? DisabledAdPlacements => disabledAdPlacements;
    public AdvertizingSourceIdList? AdPlacementIds => adPlacementIds;
    public int DefaultReminderTime => defaultReminderTime;
    public int PermanentReminderTime => permanentReminderTime;
    public int ShowPopupCount => showPopupCount;
    public int DelayTimeForPopup => delayTimeForPopup;
    public int PopupDailySession => popupDailySession;
    public bool EnablePermanentReminder => enablePermanentReminder;
    public bool IncludeDemographicsPanel => includeDemographicsPanel;
    /// <summary>
    /// Has no switch of its own: it follows includeDemographicsPanel, so changing that setting also
    /// shows or hides the reset button.
    /// </summary>
    public bool ShowResetProfileButtonInAccountPanel => includeDemographicsPanel;
    public bool ShouldShowRateUs => shouldShowRateUs;
    public bool ShouldShowCustomRateUs => shouldShowCustomRateUs;
    public string TOKEN => token;

    public string ABTestName { get => _abTestName; set => _abTestName = value; }
    public string ABTestVariant { get => _abTestVariant; set => _abTestVariant = value; }

    /// <summary>The defaults registered with the remote configuration, from the current field values.</summary>
    public Dictionary<string, object?> GetValues() => new()
    {
        [ABTestInfoKey] = abTestInfo,
        [ShowPopupCountKey] = showPopupCount,
        [DelayTimeForPopupKey] = delayTimeForPopup,
        [PopupDailySessionKey] = popupDailySession,
        [DefaultReminderTimeKey] = defaultReminderTime,
        [PermanentReminderTimeKey] = permanentReminderTime,
        [EnablePermanentReminderKey] = enablePermanentReminder,
        [IncludeDemographicsPanelKey] = includeDemographicsPanel,
        [UseAdsKey] = useAds,
        [TestAdsKey] = testAds,
        [SmartBannerKey] = smartBanner,
        [DisabledAdPlacementsKey] = JsonMapper.ToJson(disabledAdPlacements ?? new AdvertizingSource()),
        [AdPlacementIdsKey] = JsonMapper.ToJson(adPlacementIds ?? new AdvertizingSourceIdList()),
        [UseGamesListKey] = useGamesList,
        [GamesListKey] = gamesList,
    };

    /// <summary>
    /// Writes the field instead of the property, because the property's setter would mark the game
    /// id for a reset.
    /// </summary>
    public void ResetGameNameValue() => deeplinkGameName = "";

    /// <summary>Stores the A/B text; "name,variant" also sets the two halves (no trimming).</summary>
    public void SetABTestInfo(string? value)
    {
        // The whole text is stored even when it cannot be split, so abTestInfo may hold a value
        // while the halves keep their earlier contents.
        abTestInfo = value ?? "";
        if (string.IsNullOrEmpty(value)) return;
        var parts = value.Split(',');
        // "test,b" gives name "test" and variant "b"; "test" alone stops here, and in "test,b,c"
        // the third part is ignored.
        if (parts.Length < 2) return;
        ABTestName = parts[0];
        ABTestVariant = parts[1];
    }

    /// <summary>Keeps the first token of the process; later ones are ignored.</summary>
    public void SetToken(string tokenValue)
    {
        // After SetToken("a") and ClearToken(), SetToken("b") is ignored and the token stays
        // empty, since the flag remains set.
        if (wasTokenSet) return;
        token = tokenValue;
        wasTokenSet = true;
        Log.Info("Token SET ");
    }

    /// <summary>
    /// Leaves wasTokenSet as it is, so a used token cannot be replaced by a later link.
    /// </summary>
    public void ClearToken() => token = "";

    public void SetShouldShowRateUs(bool value) => shouldShowRateUs = value;
    public void SetShouldShowCustomRateUs(bool value) => shouldShowCustomRateUs = value;
    public void SetupUseAds(bool value) => useAds = value;
    public void SetupTestAds(bool value) => testAds = value;
    public void SetupSmartBanner(bool value) => smartBanner = value;
    public void SetupUseGamesList(bool value) => useGamesList = value;
    /// <summary>
    /// A null list is stored as empty text, which keeps GamesList free of null on this path.
    /// </summary>
    public void SetupGamesList(string value) => gamesList = value ?? "";
    public void SetShowPopupCount(int value) => showPopupCount = value;
    public void SetDelayTimeForPopup(int value) => delayTimeForPopup = value;
    public void SetDefaultRemindersTime(int value) => defaultReminderTime = value;
    public void SetPermanentRemindersTime(int value) => permanentReminderTime = value;
    public void SetEnablePermanentReminder(bool value) => enablePermanentReminder = value;
    public void SetIncludeDemographicsPanel(bool value) => includeDemographicsPanel = value;

    /// <summary>
    /// Empty text keeps the present placements. Otherwise the JSON is written into the existing
    /// object, so code already holding a reference to it sees the update; only a null field gets a
    /// new object.
    /// </summary>
    public void SetupDisabledAdPlacements(string? json)
    {
        if (string.IsNullOrEmpty(json)) return;
        if (disabledAdPlacements != null) JsonMapper.FromJsonOverwrite(json, disabledAdPlacements);
        else disabledAdPlacements = JsonMapper.FromJson<AdvertizingSource>(json);
    }

    /// <summary>
    /// Follows the same rule as SetupDisabledAdPlacements: empty text changes nothing, and an
    /// existing list object is filled rather than replaced.
    /// </summary>
    public void SetupAdPlacementIds(string? json)
    {
        if (string.IsNullOrEmpty(json)) return;
        if (adPlacementIds != null) JsonMapper.FromJsonOverwrite(json, adPlacementIds);
        else adPlacementIds = JsonMapper.FromJson<AdvertizingSourceIdList>(json);
    }
}
