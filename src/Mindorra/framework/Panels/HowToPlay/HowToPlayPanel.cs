using System.Numerics;
using Mindorra.Data.HowToPlay;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.VisualPuzzle;

/// <summary>
/// The how-to-play slides of a game: its pages side by side on a snapping carousel with one dot per page,
/// a play button ("Play" the first time, "Got It" otherwise, or hidden) and a back button.
/// </summary>
public class HowToPlayPanel : AnimatedGamePanel
{
    public GameObject? backgroundImage;
    public PageScrollView? contentSnapManager;
    public RectTransform? contentRoot;
    public RectTransform? dotRoot;
    public Button? playButton, backButton;
    public HowToPlayData howToPlayData = new();
    /// <summary>The page views by name; a page whose view is not listed uses <see cref="defaultElement"/>.</summary>
    public Dictionary<string, HowToPlayElementUi> elements = new();
    public HowToPlayElementUi? defaultElement;
    public Color dotColor = Color.FromHex("#d9d4ee");
    public Color currentDotColor = Mindorra.GameUi.Accent;

    public const float DotSpacing = 24f;

    /// <summary>Width of one page on the carousel.</summary>
    public float pageWidth = 460f;

    protected override void Awake()
    {
        howToPlayData = GameFramework.currentGameData?.howToPlayData ?? new HowToPlayData();
        BuildPages();
        var background = GameFramework.currentGameData?.preGameBackground;
        if (string.IsNullOrEmpty(background))
        {
            var looks = new Mindorra.Data.CurrentGamePanelData();
            looks.SelectBackgroundImage();
            background = looks.CurrentMainBackground;
        }
        if (backgroundImage != null && !string.IsNullOrEmpty(background) && AssetStore.Exists(background)
            && backgroundImage.GetComponent<RawImage>() is { } raw)
            raw.Texture = AssetStore.LoadTexture(background, 540, 960);
        contentSnapManager?.OnPageChanged.AddListener(MarkDot);
        contentSnapManager?.GoToPage(0, animate: false);
        MarkDot(0);
    }

    private void BuildPages()
    {
        if (contentRoot == null) return;
        var pages = howToPlayData.howToPlayElements;
        for (var i = 0; i < pages.Length; i++)
        {
            var page = pages[i];
            var template = page.element != null && elements.TryGetValue(page.element, out var named) ? named : defaultElement;
            if (template == null) continue;
            var clone = Instantiate(template.GameObject, contentRoot);
            clone.Name = "Page " + i;
            clone.SetActive(true);
            var view = clone.GetComponent<HowToPlayElementUi>()!;
            _pageViews.Add(view);
            view.AddDescriptionText(page.textDescription ?? "");
            view.AddDescriptionImage(page.imageDescription);
            if (clone.Transform is RectTransform rt)
            {
                rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 0.5f);
                rt.Pivot = new Vector2(0f, 0.5f);
                rt.AnchoredPosition = new Vector2(i * pageWidth, 0);
            }
            if (dotRoot == null || i >= dotRoot.ChildCount)
                Log.Warning("HowToPlayPanel: no page dot for page " + i);
            else
            {
                var dot = dotRoot.GetChild(i);
                dot.GameObject.SetActive(true);
                if (dot is RectTransform dotRect) dotRect.AnchoredPosition = new Vector2((i - (pages.Length - 1) / 2f) * DotSpacing, 0);
            }
        }
        contentRoot.SizeDelta = new Vector2(Math.Max(1, pages.Length) * pageWidth, contentRoot.SizeDelta.Y);
    }

    /// <summary>Rewrites the text of page <paramref name="page"/> (from 0); a page that does not exist is left alone.</summary>
    public void SetPageText(int page, string text)
    {
        if (page >= 0 && page < _pageViews.Count) _pageViews[page].AddDescriptionText(text);
    }

    /// <summary>The text of page <paramref name="page"/> (from 0): as shown once the pages are built, else as they will be.</summary>
    public string PageText(int page) =>
        page >= 0 && page < _pageViews.Count ? _pageViews[page].descriptionText?.Value ?? ""
        : GameFramework.currentGameData?.howToPlayData.howToPlayElements.ElementAtOrDefault(page)?.textDescription ?? "";

    private readonly List<HowToPlayElementUi> _pageViews = new();

    private void MarkDot(int page)
    {
        if (dotRoot == null) return;
        for (var i = 0; i < dotRoot.ChildCount; i++)
        {
            var dot = dotRoot.GetChild(i);
            if (dot.GetComponent<Image>() is { } image) image.Color = i == page ? currentDotColor : dotColor;
            dot.LocalScale = i == page ? new Vector3(1.35f, 1.35f, 1f) : Vector3.One;
        }
    }

    public override void ActivateGamePanel()
    {
        base.ActivateGamePanel();
        SessionServices.SendEvent("start_how_to_play");
        backgroundImage?.SetActive(true);
        contentSnapManager?.GoToPage(0, animate: false);
        MarkDot(0);
    }

    public override void DeactivateGamePanel()
    {
        base.DeactivateGamePanel();
        backgroundImage?.SetActive(false);
    }

    /// <summary>Replaces the play button's action; without one the button hides. Its label says "Play" the first time, else "Got It".</summary>
    public void AddActionToPLayButton(Action? action, bool isFirstPanelActivation)
    {
        if (playButton == null) return;
        playButton.OnClick.RemoveAllListeners();
        if (action == null)
        {
            ShowHidePlayButton(false);
            return;
        }
        ShowHidePlayButton(true);
        if (playButton.GetComponentInChildren<Text>(true) is { } label)
            label.Value = GameTexts.Get(isFirstPanelActivation ? LocalizationKeys.GamePanels.Play : LocalizationKeys.GamePanels.GotIt);
        playButton.OnClick.AddListener(action);
    }

    public void AddActionToBackButton(Action action)
    {
        if (backButton == null) return;
        backButton.OnClick.RemoveAllListeners();
        backButton.OnClick.AddListener(action);
    }

    public void ShowHidePlayButton(bool show) => playButton?.GameObject.SetActive(show);

    public void PressBackButton() => backButton?.Press();
}
