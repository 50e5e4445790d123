namespace Mindorra.Platform.Services.Ads;

/// <summary>A filled ad as the mediation reports it; revenue in US dollars.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string Placement, double Revenue);

/// <summary>Why a load or a display failed.</summary>
public sealed record ErrorInfo(int Code, string Message);

/// <summary>The reward a rewarded ad grants.</summary>
public sealed record Reward(string Label, int Amount);

/// <summary>The nine banner places, numbered as the mediation numbers them.</summary>
public enum BannerPosition
{
    TopLeft = 0, TopCenter = 1, TopRight = 2, Centered = 3, CenterLeft = 4, CenterRight = 5,
    BottomLeft = 6, BottomCenter = 7, BottomRight = 8,
}

/// <summary>How the next load of a format ends.</summary>
public enum LoadOutcome { Fill, NoFill, Failure }

/// <summary>
/// How the next display of a full-screen ad ends: shown to the user (they close it), or settled at
/// once as closed with the reward, closed without it, or failed to display.
/// </summary>
public enum ShowOutcome { Interactive, ClosedWithReward, ClosedWithoutReward, DisplayFailure }

/// <summary>What tests make the mediation do. Empty queues mean a fill and an ad shown to the user.</summary>
public sealed class AdsScript
{
    public Queue<LoadOutcome> BannerLoads { get; } = new();
    public Queue<LoadOutcome> InterstitialLoads { get; } = new();
    public Queue<LoadOutcome> RewardedLoads { get; } = new();
    public Queue<ShowOutcome> InterstitialShows { get; } = new();
    public Queue<ShowOutcome> RewardedShows { get; } = new();

    /// <summary>How a display ends when its queue is empty.</summary>
    public ShowOutcome DefaultShow { get; set; } = ShowOutcome.Interactive;

    /// <summary>Unscaled seconds a load takes; 0 answers on the next frame.</summary>
    public float LoadSeconds { get; set; } = 0.4f;

    /// <summary>
    /// The network's frequency cap: an interstitial asked for within this many unscaled seconds of the last one
    /// shown fills only once they have passed, so the app's "none ready" path lets the player straight on.
    /// </summary>
    public float InterstitialPacingSeconds { get; set; } = 180f;

    /// <summary>The error code of a scripted load or display failure other than no fill.</summary>
    public int FailureCode { get; set; } = -1009;

    /// <summary>Seconds before an interstitial may be closed and before a rewarded ad grants its reward.</summary>
    public float InterstitialCountdown { get; set; } = 5f;
    public float RewardedCountdown { get; set; } = 10f;

    internal static T Next<T>(Queue<T> queue, T fallback) => queue.Count > 0 ? queue.Dequeue() : fallback;
}
