using System.Collections;
using System.Numerics;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Review;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;
using Mindorra.View;

namespace Mindorra.Model.AppSystems;

/// <summary>
/// Asks for a rating. The desktop has no store prompt, so the app shows its own card: "Enjoying
/// Mindorra?", five stars and "Not now". The answer stays on the machine and goes to analytics.
/// </summary>
public class RateUsSystem : Behaviour
{
    public const int SortOrder = 940;
    public const string StarsKey = "rateUsStars";
    const float ThanksSeconds = 1.2f;

    public GameObject? card;
    public Button[] stars = [];
    public Button? notNowButton;
    public Text? titleText;
    Image[] starImages = [];
    Sprite? full, empty;
    bool answered;

    static string T(string key) => LocalizationManager.Get(key);

    public void Activate()
    {
        Log.Info("show android rate us");
        // The prompt's own quota decides, as a store's would: asked again soon after an answer, nothing shows.
        if (!StoreReview.RequestReview()) return;
        if (card == null) Build();
        answered = false;
        if (titleText != null) titleText.Value = T("rate_title");
        Fill(0);
        card!.SetActive(true);
    }

    void Build()
    {
        LocalizationManager.EnsureLoaded();
        var root = ShellOverlay.Build("Rate Us", Transform, SortOrder, new Vector2(440, 400), out var face);
        card = root.GameObject;
        // Out of sight and reach while a hint is up; it fades in once the hint is read.
        card.AddComponent<WaitBehindHints>();
        full = Sprite.Load("ui/rate/star.svg", 96, 96);
        empty = Sprite.Load("ui/rate/star-empty.svg", 96, 96);
        GameUi.Icon(GameUi.Node("Picture", face, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(92, 92)), "ui/app-icon.svg", Color.White);
        titleText = GameUi.Label(GameUi.Node("Title", face, new Vector2(0.5f, 1), new Vector2(0, -134), new Vector2(400, 40)), T("rate_title"), Fonts.Heading, 28, MenuStyle.Ink);
        var text = GameUi.Label(GameUi.Node("Text", face, new Vector2(0.5f, 1), new Vector2(0, -176), new Vector2(360, 44)), T("rate_text"), Fonts.Body, 16, MenuStyle.Muted);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        stars = new Button[5];
        starImages = new Image[5];
        for (int i = 0; i < 5; i++)
        {
            var rt = GameUi.Node("Star " + (i + 1), face, new Vector2(0.5f, 1), new Vector2((i - 2) * 66, -232), new Vector2(58, 58));
            starImages[i] = GameUi.Icon(rt, "ui/rate/star-empty.svg", Color.White);
            starImages[i].RaycastTarget = true;
            stars[i] = rt.GameObject.AddComponent<Button>();
            stars[i].TargetGraphic = starImages[i];
            int count = i + 1;
            stars[i].OnClick.AddListener(() => Choose(count));
        }
        notNowButton = MenuStyle.PillButton("Not Now", face, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(220, 52), MenuStyle.AccentSoft, T("rate_not_now"), null, MenuStyle.Accent);
        notNowButton.OnClick.AddListener(() => Choose(0));
    }

    void Fill(int count)
    {
        for (int i = 0; i < starImages.Length; i++) starImages[i].Sprite = i < count ? full : empty;
    }

    /// <summary>Keeps the answer (0 = not now), tells analytics, thanks a rating and closes.</summary>
    public void Choose(int count)
    {
        if (answered) return;
        answered = true;
        StoreReview.Record(count);
        AnalyticsWrapperBase.SendEvent("rate_us", new Dictionary<string, object?> { ["stars"] = count });
        if (count == 0)
        {
            card?.SetActive(false);
            return;
        }
        SettingsStore.SetInt(StarsKey, count);
        Fill(count);
        if (titleText != null) titleText.Value = T("rate_thanks");
        StartRoutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return new WaitForSecondsRealtime(ThanksSeconds);
        card?.SetActive(false);
    }
}
