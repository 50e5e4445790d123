using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.DefaultNamespace.View;

/// <summary>
/// Builds the server client's screens: the offline pop-up, the panel shown while queued reports are
/// sent, and the busy spinner. Each lies on its own canvas above every menu and game.
/// </summary>
public static class NetworkScreens
{
    public const int SortOrder = 900;
    public const string OfflineIcon = "ui/network/offline.svg";
    public const string SpinnerIcon = "ui/network/spinner.svg";

    static readonly Color Ink = Color.FromHex("#2d3142");
    static readonly Color Soft = Color.FromHex("#6b7089");
    static readonly Color Violet = Color.FromHex("#7c5cff");
    static readonly Color Dim = new(0.11f, 0.13f, 0.22f, 0.55f);

    /// <summary>The offline pop-up, hidden: its panel, the caption of its one button and the button.</summary>
    public static (GameObject Panel, Text Caption, Button Button) BuildOfflinePopup(Transform parent)
    {
        var root = Overlay("OfflinePanel", parent, SortOrder + 1);
        var card = Card(root, 400, 360);
        Icon(card, OfflineIcon, 96, 28);
        Label("Title", card, 0, 136, 400, 40, "No internet connection", 26, Ink, Fonts.Heading);
        Label("Message", card, 32, 180, 336, 60, "Check your connection. Your progress is kept and sent when you are back online.", 17, Soft, Fonts.Body);

        var face = Place(Node("RetryButton", card), 60, 270, 280, 60).GameObject.AddComponent<RoundedImage>();
        face.Color = Violet;
        face.Radius = 30;
        var button = face.GameObject.AddComponent<Button>();
        var caption = Label("Caption", face.RectTransform, 0, 0, 280, 60, "", 22, Color.White, Fonts.Heading);
        root.GameObject.SetActive(false);
        return (root.GameObject, caption, button);
    }

    /// <summary>The panel shown while queued reports are sent again, hidden.</summary>
    public static GameObject BuildUpdatePanel(Transform parent)
    {
        var root = Overlay("UpdatePanel", parent, SortOrder);
        var card = Card(root, 360, 200);
        var spinner = Icon(card, SpinnerIcon, 64, 36);
        spinner.GameObject.AddComponent<Spin>();
        Label("Message", card, 0, 120, 360, 40, "Syncing your progress…", 20, Ink, Fonts.HeadingMedium);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>The busy spinner, hidden; <see cref="NetworkView.spinner"/> is the turning picture.</summary>
    public static NetworkView BuildNetworkView(Transform parent)
    {
        var root = Overlay("NetworkView", parent, SortOrder - 1);
        var card = Card(root, 140, 140);
        var spinner = Icon(card, SpinnerIcon, 72, 34);
        var view = root.GameObject.AddComponent<NetworkView>(v => v.spinner = spinner);
        root.GameObject.SetActive(false);
        return view;
    }

    static RectTransform Overlay(string name, Transform parent, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = order;
        go.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(540, 960);
        var dim = Node("Dim", canvas.RectTransform).GameObject.AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = Dim;
        // The dim layer takes every touch, so nothing behind the overlay can be pressed.
        dim.RaycastTarget = true;
        return canvas.RectTransform;
    }

    static RectTransform Card(RectTransform root, float w, float h)
    {
        var card = Node("Card", root).GameObject.AddComponent<RoundedImage>();
        var rt = card.RectTransform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = Vector2.Zero;
        card.Color = Color.White;
        card.Radius = 28;
        return rt;
    }

    static RectTransform Icon(RectTransform card, string path, float size, float top)
    {
        var image = Place(Node("Icon", card), (card.SizeDelta.X - size) / 2, top, size, size).GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load(path, (int)size, (int)size);
        image.RaycastTarget = false;
        // Turn about the picture's centre.
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        image.RectTransform.AnchoredPosition += new Vector2(size / 2, -size / 2);
        return image.RectTransform;
    }

    static Text Label(string name, RectTransform parent, float x, float y, float w, float h, string text, float size, Color color, string font)
    {
        var label = Place(Node(name, parent), x, y, w, h).GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Font = font;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    static RectTransform Node(string name, Transform parent)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        return rt;
    }

    /// <summary>Places a rectangle by its top-left corner, measured from the parent's top-left corner (y down).</summary>
    static RectTransform Place(RectTransform rt, float x, float y, float w, float h)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, -y);
        return rt;
    }

    /// <summary>Turns its object while it is shown, as the busy spinner does.</summary>
    sealed class Spin : Behaviour
    {
        Platform.Tweens.Tween? turning;

        protected override void OnEnable() => turning = NetworkView.StartTurning(Transform);

        protected override void OnDisable()
        {
            turning?.Kill();
            turning = null;
        }
    }
}
