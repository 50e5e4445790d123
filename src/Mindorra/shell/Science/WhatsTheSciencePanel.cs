using System.Numerics;
using Mindorra.Data;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// The "science" card of a game: what skill its domain trains and why the game trains it. It slides in
/// from the right edge and out again; it counts as open while it lies on screen.
/// </summary>
public class WhatsTheSciencePanel : Behaviour
{
    public Text? titleText;
    public Text? scienceDescription;
    /// <summary>The game's science picture, else its domain's.</summary>
    public Image? scienceImage;
    /// <summary>The science pictures by domain.</summary>
    public WhatsTheScienceData scienceImageContainer = WhatsTheScienceData.Default();
    /// <summary>The sliding card.</summary>
    public RectTransform? content;
    /// <summary>The white card that holds the texts: it grows with a long description, within <see cref="MaxCardHeight"/>.</summary>
    public RectTransform? card;

    /// <summary>The tallest the card grows; a description still too long for it is set smaller, down to <see cref="MinFontSize"/>.</summary>
    public const float MaxCardHeight = 900f;
    public const float MinFontSize = 15f;
    (float Card, float Box, float Font)? builtSize;

    public const float ScreenWidth = 540f;
    public const float SlideSeconds = 0.35f;

    /// <summary>True while the card lies on screen (left of the screen's right edge).</summary>
    public bool IsScienceActive => GameObject.ActiveInHierarchy && content != null && content.AnchoredPosition.X < ScreenWidth;

    /// <summary>
    /// Fills the card for a game: its own science picture when it ships one, else the picture of its domain (none
    /// for a type without one), and the description with every backslash-n written as a line break.
    /// </summary>
    public void Init(GameType gameType, string description, string? gamePicture = null)
    {
        if (scienceImage != null)
        {
            var path = Exists(gamePicture) ? gamePicture : scienceImageContainer.GetSpriteByType(gameType);
            var size = scienceImage.RectTransform.SizeDelta;
            scienceImage.Sprite = Exists(path) ? Sprite.Load(path!, (int)size.X, (int)size.Y) : null;
            scienceImage.Color = Platform.Rendering.Color.White;
            scienceImage.Enabled = scienceImage.Sprite != null;
        }
        if (titleText != null && gameType != GameType.None) titleText.Value = GameData.Create(gameType).GetGameTypeName();
        if (scienceDescription != null) scienceDescription.Value = description.Replace("\\n", "\n", StringComparison.Ordinal);
        FitDescription();
    }

    /// <summary>
    /// Makes room for the description above the card's button: the card and the text box grow by what the text
    /// needs beyond the box, within the tallest card, and a text still too long is set smaller.
    /// </summary>
    void FitDescription()
    {
        if (scienceDescription == null || card == null) return;
        var box = scienceDescription.RectTransform;
        builtSize ??= (card.SizeDelta.Y, box.SizeDelta.Y, scienceDescription.FontSize);
        var (cardHeight, boxHeight, font) = builtSize.Value;
        float Needed(float size) => Platform.Rendering.TextMeasurer.MeasureBlock(scienceDescription.Value, scienceDescription.Font, size, box.SizeDelta.X, scienceDescription.LineSpacing).Y;
        float grow = Math.Clamp(Needed(font) - boxHeight, 0, MaxCardHeight - cardHeight);
        card.SizeDelta = new Vector2(card.SizeDelta.X, cardHeight + grow);
        box.SizeDelta = new Vector2(box.SizeDelta.X, boxHeight + grow);
        while (font > MinFontSize && Needed(font) > boxHeight + grow) font--;
        scienceDescription.FontSize = font;
    }

    static bool Exists(string? path) => !string.IsNullOrEmpty(path) && Platform.Assets.AssetStore.Exists(path);

    public void Show()
    {
        if (content == null) return;
        GameObject.SetActive(true);
        var card = content;
        Tweens.Kill(card);
        card.AnchoredPosition = new Vector2(ScreenWidth, 0);
        Tweens.Vector2(() => card.AnchoredPosition, p => card.AnchoredPosition = p, Vector2.Zero, SlideSeconds, card).SetEase(Ease.OutCubic).SetIgnoreTimeScale();
    }

    public void Hide()
    {
        if (content == null) return;
        var card = content;
        Tweens.Kill(card);
        Tweens.Vector2(() => card.AnchoredPosition, p => card.AnchoredPosition = p, new Vector2(ScreenWidth, 0), SlideSeconds, card)
            .SetEase(Ease.InCubic).SetIgnoreTimeScale().OnComplete(() => { if (this != null) GameObject.SetActive(false); });
    }
}
