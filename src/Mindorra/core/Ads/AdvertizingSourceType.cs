/*
 * Defines the placements that ads are requested for and the configuration shapes keyed by them.
 * AdvertizingSourceTypeUtility turns a placement into its name, which the log lines use and which
 * AdvertizingSource compares with its list. The serializable classes hold plain data with non-null
 * defaults, so a missing entry reads as an empty list or empty text. BannerSource is a separate,
 * smaller numbering that ApplovinBannerService uses as an index into its ad units.
 */
using Mindorra.Data;

namespace Mindorra.Advertising.SourceTypes
{
    /// <summary>Where an ad is asked for. The numbers are fixed: other parts pass them.</summary>
    public enum AdvertizingSourceType
    {
        /// <summary>
        /// The default of this enum is 0, so a field that was never set reads as BannerMainMenu,
        /// not None; code that means no placement has to assign None.
        /// </summary>
        None = -1,
        BannerMainMenu = 0,
        InterstitialTrainingDaily = 1,
        InterstitialTrainingResults = 2,
        InterstitialTrainingStatistics = 3,
        InterstitialGamesFirst = 4,
        InterstitialGameReplay = 5,
        InterstitialGameRestart = 6,
        InterstitialGameRoundReset = 7,
        InterstitialGameRoundSkip = 8,
        RewardedGameHint = 9,
        InterstitialVisualPuzzles = 10,
        RewardedVisualPuzzles = 11,
        BannerGameScreen = 12,
        /// <summary>
        /// Has no constant in the utility class below; ToString reaches its last branch and returns
        /// the member name, "BannerVisualPuzzles". None gives "None" the same way.
        /// </summary>
        BannerVisualPuzzles = 13,
    }

    public static class AdvertizingSourceTypeUtility
    {
        /// <summary>
        /// These texts equal the enum member names, and CheckContains matches on them. Changing one
        /// would stop existing lists from matching that placement, and a new member works without a
        /// constant only because of the fallback in ToString.
        /// </summary>
        public const string BannerMainMenu = "BannerMainMenu";
        public const string InterstitialTrainingDaily = "InterstitialTrainingDaily";
        public const string InterstitialTrainingResults = "InterstitialTrainingResults";
        public const string InterstitialTrainingStatistics = "InterstitialTrainingStatistics";
        public const string InterstitialGamesFirst = "InterstitialGamesFirst";
        public const string InterstitialGameReplay = "InterstitialGameReplay";
        public const string InterstitialGameRestart = "InterstitialGameRestart";
        public const string InterstitialGameRoundReset = "InterstitialGameRoundReset";
        public const string InterstitialGameRoundSkip = "InterstitialGameRoundSkip";
        public const string RewardedGameHint = "RewardedGameHint";
        public const string InterstitialVisualPuzzles = "InterstitialVisualPuzzles";
        public const string RewardedVisualPuzzles = "RewardedVisualPuzzles";
        public const string BannerGameScreen = "BannerGameScreen";

        /// <summary>The placement's name; a number outside the enumeration gives its decimal text.</summary>
        public static string ToString(AdvertizingSourceType type) => type switch
        {
            AdvertizingSourceType.BannerMainMenu => BannerMainMenu,
            AdvertizingSourceType.InterstitialTrainingDaily => InterstitialTrainingDaily,
            AdvertizingSourceType.InterstitialTrainingResults => InterstitialTrainingResults,
            AdvertizingSourceType.InterstitialTrainingStatistics => InterstitialTrainingStatistics,
            AdvertizingSourceType.InterstitialGamesFirst => InterstitialGamesFirst,
            AdvertizingSourceType.InterstitialGameReplay => InterstitialGameReplay,
            AdvertizingSourceType.InterstitialGameRestart => InterstitialGameRestart,
            AdvertizingSourceType.InterstitialGameRoundReset => InterstitialGameRoundReset,
            AdvertizingSourceType.InterstitialGameRoundSkip => InterstitialGameRoundSkip,
            AdvertizingSourceType.RewardedGameHint => RewardedGameHint,
            AdvertizingSourceType.InterstitialVisualPuzzles => InterstitialVisualPuzzles,
            AdvertizingSourceType.RewardedVisualPuzzles => RewardedVisualPuzzles,
            AdvertizingSourceType.BannerGameScreen => BannerGameScreen,
            _ => type.ToString(),
        };
    }

    /// <summary>A list of placement names ("disabledAdPlacements").</summary>
    [Serializable]
    public class AdvertizingSource
    {
        public List<string> sources = new();

        /// <summary>
        /// The match is exact and case-sensitive: a list with "RewardedGameHint" contains
        /// RewardedGameHint, while "rewardedGameHint" does not match. An empty list contains no
        /// placement.
        /// </summary>
        public bool CheckContains(AdvertizingSourceType type) => sources.Contains(AdvertizingSourceTypeUtility.ToString(type));
    }

    /// <summary>Ad-unit ids per placement ("adPlacementIds").</summary>
    [Serializable]
    public class AdvertizingSourceIdList
    {
        /// <summary>
        /// A list rather than a map, so neither order nor uniqueness of the placements is enforced
        /// here.
        /// </summary>
        public List<AdvertizingSourceId> sources = new();
    }

    [Serializable]
    public class AdvertizingSourceId
    {
        /// <summary>
        /// Placement name as text, not the enum number, with one ad-unit id for each platform
        /// beside it.
        /// </summary>
        public string source = "";
        public string androidId = "";
        public string iosId = "";
    }
}

namespace Mindorra.Advertising
{
    /// <summary>
    /// The numbers are written out, so adding or reordering members does not shift the values of
    /// existing ones.
    /// </summary>
    public enum AdUnitType { Rewarded = 0, Interstitial = 1, Banner = 2, Native = 3 }

    [Serializable]
    public class AdRewardData
    {
        public string type = "";
        public int amount;
    }

    [Serializable]
    public class AdUnitConfig
    {
        /// <summary>
        /// One set of platform-dependent ids serves all the placements listed beside it, which are
        /// enum values here rather than names.
        /// </summary>
        public PlatformStringConfig adUnits = new();
        public List<SourceTypes.AdvertizingSourceType> placements = new();
    }
}

namespace Mindorra.Advertisment.Servicies.AppLovin
{
    /// <summary>Selects the banner's ad unit.</summary>
    public enum BannerSource { MainMenu = 0, Games = 1, Puzzle = 2 }
}
