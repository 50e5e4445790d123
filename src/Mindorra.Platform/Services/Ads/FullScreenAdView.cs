/*
 * Shows an interstitial or rewarded ad over the whole screen and runs its countdown. Create builds
 * the widgets, hands them to the component and refreshes it once; Update then lowers the remaining
 * time, and Refresh turns that time into texts, progress, button visibility and, for a rewarded
 * ad, the reward. The close button's active state doubles as the permission to close, which Close
 * checks for both the button and the back key.
 */
using System.Globalization;
using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Services.Ads;

/// <summary>
/// A full-screen house ad. An interstitial may be closed once its countdown has run out; a
/// rewarded ad may be closed at any time but grants its reward only when its countdown ends.
/// </summary>
public sealed class FullScreenAdView : Behaviour
{
    public const int SortOrder = 880;

    /// <summary>
    /// Seconds left, never below zero: Create and Update both clamp it.
    /// </summary>
    float remaining;
    bool rewardedAd;
    bool rewardGranted;
    bool closed;
    Text timerText = null!;
    Text statusText = null!;
    GameObject closeButton = null!;
    GameObject countdown = null!;
    Image progress = null!;

    public event Action? Rewarded;
    public event Action? Clicked;
    public event Action? Closed;

    public bool IsRewarded => rewardedAd;
    public float SecondsLeft => remaining;
    public bool CanClose => closeButton.ActiveSelf;
    public bool RewardGranted => rewardGranted;
    public HouseAd Ad { get; private set; } = HouseAd.All[0];

    internal static FullScreenAdView Create(HouseAd ad, bool rewarded, float seconds)
    {
        var canvas = AdUi.Canvas(rewarded ? "RewardedAd" : "InterstitialAd", SortOrder);
        var w = DesignSpace.Width;
        var h = DesignSpace.Height;
        var backdrop = AdUi.Box("Backdrop", canvas, 0, 0, w, h, ad.Backdrop, 0, catchesTouches: true);
        AdUi.Box("Glow", backdrop.RectTransform, -120, -160, w + 240, 620, ad.Accent.WithAlpha(0.35f), 310);
        AdUi.Badge(backdrop.RectTransform, 24, 30);

        var card = AdUi.Box("Card", backdrop.RectTransform, 40, 170, w - 80, 600, Color.White, 36, catchesTouches: true);
        var circle = AdUi.Box("IconCircle", card.RectTransform, (w - 80 - 220) / 2, 44, 220, 220, ad.Accent.WithAlpha(0.14f), 110);
        AdUi.Picture("Icon", circle.RectTransform, ad.Icon, 20, 20, 180);
        AdUi.Label("Title", card.RectTransform, 0, 290, w - 80, 50, ad.Title, 38, Color.FromHex("#23263a"), Fonts.Heading, TextAnchor.MiddleCenter);
        AdUi.Label("Text", card.RectTransform, 40, 348, w - 160, 80, ad.Text, 20, Color.FromHex("#5c6178"), Fonts.Body, TextAnchor.UpperCenter);
        var (action, _) = AdUi.Button("ActionButton", card.RectTransform, (w - 80 - 300) / 2, 470, 300, 72, ad.Accent, ad.Action, 24, Color.White);

        var status = AdUi.Label("Status", backdrop.RectTransform, 0, 800, w, 40, "", 20, Color.White.WithAlpha(0.9f), Fonts.HeadingMedium, TextAnchor.MiddleCenter);
        var track = AdUi.Box("ProgressTrack", backdrop.RectTransform, 60, 850, w - 120, 10, Color.White.WithAlpha(0.25f), 5);
        var bar = UiBuilder.At("ProgressFill", track.RectTransform, 0, 0, w - 120, 10).GameObject.AddComponent<Image>();
        bar.Color = Color.White;
        bar.Type = Image.ImageType.Filled;
        bar.Method = Image.FillMethod.Horizontal;
        bar.RaycastTarget = false;

        // A rewarded ad shows countdown and close button together, so the countdown moves left: it
        // spans w - 140 to w - 88, leaving 12 units before the button at w - 76. An interstitial
        // shows one at a time, so both use the same place.
        var timer = AdUi.Box("Countdown", backdrop.RectTransform, rewarded ? w - 140 : w - 76, 20, 52, 52, Color.Black.WithAlpha(0.35f), 26);
        var timerLabel = AdUi.Label("Seconds", timer.RectTransform, 0, 0, 52, 52, "", 22, Color.White, Fonts.Heading, TextAnchor.MiddleCenter);
        var (close, _) = AdUi.Button("AdCloseButton", backdrop.RectTransform, w - 76, 20, 52, 52, Color.White.WithAlpha(0.92f), "×", 30, Color.FromHex("#23263a"));

        // The widget fields are declared without a real value and get one here, so this must run
        // before Refresh or Close uses them.
        var view = canvas.GameObject.AddComponent<FullScreenAdView>(v =>
        {
            v.Ad = ad;
            v.rewardedAd = rewarded;
            v.remaining = Math.Max(0, seconds);
            v.timerText = timerLabel;
            v.statusText = status;
            v.closeButton = close.GameObject;
            v.countdown = timer.GameObject;
            v.progress = bar;
        });
        close.OnClick.AddListener(view.Close);
        // The back key closes the ad as its close button does (nothing while the close button is hidden).
        canvas.GameObject.AddComponent<TopLayer>(l => l.Back = view.Close);
        action.OnClick.AddListener(() =>
        {
            HouseAdCard.Open(ad);
            view.Clicked?.Invoke();
        });
        // Update does nothing for a countdown that starts at zero, so this call alone sets the
        // widgets in that case.
        view.Refresh();
        return view;
    }

