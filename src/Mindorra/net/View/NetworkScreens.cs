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

        var face = UiBuilder.Rounded("RetryButton", card, 60, 270, 280, 60, Violet, 30);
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
        var dim = UiBuilder.Node("Dim", canvas.RectTransform).GameObject.AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = Dim;
        // The dim layer takes every touch, so nothing behind the overlay can be pressed.
        dim.RaycastTarget = true;
        return canvas.RectTransform;
    }

    static RectTransform Card(RectTransform root, float w, float h) =>
        UiBuilder.Node("Card", root).Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(w, h)).AddRounded(Color.White, 28).RectTransform;

    static RectTransform Icon(RectTransform card, string path, float size, float top)
    {
        var image = UiBuilder.At("Icon", card, (card.SizeDelta.X - size) / 2, top, size, size).AddPicture(path);
        // Turn about the picture's centre.
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        image.RectTransform.AnchoredPosition += new Vector2(size / 2, -size / 2);
        return image.RectTransform;
    }

    static Text Label(string name, RectTransform parent, float x, float y, float w, float h, string text, float size, Color color, string font) =>
        UiBuilder.Label(name, parent, x, y, w, h, text, size, color, TextAnchor.MiddleCenter, font);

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
