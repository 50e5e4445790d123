/*
 * Builds the canvases and widgets of the ad views in code. Canvas makes the root, and the other
 * methods place their pieces under the parent they are given. Button and Badge are themselves
 * composed of a Box with a Label inside, the label's position being relative to the box.
 */
using System.Numerics;
using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Services.Ads;

/// <summary>The few UI steps the ad views are built from, on <see cref="UiBuilder"/>. Rectangles are placed top-left, y down.</summary>
static class AdUi
{
    /// <summary>
    /// Returns the canvas's rect transform for use as the parent of further pieces. A scaler with
    /// the design-space size as reference lets callers give positions in design units.
    /// </summary>
    public static RectTransform Canvas(string name, int sortOrder)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        go.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(DesignSpace.Width, DesignSpace.Height);
        // The canvas survives scene loads, so it stays until it is destroyed explicitly.
        GameObject.DontDestroyOnLoad(go);
        return canvas.RectTransform;
    }

    public static RoundedImage Box(string name, Transform parent, float x, float y, float w, float h, Color color, float radius, bool catchesTouches = false)
    {
        var box = UiBuilder.Rounded(name, parent, x, y, w, h, color, radius);
        // Set either way, so a decorative box lets touches through unless the caller asks
        // otherwise.
        box.RaycastTarget = catchesTouches;
        return box;
    }

    public static Image Picture(string name, Transform parent, string path, float x, float y, float size) =>
        UiBuilder.At(name, parent, x, y, size, size).AddPicture(path);

    /// <summary>
    /// UiBuilder.Label takes alignment before font, the reverse of the order here.
    /// </summary>
    public static Text Label(string name, Transform parent, float x, float y, float w, float h, string text, float size, Color color,
        string font, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        UiBuilder.Label(name, parent, x, y, w, h, text, size, color, alignment, font);

    /// <summary>A rounded button with a centred caption.</summary>
    public static (Button Button, Text Caption) Button(string name, Transform parent, float x, float y, float w, float h, Color face,
        string caption, float size, Color ink)
    {
        // A radius of half the height rounds the ends fully: a height of 40 gives 20. The box must
        // catch touches for the button on it to receive them.
        var box = Box(name, parent, x, y, w, h, face, h / 2, catchesTouches: true);
        var button = box.GameObject.AddComponent<Button>();
        // The caption spans the whole box, so middle-centre alignment centres it on the face.
        var label = Label("Caption", box.RectTransform, 0, 0, w, h, caption, size, ink, Fonts.Heading, TextAnchor.MiddleCenter);
        return (button, label);
    }

    /// <summary>The small yellow "Ad" badge every placeholder carries.</summary>
    public static void Badge(Transform parent, float x, float y)
    {
        var badge = Box("AdBadge", parent, x, y, 34, 20, Color.FromHex("#ffcc33"), 6);
        Label("Text", badge.RectTransform, 0, 0, 34, 20, "Ad", 13, Color.FromHex("#3d2c00"), Fonts.Bold, TextAnchor.MiddleCenter);
    }
}
