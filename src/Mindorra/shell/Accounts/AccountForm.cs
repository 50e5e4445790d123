using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;

namespace Mindorra;

/// <summary>
/// The building steps the account screens share: text fields with room for a mark or the eye, the good/bad
/// marks, the error line, the provider buttons and quiet text links. Positions are from the parent's top centre.
/// </summary>
public static class AccountForm
{
    public const string Pictures = "ui/accounts/";
    public const float FieldHeight = 62f;
    public static readonly Color Line = Color.FromHex("#dcd6f2");
    public static readonly Color Warning = Color.FromHex("#e0576b");
    public static readonly Color FacebookBlue = Color.FromHex("#1877f2");
    static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>A rounded white field with a hint while empty; <paramref name="rightRoom"/> keeps space for icons on its right.</summary>
    public static InputField Field(string name, Transform parent, float y, float width, string hint, InputField.ContentKind kind, int limit, float rightRoom = 0)
    {
        var card = GameUi.Node(name, parent, Top, new Vector2(0, y), new Vector2(width, FieldHeight));
        GameUi.Rounded(card, Color.White, 18, raycast: true);
        var border = GameUi.Rounded(GameUi.Fill("Border", card), Line, 18);
        border.BorderWidth = 2f;
        var text = GameUi.Label(GameUi.Fill("Text", card), "", Fonts.HeadingMedium, 22, MenuStyle.Ink, TextAnchor.MiddleLeft);
        text.RectTransform.OffsetMin = new Vector2(20, 0);
        text.RectTransform.OffsetMax = new Vector2(-20 - rightRoom, 0);
        var placeholder = GameUi.Label(GameUi.Fill("Hint", card), hint, Fonts.Body, 20, MenuStyle.Muted.WithAlpha(0.75f), TextAnchor.MiddleLeft);
        placeholder.RectTransform.OffsetMin = new Vector2(20, 0);
        var field = card.AddInputField(text, placeholder, kind, limit, MenuStyle.Accent);
        field.GameObject.AddComponent<FocusBorder>(f => { f.field = field; f.border = border; });
        return field;
    }

    /// <summary>A mark inside a field's right edge: child 0 the bad one, child 1 the good one; hidden until a check runs.</summary>
    public static GameObject Mark(InputField field, float rightInset = 16)
    {
        var mark = GameUi.Node("Mark", field.Transform, new Vector2(1f, 0.5f), new Vector2(-rightInset - 15, 0), new Vector2(30, 30), new Vector2(0.5f));
        GameUi.Icon(GameUi.Fill("Bad", mark), Pictures + "mark-bad.svg", Color.White);
        GameUi.Icon(GameUi.Fill("Good", mark), Pictures + "mark-good.svg", Color.White);
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    /// <summary>The eye button inside a password field's right edge, showing the "hidden" picture.</summary>
    public static (Button Button, Image Picture) Eye(InputField field, Sprite hidden)
    {
        var rt = GameUi.Node("Eye Button", field.Transform, new Vector2(1f, 0.5f), new Vector2(-24, 0), new Vector2(44, 44), new Vector2(0.5f));
        var face = GameUi.Rounded(rt, Color.White.WithAlpha(0.001f), 22, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var picture = GameUi.Node("Picture", rt, new Vector2(0.5f), Vector2.Zero, new Vector2(30, 30), new Vector2(0.5f)).GameObject.AddComponent<Image>();
        picture.Sprite = hidden;
        picture.PreserveAspect = true;
        return (button, picture);
    }

    public static (Sprite Show, Sprite Hide) EyePictures() =>
        (Sprite.Load(Pictures + "eye-open.svg", 60, 60), Sprite.Load(Pictures + "eye-closed.svg", 60, 60));

    /// <summary>A red line for errors, hidden.</summary>
    public static Text ErrorLine(Transform parent, float y, float width, float height = 48)
    {
        var label = GameUi.Label(GameUi.Node("Error", parent, Top, new Vector2(0, y), new Vector2(width, height)), "", Fonts.Bold, 16, Warning);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        label.LineSpacing = 1.1f;
        label.GameObject.SetActive(false);
        return label;
    }

    /// <summary>A main pill that greys out while it may not be pressed.</summary>
    public static Button MainButton(string name, Transform parent, float y, float width, string caption)
    {
        var button = MenuStyle.PillButton(name, parent, Top, new Vector2(0, y), new Vector2(width, 62), MenuStyle.Accent, caption);
        var colours = button.Colors;
        colours.DisabledColor = Color.White.WithAlpha(0.45f);
        button.Colors = colours;
        return button;
    }

    /// <summary>A provider's button: its colour, its white glyph and caption.</summary>
    public static Button ProviderButton(string name, Transform parent, float y, float width, Color face, string glyph, string caption, Color? ink = null) =>
        MenuStyle.PillButton(name, parent, Top, new Vector2(0, y), new Vector2(width, 62), face, caption, Pictures + glyph, ink);

    /// <summary>A quiet button of text alone, as wide as its caption.</summary>
    public static Button Link(string name, Transform parent, Vector2 anchor, Vector2 position, string caption, float size = 18, string font = Fonts.Heading, Color? colour = null)
    {
        var width = TextMeasurer.MeasureWidth(caption, font, size) + 16;
        var rt = GameUi.Node(name, parent, anchor, position, new Vector2(width, size + 22));
        var face = GameUi.Rounded(rt, Color.White.WithAlpha(0.001f), 10, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        GameUi.Label(GameUi.Fill("Caption", rt), caption, font, size, colour ?? MenuStyle.Accent);
        return button;
    }
}

/// <summary>Colours a field's border with the accent while it is being edited.</summary>
public class FocusBorder : Behaviour
{
    public InputField? field;
    public RoundedImage? border;
    bool shown;

    protected override void Update()
    {
        var focused = field?.IsFocused ?? false;
        if (focused == shown || border == null) return;
        shown = focused;
        border.Color = focused ? MenuStyle.Accent : AccountForm.Line;
    }
}
