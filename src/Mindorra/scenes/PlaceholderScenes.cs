/*
 * Supplies a plain welcome page for the onboarding scene name when nothing else has registered it.
 * RegisterMissing checks the name and registers a builder, and Page then creates the canvas,
 * background and two labels with the helpers below it.
 */
using System.Numerics;
using Mindorra.Model;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Scenes;

/// <summary>
/// The stand-in for the onboarding ("FirstLogin") until the shell builds it: it registers only when no
/// scene of that name exists.
/// </summary>
public static class PlaceholderScenes
{
    /// <summary>
    /// Call this after the other scenes have registered, since the check only sees names that are
    /// already taken.
    /// </summary>
    public static void RegisterMissing()
    {
        if (!SceneManager.IsRegistered(AppInitializer.FirstLoginScene))
            SceneManager.Register(AppInitializer.FirstLoginScene, _ => Page("Welcome to Mindorra", "Your brain-training journey starts here."));
    }

    static GameObject Page(string title, string text)
    {
        var root = new GameObject("Placeholder");
        var canvas = root.AddComponent<Canvas>();
        // The sizes and positions below are in units of this 540 by 960 layout.
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(540, 960);
        var back = Node("Background", canvas.RectTransform).GameObject.AddComponent<Image>();
        back.RectTransform.Stretch();
        back.Color = Color.FromHex("#f4f1ff");
        Label(canvas.RectTransform, title, 40, 400, Fonts.Heading, Color.FromHex("#2b2350"));
        Label(canvas.RectTransform, text, 22, 460, Fonts.Body, Color.FromHex("#6f6a8a"));
        return root;
    }

    /// <summary>
    /// Places a full-width line whose upper edge lies top units below the parent's top.
    /// </summary>
    static void Label(RectTransform parent, string value, float size, float top, string font, Color color)
    {
        var rt = Node("Label", parent);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(540, 56);
        // The y axis points up, so the distance is negated: 400 becomes -400 and the 56-high title
        // ends at 456, just above the text at 460.
        rt.AnchoredPosition = new Vector2(0, -top);
        var label = rt.GameObject.AddComponent<Text>();
        label.Value = value;
        label.FontSize = size;
        label.Font = font;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
    }

    static RectTransform Node(string name, Transform parent)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        return rt;
    }
}
