using Mindorra.Advertising.SourceTypes;
using Mindorra.AnalyticsPanel;
using Mindorra.Data;
using Mindorra.Model.AppSystems;

namespace Mindorra;

/// <summary>
/// The services a game session calls outside the framework, in one place: analytics events, interstitial
/// ads and the banner, the one-time hints, and the today's-program flags. Each call goes to the app's own
/// service; tests may script the ads and the hints through the handlers.
/// </summary>
public static class SessionServices
{
    /// <summary>The hint shown on a new guest's first game.</summary>
    public const string HintNewStart = "NewStart";

    /// <summary>Replaces the ads service for an interstitial (placement, follow-up, training-program rule).</summary>
    public static Action<AdvertizingSourceType, Action, bool>? InterstitialHandler;
    /// <summary>Replaces the ads service's "ads may be shown now".</summary>
    public static Func<bool>? ShouldShowAds;
    /// <summary>Shows a one-time hint by name; the hint table has no entry for a guest's first game yet, so the shell sets this.</summary>
    public static Action<string>? HintHandler;
    /// <summary>Replaces the hint panel's "on screen".</summary>
    public static Func<bool>? HintPopupActive;

    /// <summary>True while today's-program screen is open.</summary>
    public static bool IsDailyOpen => TodayGamesSystem.IsDailyOpen;

    /// <summary>True while the player, coming from a game, picks a different game for today's program.</summary>
    public static bool IsDiffGame
    {
        get => TodayGamesSystem.IsDiffGame;
        set => TodayGamesSystem.IsDiffGame = value;
    }

    public static bool IsShouldShowAds => ShouldShowAds?.Invoke() ?? AdsManager.Instance?.IsShouldShowAds ?? false;
    public static bool IsHintPopupActive => HintPopupActive?.Invoke() ?? HintController.Instance?.IsPopupActive ?? false;

    public static void SendEvent(string name, Dictionary<string, object?>? data = null) => AnalyticsWrapperBase.SendEvent(name, data);

    /// <summary>An interstitial, then <paramref name="after"/> (at once when none is shown).</summary>
    public static void ShowInterstitial(AdvertizingSourceType placement, Action after)
    {
        if (InterstitialHandler != null) InterstitialHandler(placement, after, false);
        else AdsController.ShowInterstitial(placement, after, false);
    }

    /// <summary>As <see cref="ShowInterstitial"/>, under the training program's rule.</summary>
    public static void ShowInterstitialTrainingProgram(AdvertizingSourceType placement, Action after)
    {
        if (InterstitialHandler != null) InterstitialHandler(placement, after, true);
        else AdsController.ShowInterstitialTrainingProgram(placement, after, false);
    }

    public static void ShowBanner() => AdsManager.Instance?.ShowBanner();
    public static void HideBanner() => AdsManager.Instance?.HideBanner();
    public static void TryShowHint(string hint) => HintHandler?.Invoke(hint);

    public static void ShowFitnessTest() => CommonAnalytics.ShowFitnessTest();
    public static void FitnessGameStart(GameData game) => new FitnessTestAnalytics().GameStart(game);
    public static void FitnessGameFinish(GameData game) => new FitnessTestAnalytics().GameFinish(game);
    public static void PlayedGame(string gameId) => GameAnalytics.TryToSendPlayedGames(gameId);

    public static void AdvanceToPreGame() => UiAnalytics.AdvanceTo(AnalyticPanelType.PreGame);
    public static void AdvanceToPause() => UiAnalytics.AdvanceTo(AnalyticPanelType.PauseGame);

    /// <summary>Puts the scripted parts back as at process start (tests).</summary>
    internal static void ResetForNewProcess()
    {
        InterstitialHandler = null;
        ShouldShowAds = null;
        HintHandler = null;
        HintPopupActive = null;
        TodayGamesSystem.IsDailyOpen = TodayGamesSystem.IsDiffGame = false;
    }
}
