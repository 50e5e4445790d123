using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// What the player sees while the app starts: the app's page colour, its icon and its name. It belongs to the
/// start-up scene only, so the first real screen (the onboarding or the menu) takes its place.
/// </summary>
public static class StartupSplash
{
    public const string IconPath = "ui/app-icon.svg";
    public static readonly Color Page = Color.FromHex("#f4f1ff");
    public static readonly Color Ink = Color.FromHex("#2b2350");

    /// <summary>Builds the splash behind everything else the start-up may open (the offline pop-up, the update panel).</summary>
    public static Canvas Build()
    {
        var go = new GameObject("Splash");
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = -100;
        go.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(540, 960);
        var root = canvas.RectTransform;

        var page = UiBuilder.Node("Page", root).AddRounded(Page, 0);
        page.RectTransform.Stretch();

        const float icon = 144;
        UiBuilder.At("Icon", root, (540 - icon) / 2, 330, icon, icon).AddPicture(IconPath);
        UiBuilder.Label("Name", root, 0, 500, 540, 56, "Mindorra", 44, Ink, TextAnchor.MiddleCenter, Fonts.Heading);
        var waiting = UiBuilder.Label("Waiting Note", root, 40, 600, 460, 60, KitLocalization.Get("Startup_Waiting"), 20,
            Ink.WithAlpha(0.7f), TextAnchor.MiddleCenter, Fonts.Body);
        waiting.GameObject.SetActive(false);
        go.AddComponent<StartupWaitingNote>(n => n.note = waiting.GameObject);
        return canvas;
    }
}

/// <summary>Shows the splash's note while a start-up request has been under way for longer than a moment.</summary>
public sealed class StartupWaitingNote : Behaviour
{
    public GameObject? note;

    protected override void Update()
    {
        var waiting = AppInitializer.Instance is { IsWaitingLong: true } && OfflineManager.Instance is not { IsPopupShown: true };
        if (note != null && note.ActiveSelf != waiting) note.SetActive(waiting);
    }
}
