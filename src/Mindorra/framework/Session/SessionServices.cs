using Mindorra.Data;

namespace Mindorra;

/// <summary>
/// The services a game session calls outside the framework: analytics events, interstitial ads and the
/// banner, the one-time hints, and the today's-program flags. Every call goes through here, so the session
/// code reads the same wherever those services stand; until an ads service is in place an interstitial
/// runs its follow-up at once, as it does when no ad is ready.
/// </summary>
public static class SessionServices
{
    // Interstitial placements (their numbers are fixed for the ads service).
    public const int InterstitialTrainingDaily = 1;
    public const int InterstitialTrainingStatistics = 3;
    public const int InterstitialGamesFirst = 4;
    public const int InterstitialGameReplay = 5;
    public const int InterstitialGameRestart = 6;
    public const int InterstitialGameRoundReset = 7;

    /// <summary>The hint shown on a new guest's first game.</summary>
    public const string HintNewStart = "NewStart";

    /// <summary>Shows an interstitial (placement, follow-up, training-program rule); null runs the follow-up at once.</summary>
    public static Action<int, Action, bool>? InterstitialHandler;
    /// <summary>Whether ads may be shown now; false while no ads service is in place.</summary>
    public static Func<bool>? ShouldShowAds;
    public static Action? BannerShow, BannerHide;
    public static Action<string>? HintHandler;
    public static Func<bool>? HintPopupActive;

    /// <summary>True while today's-program screen is open.</summary>
    public static bool IsDailyOpen;
    /// <summary>True while the player, coming from a game, picks a different game for today's program.</summary>
    public static bool IsDiffGame;

    public static bool IsShouldShowAds => ShouldShowAds?.Invoke() ?? false;
    public static bool IsHintPopupActive => HintPopupActive?.Invoke() ?? false;

    public static void SendEvent(string name, Dictionary<string, object?>? data = null) => AnalyticsWrapperBase.SendEvent(name, data);

    public static void ShowInterstitial(int placement, Action after) => Interstitial(placement, after, false);

    public static void ShowInterstitialTrainingProgram(int placement, Action after) => Interstitial(placement, after, true);

    private static void Interstitial(int placement, Action after, bool trainingProgram)
    {
        if (InterstitialHandler == null) after();
        else InterstitialHandler(placement, after, trainingProgram);
    }

    public static void ShowBanner() => BannerShow?.Invoke();
    public static void HideBanner() => BannerHide?.Invoke();
    public static void TryShowHint(string hint) => HintHandler?.Invoke(hint);

    /// <summary>The guest's first game was offered (the fitness test's opening).</summary>
    public static void ShowFitnessTest() => SendEvent("fitness_test_start_shown");

    /// <summary>The fitness test's game start and finish milestones.</summary>
    public static Action<GameData>? FitnessGameStart, FitnessGameFinish;
    /// <summary>Counts a game towards the played-games milestones.</summary>
    public static Action<string>? PlayedGame;

    /// <summary>Screen analytics: back on the pre-game panel.</summary>
    public static void AdvanceToPreGame() => AnalyticsWrapperBase.AdvanceTo("PreGame");

    /// <summary>Screen analytics: back on the pause panel.</summary>
    public static void AdvanceToPause() => AnalyticsWrapperBase.AdvanceTo("pause");

    /// <summary>Puts everything back as at process start (tests).</summary>
    internal static void ResetForNewProcess()
    {
        InterstitialHandler = null;
        ShouldShowAds = null;
        BannerShow = BannerHide = null;
        HintHandler = null;
        HintPopupActive = null;
        FitnessGameStart = FitnessGameFinish = null;
        PlayedGame = null;
        IsDailyOpen = IsDiffGame = false;
    }
}
