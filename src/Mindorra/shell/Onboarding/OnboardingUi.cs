using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI;

/// <summary>The onboarding's palette and building steps: soft pages, rounded white cards, large clear type.</summary>
public static class OnboardingUi
{
    public static readonly Color Page = Color.FromHex("#f4f1ff");
    public static readonly Color Ink = GameUi.Ink;
    public static readonly Color Muted = Color.FromHex("#6f6a8a");
    public static readonly Color Accent = GameUi.Accent;
    public static readonly Color AccentSoft = Color.FromHex("#e4ddff");
    public static readonly Color Warning = Color.FromHex("#e0576b");
    public static readonly Color Chosen = Color.FromHex("#5fc48a");
    public static readonly Color Line = Color.FromHex("#dcd6f2");

    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static string T(string key) => KitLocalization.Get(key);

    /// <summary>A full-screen page with the soft page colour, hidden until a view opens it.</summary>
    public static RectTransform Screen(string name, Transform parent, Color? colour = null)
    {
        var rt = GameUi.Fill(name, parent);
        GameUi.Rounded(rt, colour ?? Page, 0f, raycast: true);
        return rt;
    }

    public static Text Title(Transform parent, string text, float y, float size = 36f, float width = 460f)
    {
        var label = GameUi.Label(GameUi.Node("Title", parent, Top, new Vector2(0, y), new Vector2(width, size * 2.6f)), text, Fonts.Heading, size, Ink);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return label;
    }

    public static Text Paragraph(Transform parent, string name, string text, float y, float size = 21f, float width = 440f, float height = 80f, Color? colour = null)
    {
        var label = GameUi.Label(GameUi.Node(name, parent, Top, new Vector2(0, y), new Vector2(width, height)), text, Fonts.Body, size, colour ?? Muted);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return label;
    }

    public static Image Picture(Transform parent, string path, float y, float size)
    {
        var rt = GameUi.Node("Picture", parent, Top, new Vector2(0, y), new Vector2(size, size));
        return GameUi.Icon(rt, path, Color.White);
    }

    /// <summary>The large pill button along the bottom of a page; greyed while it may not be pressed.</summary>
    public static Button MainButton(string name, Transform parent, string caption, float y = 60f)
    {
        var button = GameUi.PillButton(name, parent, Bottom, new Vector2(0, y), new Vector2(420, 78), Accent, caption, Color.White);
        var colours = button.Colors;
        colours.DisabledColor = Color.White.WithAlpha(0.4f);
        button.Colors = colours;
        // The pages are built hidden: the caption is found among inactive children too.
        var label = button.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.FontSize = 24;
        return button;
    }

    /// <summary>
    /// The "leave the app?" dialog over a dimmed screen: a title, a line of text, the "stay" pill and the
    /// quiet "leave" button. The page is returned shown; its owner hides it.
    /// </summary>
    public static RectTransform ExitDialog(RectTransform root, string text, out Button stay, out Button leave,
        string? title = null, string? stayCaption = null, string? leaveCaption = null)
    {
        var page = Screen("Exit", root, Color.FromHex("#1b1535").WithAlpha(0.55f));
        var card = GameUi.Node("Card", page, Centre, Vector2.Zero, new Vector2(440, 360));
        GameUi.DropShadow(page, card, 30f, 6f);
        GameUi.Rounded(card, Color.White, 30f);
        Title(card, title ?? T("onboarding_exit_title"), -20, 32, 380);
        Paragraph(card, "Text", text, -104, 21, 380, 60);
        stay = GameUi.PillButton("Stay Button", card, Bottom, new Vector2(0, 104), new Vector2(360, 64), Accent, stayCaption ?? T("onboarding_exit_stay"), Color.White);
        leave = TextButton("Leave Button", card, leaveCaption ?? T("onboarding_exit_leave"), Bottom, new Vector2(0, 36), new Vector2(360, 52));
        return page;
    }

    /// <summary>A quiet text button (no face), for second choices.</summary>
    public static Button TextButton(string name, Transform parent, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = GameUi.Node(name, parent, anchor, position, size);
        var face = GameUi.Rounded(rt, Color.White.WithAlpha(0.001f), size.Y / 2f, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        GameUi.Label(GameUi.Fill("Caption", rt), caption, Fonts.Heading, 20, Accent);
        return button;
    }

    /// <summary>A white rounded card with a text field in it, large type, a hint while empty.</summary>
    public static InputField Field(string name, Transform parent, float y, string hint, InputField.ContentKind kind, int limit)
    {
        var card = GameUi.Node(name, parent, Top, new Vector2(0, y), new Vector2(420, 84));
        GameUi.DropShadow(parent, card, 24f, 4f);
        GameUi.Rounded(card, Color.White, 24f, raycast: true);
        var border = GameUi.Rounded(GameUi.Fill("Border", card), Line, 24f);
        border.BorderWidth = 2f;
        var text = GameUi.Label(GameUi.Fill("Text", card, 0), "", Fonts.HeadingMedium, 30, Ink);
        text.RectTransform.OffsetMin = new Vector2(24, 0);
        text.RectTransform.OffsetMax = new Vector2(-24, 0);
        var placeholder = GameUi.Label(GameUi.Fill("Hint", card, 0), hint, Fonts.Body, 26, Muted.WithAlpha(0.6f));
        var field = card.AddInputField(text, placeholder, kind, limit, Accent);
        return field;
    }

    public static GameObject WarningLine(Transform parent, string text, float y)
    {
        var label = Paragraph(parent, "Warning", text, y, 19f, 420f, 50f, Warning);
        label.GameObject.SetActive(false);
        return label.GameObject;
    }

    /// <summary>A step's content: the whole page, sliding in from the right as the step opens.</summary>
    public static RectTransform StepContent(Transform page, out TweenPosition slide)
    {
        var content = Screen("Content", page);
        slide = StepSlide.Create(content.GameObject);
        return content;
    }
}
