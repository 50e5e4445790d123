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
    public Text? descriptionText;
    /// <summary>The game's science picture; the general science icon stays when the game has none.</summary>
    public Image? picture;
    /// <summary>The sliding card.</summary>
    public RectTransform? content;

    public const float ScreenWidth = 540f;
    public const float SlideSeconds = 0.35f;

    /// <summary>True while the card lies on screen (left of the screen's right edge).</summary>
    public bool IsScienceActive => GameObject.ActiveInHierarchy && content != null && content.AnchoredPosition.X < ScreenWidth;

    public void Init(GameType gameType, string description, string? picturePath = null)
    {
        if (picture != null && !string.IsNullOrEmpty(picturePath) && Platform.Assets.AssetStore.Exists(picturePath))
        {
            var size = picture.RectTransform.SizeDelta;
            picture.Sprite = Sprite.Load(picturePath, (int)size.X, (int)size.Y);
            picture.Color = Platform.Rendering.Color.White;
        }
        if (titleText != null && gameType != GameType.None) titleText.Value = GameData.Create(gameType).GetGameTypeName();
        if (descriptionText != null) descriptionText.Value = description.Replace("\\n", "\n", StringComparison.Ordinal);
    }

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