    protected override void Update()
    {
        // The frame that reaches zero still refreshes, because the test comes before the
        // subtraction; later frames have nothing left to change.
        if (closed || remaining <= 0) return;
        // Unscaled time keeps the countdown at real speed when the game's time scale changes.
        remaining = Math.Max(0, remaining - GameTime.UnscaledDeltaTime);
        Refresh();
    }

    /// <summary>Closes the ad as its close button does (also before the countdown ends, for a rewarded ad).</summary>
    public void Close()
    {
        // The second test matters for the back key, which can call this while an interstitial's
        // close button is still hidden.
        if (closed || !CanClose) return;
        // Set before the event, so a handler that calls Close again returns at once and Closed is
        // raised a single time. The object is removed only after the handlers have run.
        closed = true;
        Closed?.Invoke();
        Remove();
    }

    internal void Remove()
    {
        // The card opened by the action button has its own canvas and would stay on screen if only
        // this object were destroyed. Calling Remove directly does not raise Closed.
        HouseAdCard.Showing?.Close();
        if (GameObject) Destroy(GameObject);
    }

    void Refresh()
    {
        // The flag limits the reward to one grant however often Refresh runs, and is set first so
        // that handlers already read RewardGranted as true.
        if (rewardedAd && remaining <= 0 && !rewardGranted)
        {
            rewardGranted = true;
            Rewarded?.Invoke();
        }
        // Rounded up, so 4.2 shows as 5 and 0 appears only when the time is really over.
        var seconds = ((int)MathF.Ceiling(remaining)).ToString(CultureInfo.InvariantCulture);
        timerText.Value = seconds;
        // The lower limit avoids a division by zero when the configured countdown is 0. With a
        // total of 5 and 2 seconds left, the bar is filled to 1 - 2 / 5 = 0.6.
        var total = Math.Max(0.001f, rewardedAd ? AdsMediation.Script.RewardedCountdown : AdsMediation.Script.InterstitialCountdown);
        progress.FillAmount = 1 - remaining / total;
        if (rewardedAd)
        {
            statusText.Value = rewardGranted ? "Reward earned! You can close the ad." : "Reward in " + seconds + " s";
            // A rewarded ad can always be closed; the countdown sits beside the close button.
            closeButton.SetActive(true);
            countdown.SetActive(!rewardGranted);
        }
        else
        {
            statusText.Value = remaining > 0 ? "You can close this ad in " + seconds + " s" : "Thanks for watching";
            // Switched opposite to the countdown, which occupies the same spot.
            closeButton.SetActive(remaining <= 0);
            countdown.SetActive(remaining > 0);
        }
    }
}
