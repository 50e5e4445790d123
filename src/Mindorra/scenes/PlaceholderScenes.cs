using System.Numerics;
using Mindorra.Model;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Scenes;

/// <summary>
/// Stand-ins for the onboarding ("FirstLogin") and the menu ("MainMenu") until the shell builds them:
/// each registers only when no scene of its name exists. The shell replaces this file.
/// </summary>
public static class PlaceholderScenes
{
    public static void RegisterMissing()
    {
        if (!SceneManager.IsRegistered(AppInitializer.FirstLoginScene))
            SceneManager.Register(AppInitializer.FirstLoginScene, _ => Page("Welcome to Mindorra", "Your brain-training journey starts here."));
        if (!SceneManager.IsRegistered(AppInitializer.MainMenuScene))
            SceneManager.Register(AppInitializer.MainMenuScene, _ =>
            {
                var menu = Page("Welcome back", "Today's training is ready for you.");
                var systems = new GameObject("SystemInitializer");
                systems.Transform.SetParent(menu.Transform, false);
                systems.AddComponent<SystemInitializer>();
                var child = new GameObject("DataInitializer");
                child.Transform.SetParent(systems.Transform, false);
                child.AddComponent<DataInitializer>();
                // The menu's banner along the bottom edge, hidden while the developer console is open.
                var banner = new GameObject("Banner");
                banner.Transform.SetParent(menu.Transform, false);
                banner.AddComponent<BannerViewCreator>(b =>
                {
                    b.source = Advertisment.Servicies.AppLovin.BannerSource.MainMenu;
                    b.position = Platform.Services.Ads.BannerPosition.BottomCenter;
                });
                banner.AddComponent<BannerShowDueStart>();
                banner.AddComponent<BannerStateDueConsole>();
            });
    }

    static GameObject Page(string title, string text)
    {
        var root = new GameObject("Placeholder");
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(540, 960);
        var back = Node("Background", canvas.RectTransform).GameObject.AddComponent<Image>();
        back.RectTransform.Stretch();
        back.Color = Color.FromHex("#f4f1ff");
        Label(canvas.RectTransform, title, 40, 400, Fonts.Heading, Color.FromHex("#2b2350"));
        Label(canvas.RectTransform, text, 22, 460, Fonts.Body, Color.FromHex("#6f6a8a"));
        return root;
    }

    static void Label(RectTransform parent, string value, float size, float top, string font, Color color)
    {
        var rt = Node("Label", parent);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(540, 56);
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
