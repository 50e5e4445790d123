/*
 * Registers the main menu scene and builds its whole object tree in code. Build makes the canvas
 * first, then the screens under one root, then the tab bar and the buttons that open each screen,
 * and last the systems, which are handed views and controls made earlier. One AppData record is
 * passed to the screens and systems that need shared data, so they work on the same object. The
 * small helpers at the end create views, child objects and text for those steps. A new screen has
 * to exist before the system or button list that refers to it.
 */
using System.Numerics;
using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model;
using Mindorra.Model.AppSystems;
using Mindorra.Model.Games;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Scenes;

/// <summary>
/// The main menu: the systems, every menu screen (today's screen with the week and the training summary,
/// today's program pop-up, the tab screens), the tab bar, the game-load overlay and the one-time hints.
/// </summary>
public static partial class MainMenuScene
{
    public const string Name = AppInitializer.MainMenuScene;

    /// <summary>
    /// Anchors are fractions of the parent's rectangle with y growing upwards, so (0.5, 1) is the
    /// middle of its top edge and (0.5, 0) the middle of its bottom edge.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Where the menu takes the shared records from: the server client's, unless a test hands its own.</summary>
    public static Func<AppData?> Records = () => NetworkManager.Instance?.AppData;

    public static void Register() => SceneManager.Register(Name, _ => Build());

    /// <summary>
    /// Gives the text as it stands at the moment of the call; a label built from it keeps that
    /// string until something sets it again.
    /// </summary>
    static string T(string key) => LocalizationManager.Get(key);

    static void Build()
    {
        // Must come before the screens are built, because captions are looked up while the labels
        // are being made.
        LocalizationManager.EnsureLoaded();
        // With no client or no records yet, an empty AppData takes their place, so the builders
        // below never receive null.
        var data = Records() ?? new AppData();
        HintPanelFactory.Ensure();

        var canvas = GameUi.CreateCanvas("Main Menu");
        var root = canvas.RectTransform;

        var mainMenu = View<MenuView>("MainMenu", root, MenuType.MainMenu);
        GameUi.Rounded(GameUi.Fill("Page", mainMenu.Transform), MenuStyle.Page, 0);
        mainMenu.isRoot = true;
        mainMenu.isAbstract = true;

        var today = View<PackMenuView>("Today", root, MenuType.Today);
        // The calendar and the start button come out alongside the summary because the systems and
        // the program pop-up below need them.
        var summary = BuildToday(today, data, out var calendar, out var startButton);
        today.startTodayProgramButton = startButton;
        var systems = new GameObject("SystemInitializer");
        // Created ahead of the other systems because BuildGames needs it; the profile system gets
        // the same instance later.
        var catalogue = Child(systems, "GamesUiSystem").AddComponent<GamesUiSystem>();
        var games = BuildGames(root, data, catalogue);
        var puzzles = BuildPuzzles(root);
        var stats = BuildStats(root);
        var profileParts = BuildProfile(root);
        var profile = profileParts.Screen;

        var tabbar = BuildTabbar(root);
        tabbar.isAbstract = true;
        tabbar.subMenus.AddRange(new MenuView[] { today, games, puzzles, stats, profile });
        mainMenu.subMenus.Add(tabbar);
        // The order here must match tabbar.tabButtons: the loop pairs them by index, so
        // screens[0], today, opens from tabButtons[0]. A sixth screen would need a sixth button.
        var screens = new MenuView[] { today, games, puzzles, stats, profile };
        for (int i = 0; i < screens.Length; i++)
        {
            screens[i].buttonsToOpen = new Button?[] { tabbar.tabButtons[i] };
            MenuMotion.FadeInOnOpen(screens[i]);
        }

        var packPage = BuildPackPage(root, today);
        var program = BuildProgram(root, data, out var container);
        // The program pop-up is opened by the start button on today's screen, not by a tab.
        program.buttonsToOpen = new Button?[] { startButton };

        var profileDialogs = BuildProfileDialogs(root, profileParts);
        BuildGameLoadView(root);
        var permission = BuildPermission(today.Transform, data);
        NotificationScheduler.Ensure(data);
        var reminder = BuildReminder(root);
        // Null is passed on when the statistics screen has no blur button.
        var registration = BuildRegistration(root, stats.blurButton?.GetComponent<Button>());

        // The menu's banner along the bottom edge, under the tab bar (which rises to make room for it),
        // hidden while the developer console is open.
        MakeRoomForBanner((RectTransform)tabbar.Transform);
        var banner = new GameObject("Banner");
        banner.AddComponent<BannerViewCreator>(b =>
        {
            b.source = Advertisment.Servicies.AppLovin.BannerSource.MainMenu;
            b.position = Platform.Services.Ads.BannerPosition.BottomCenter;
        });
        banner.AddComponent<BannerShowDueStart>();
        banner.AddComponent<BannerStateDueConsole>();

        systems.AddComponent<SystemInitializer>(s => s.data = data);
        Child(systems, "DataInitializer").AddComponent<DataInitializer>();
        var uiSystem = Child(systems, "UISystem").AddComponent<UISystem>();
        // Gets both the pop-up and the container inside it that BuildProgram handed out.
        Child(systems, "TodayGamesSystem").AddComponent<TodayGamesSystem>(s =>
        {
            s.view = program;
            s.todayGamesUiContainer = container;
        });
        Child(systems, "TrainingCalendarSystem").AddComponent<TrainingCalendarSystem>(s => s.trainingCalendar = calendar);
        Child(systems, "TrainingPopupSystem").AddComponent<TrainingPopupSystem>(s => s.trainingPopup = summary);
        AddPackSystems(systems, uiSystem, today, packPage);
        BuildQuitGuard(root, systems, uiSystem, program, packPage);
        ConnectReminders(reminder, permission, uiSystem, tabbar);
        AddProfileSystem(systems, profileParts, profileDialogs, reminder, registration, catalogue, uiSystem);
        AddStatsSystem(systems, stats);
        AddRegistrationSystem(systems, registration);
        // Runs last, once the screens and dialogs above hang under root; a button added after this
        // call would not be in the tree it is given.
        UI.Utilities.PressFeedback.AttachAll(root);
    }

    /// <summary>Lifts the lower edge of a rectangle by the banner's height while a banner is up.</summary>
    static void MakeRoomForBanner(RectTransform rect) =>
        rect.GameObject.AddComponent<OffsetCorrectorForBanner>(c =>
        {
            c.rectTransform = rect;
            c.criticalBannerHeight = 0;
            c.offsetType = RectTransformExtensions.Offset.Bottom;
            c.offsetMultiplyValue = 1;
        });

    /// <summary>
    /// Makes a node that fills its parent, puts the view component on it and marks it with its menu
    /// type.
    /// </summary>
    static TView View<TView>(string name, RectTransform parent, MenuType type) where TView : MenuView, new()
    {
        var view = GameUi.Fill(name, parent).GameObject.AddComponent<TView>();
        view.menuType = type;
        return view;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        // False keeps the child's local placement instead of its place in the world.
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    static Text Caption(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, string font, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var rt = GameUi.Node(name, parent, anchor, position, size);
        return GameUi.Label(rt, text, font, fontSize, color, alignment);
    }

    /// <summary>
    /// A Caption in the body font that breaks lines at the width of size; it is aligned to the top
    /// by default, so longer text grows downwards.
    /// </summary>
    static Text Paragraph(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.UpperCenter)
    {
        var label = Caption(parent, name, anchor, position, size, text, Fonts.Body, fontSize, color, alignment);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        label.LineSpacing = 1.15f;
        return label;
    }
}
