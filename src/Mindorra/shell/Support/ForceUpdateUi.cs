/*
 * Covers the app with an update notice whose button runs an action given by the caller. Build
 * makes the screen in code and leaves it inactive; ForceUpdateSystem then reaches it through
 * IForceUpdateScreen, opening it with the action when an update is required and closing it
 * otherwise. Opening and closing just switch the object on and off, so the button and its
 * listeners outlast a close.
 */
using System.Numerics;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;

namespace Mindorra.DefaultNamespace.UI;

/// <summary>The blocking screen shown while the server requires a newer app: one button, to the store page.</summary>
public class ForceUpdateUi : Behaviour, IForceUpdateScreen
{
    public const int SortOrder = 960;

    public Button? forceUpdateButton;

    public void AddActionToForceUpdateButton(Action action) => forceUpdateButton?.OnClick.AddListener(action);

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    void IForceUpdateScreen.Open(Action onUpdate)
    {
        // Old listeners go first because the button survives a close: without this, a second
        // opening would make one click run the update action twice.
        forceUpdateButton?.OnClick.RemoveAllListeners();
        AddActionToForceUpdateButton(onUpdate);
        Open();
    }

    static string T(string key) => LocalizationManager.Get(key);

    /// <summary>The screen, hidden, under <paramref name="parent"/>.</summary>
    public static ForceUpdateUi Build(Transform parent)
    {
        LocalizationManager.EnsureLoaded();
        var go = new GameObject("ForceUpdateScreen");
        go.Transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        go.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(540, 960);
        var root = canvas.RectTransform;
        // The page fills the canvas and takes raycasts, so a click beside the button lands here
        // instead of on what lies beneath.
        GameUi.Rounded(GameUi.Fill("Page", root), MenuStyle.Page, 0, raycast: true);
        // Raised 40 units past the top edge, so 460 of its 500 units show and the title at -500
        // starts below it.
        var band = GameUi.Node("Band", root, new Vector2(0.5f, 1), new Vector2(0, 40), new Vector2(540, 500));
        GameUi.Rounded(band, MenuStyle.Accent, 48);
        GameUi.Icon(GameUi.Node("Picture", root, new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(300, 300)), "ui/update/update.svg", Color.White);
        var title = GameUi.Label(GameUi.Node("Title", root, new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(480, 48)), T("force_update_title"), Fonts.Heading, 32, MenuStyle.Ink);
        var text = GameUi.Label(GameUi.Node("Text", root, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(440, 110)), T("force_update_text"), Fonts.Body, 19, MenuStyle.Muted, TextAnchor.UpperCenter);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.LineSpacing = 1.2f;
        var ui = go.AddComponent<ForceUpdateUi>();
        ui.forceUpdateButton = MenuStyle.PillButton("Update Button", root, new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(440, 68), MenuStyle.Accent, T("force_update_button"));
        // Stays hidden until Open, so building it early does not block the app.
        go.SetActive(false);
        return ui;
    }
}
