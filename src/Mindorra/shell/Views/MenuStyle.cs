using System.Numerics;
using Mindorra.Data;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.View;

/// <summary>The menu's palette, domain colours and pictures, shared by every menu screen.</summary>
public static class MenuStyle
{
    public static readonly Color Page = Color.FromHex("#f4f1ff");
    public static readonly Color Ink = GameUi.Ink;
    public static readonly Color Muted = GameUi.Muted;
    public static readonly Color Accent = GameUi.Accent;
    public static readonly Color AccentSoft = Color.FromHex("#ece9f7");
    public static readonly Color Done = Color.FromHex("#4cbb6c");
    public static readonly Color Dim = Color.FromHex("#1b1535").WithAlpha(0.55f);

    public const float TabBarHeight = 92f;

    public static Color DomainColor(GameType type) => type switch
    {
        GameType.Memory => Color.FromHex("#ff7aa2"),
        GameType.Attention => Color.FromHex("#ffa64d"),
        GameType.Visual => Color.FromHex("#f2c230"),
        GameType.Language => Color.FromHex("#4cbb6c"),
        GameType.ProblemSolving => Color.FromHex("#29a8e6"),
        GameType.CriticalThinking => Color.FromHex("#7c5cff"),
        _ => Accent,
    };

    public static string DomainIcon(GameType type) => "ui/menu/domains/" + type switch
    {
        GameType.Memory => "memory",
        GameType.Attention => "attention",
        GameType.Visual => "visual",
        GameType.Language => "language",
        GameType.ProblemSolving => "problem-solving",
        _ => "critical-thinking",
    } + ".svg";

    /// <summary>The game's own picture when it ships one, else its domain's.</summary>
    public static Sprite GamePicture(GameData game, int size) => Sprite.Load(GamePicturePath(game), size, size);

    /// <summary><see cref="GamePicture"/> drawn on a worker: only its texture is made on the main thread, when it is ready.</summary>
    public static Task<Sprite> GamePictureAsync(GameData game, int size) => Sprite.LoadAsync(GamePicturePath(game), size, size);

    static string GamePicturePath(GameData game) =>
        !string.IsNullOrEmpty(game.previewImage) && AssetStore.Exists(game.previewImage) ? game.previewImage! : DomainIcon(game.gameType);

    /// <summary>A white rounded card with a soft shadow.</summary>
    public static RectTransform Card(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float radius = 26f)
    {
        var card = GameUi.Node(name, parent, anchor, position, size);
        GameUi.DropShadow(parent, card, radius, 5f);
        GameUi.Rounded(card, Color.White, radius);
        return card;
    }

    /// <summary>A pill button with a caption (and an optional icon left of it).</summary>
    public static Button PillButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, string? icon = null, Color? captionColor = null)
    {
        var rt = GameUi.Node(name, parent, anchor, position, size);
        var face = GameUi.Rounded(rt, color, size.Y / 2f, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var label = GameUi.Node("Caption", rt, new Vector2(0.5f), new Vector2(icon == null ? 0 : 14, 0), new Vector2(size.X - 40, size.Y));
        GameUi.Label(label, caption, Fonts.Heading, 24, captionColor ?? Color.White);
        if (icon != null)
        {
            var glyph = GameUi.Node("Icon", rt, new Vector2(0.5f), Vector2.Zero, new Vector2(26, 26));
            GameUi.Icon(glyph, icon, captionColor ?? Color.White);
        }
        SetPillCaption(button, caption);
        return button;
    }

    /// <summary>A pill button's new caption; its icon keeps its place just left of the text.</summary>
    public static void SetPillCaption(Button button, string caption)
    {
        if (button.Transform.Find("Caption")?.GetComponent<Text>() is { } text) text.Value = caption;
        if (button.Transform.Find("Icon") is RectTransform glyph)
            glyph.AnchoredPosition = new Vector2(14 - TextMeasurer.MeasureWidth(caption, Fonts.Heading, 24) / 2f - 24, 0);
    }
}
