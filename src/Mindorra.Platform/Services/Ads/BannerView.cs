/*
 * Builds the banner strip from a house ad's data and decides when it is on screen. Create lays out
 * the canvas and wires the button, but the strip stays hidden until both Fill and SetVisible(true)
 * have been called. They may come in either order, since each sets its own flag and Apply combines
 * the two. Remove destroys the canvas.
 */
using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Services.Ads;

/// <summary>The banner strip: a house ad along the top, middle or bottom of the screen.</summary>
public sealed class BannerView
{
    public const int SortOrder = 850;

    readonly GameObject root;
    readonly GameObject content;
    bool shown;
    bool filled;

    BannerView(GameObject root, GameObject content, RectF layout)
    {
        this.root = root;
        this.content = content;
        Layout = layout;
    }

    public string AdUnit { get; private set; } = "";

    /// <summary>Raised when the banner's button is tapped (its card is open by then).</summary>
    public event Action? Clicked;
    public RectF Layout { get; }
    /// <summary>
    /// Remove destroys the root without clearing either flag, so the root itself is tested as well.
    /// </summary>
    public bool IsVisible => shown && filled && root;

    internal static BannerView Create(string adUnit, BannerPosition position, HouseAd ad)
    {
        var canvas = AdUi.Canvas("Banner " + adUnit, SortOrder);
        var width = DesignSpace.Width;
        var height = AdsMediation.BannerHeight;
        // The strip's upper edge, measured down from the top of the screen. Any position not
        // listed here ends up at the bottom.
        var top = position switch
        {
            BannerPosition.TopLeft or BannerPosition.TopCenter or BannerPosition.TopRight => 0f,
            BannerPosition.Centered or BannerPosition.CenterLeft or BannerPosition.CenterRight => (DesignSpace.Height - height) / 2,
            _ => DesignSpace.Height - height,
        };
        var strip = AdUi.Box("BannerStrip", canvas, 0, top, width, height, Color.White, 0, catchesTouches: true);
        // The thin line marks the side facing the content: the lower edge of a strip at the top,
        // the upper edge of any other.
        AdUi.Box("Edge", strip.RectTransform, 0, top == 0 ? height - 2 : 0, width, 2, ad.Accent.WithAlpha(0.35f), 0);
        var tile = AdUi.Box("IconTile", strip.RectTransform, 14, 12, 72, 72, ad.Accent.WithAlpha(0.14f), 18);
        AdUi.Picture("Icon", tile.RectTransform, ad.Icon, 6, 6, 60);
        AdUi.Label("Title", strip.RectTransform, 100, 14, 280, 32, ad.Title, 22, Color.FromHex("#23263a"), Fonts.Heading);
        AdUi.Label("Text", strip.RectTransform, 100, 44, 290, 42, ad.Text, 14, Color.FromHex("#666b80"), Fonts.Body, TextAnchor.UpperLeft);
        var (action, _) = AdUi.Button("Action", strip.RectTransform, 400, 26, 124, 44, ad.Accent, ad.Action, 16, Color.White);
        AdUi.Badge(strip.RectTransform, width - 44, 4);
        var view = new BannerView(canvas.GameObject, strip.GameObject, new RectF(0, top, width, height)) { AdUnit = adUnit };
        // The handler needs the finished view to raise its event, so it is attached only after
        // construction.
        action.OnClick.AddListener(() =>
        {
            HouseAdCard.Open(ad);
            view.Clicked?.Invoke();
        });
        // Both flags are still false, so this hides the new strip.
        view.Apply();
        return view;
    }

    internal void Fill()
    {
        filled = true;
        Apply();
    }

    internal void SetVisible(bool visible)
    {
        shown = visible;
        Apply();
    }

    internal void Remove()
    {
        if (root) GameObject.Destroy(root);
    }

    void Apply()
    {
        if (root) root.SetActive(shown && filled);
    }
}
