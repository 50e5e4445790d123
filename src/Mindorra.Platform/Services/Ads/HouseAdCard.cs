using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Services.Ads;

/// <summary>
/// What a tap on a house ad's button opens: the ad's own small card over a dimmed screen (picture, name, what it
/// offers, a close button), never a page outside the app. One card at a time; a tap on the dim or Close shuts it.
/// </summary>
public sealed class HouseAdCard : Behaviour
{
    /// <summary>Above the full-screen ads (880), below the network pop-ups (900).</summary>
    public const int SortOrder = 890;

    /// <summary>The card on screen now, if any.</summary>
    public static HouseAdCard? Showing { get; private set; }

    public HouseAd Ad { get; private set; } = HouseAd.All[0];
    public Button CloseButton { get; private set; } = null!;

    /// <summary>Opens the card of <paramref name="ad"/> (replacing one already open).</summary>
    public static HouseAdCard Open(HouseAd ad)
    {
        Showing?.Close();
        var canvas = AdUi.Canvas("HouseAdCard", SortOrder);
        var w = DesignSpace.Width;
        var h = DesignSpace.Height;
        var dim = AdUi.Box("Dim", canvas, 0, 0, w, h, Color.FromHex("#1d1640").WithAlpha(0.55f), 0, catchesTouches: true);
        const float cardW = 420, cardH = 430;
        var card = AdUi.Box("Card", dim.RectTransform, (w - cardW) / 2, (h - cardH) / 2, cardW, cardH, Color.White, 32, catchesTouches: true);
        var tile = AdUi.Box("IconTile", card.RectTransform, (cardW - 120) / 2, 32, 120, 120, ad.Accent.WithAlpha(0.14f), 30);
        AdUi.Picture("Icon", tile.RectTransform, ad.Icon, 12, 12, 96);
        AdUi.Label("Title", card.RectTransform, 0, 168, cardW, 40, ad.Title, 30, Color.FromHex("#23263a"), Fonts.Heading, TextAnchor.MiddleCenter);
        var text = AdUi.Label("Text", card.RectTransform, 36, 214, cardW - 72, 70, ad.Text, 18, Color.FromHex("#5c6178"), Fonts.Body, TextAnchor.UpperCenter);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        AdUi.Label("Note", card.RectTransform, 36, 288, cardW - 72, 24, "A house ad: nothing to install.", 15, Color.FromHex("#8a8fa3"),
            Fonts.Italic, TextAnchor.MiddleCenter);
        var (close, _) = AdUi.Button("HouseAdCloseButton", card.RectTransform, (cardW - 240) / 2, 336, 240, 60, ad.Accent, "Close", 22, Color.White);
        AdUi.Badge(card.RectTransform, cardW - 52, 18);
        var view = canvas.GameObject.AddComponent<HouseAdCard>(v =>
        {
            v.Ad = ad;
            v.CloseButton = close;
        });
        close.OnClick.AddListener(view.Close);
        canvas.GameObject.AddComponent<TopLayer>(l => l.Back = view.Close);
        dim.GameObject.AddComponent<Button>().OnClick.AddListener(view.Close);
        Showing = view;
        return view;
    }

    public void Close()
    {
        if (Showing == this) Showing = null;
        if (GameObject) Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Showing == this) Showing = null;
    }
}
