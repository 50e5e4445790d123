/*
 * Checks which menu views are on the stack and open after navigating, going back, returning from a
 * game or finishing a sign-up. The first theory runs UISystem over a small hand-built tree from
 * Fixture, so the stack rules show without the real scene. The other tests load the full menu
 * through MenuRig, and set the launch parameters, stored keys or static flags that steer its start
 * before loading it. Stacks are compared as text, from the bottom view to the top one.
 */
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell;

public class NavigationTests
{
    /// <summary>
    /// A root container over an abstract tab bar with Today, Games and Stats (Stats holding StatsBrain), a
    /// StatsWeekly screen outside Stats, two free screens and a pop-up.
    /// </summary>
    static (UISystem Ui, AppData App) Fixture()
    {
        var app = new AppData();
        // Names the object after its menu type and sets menuType at once, so each view has its
        // identity before UISystem.Init runs.
        T Add<T>(MenuType type) where T : MenuView, new()
        {
            var view = new GameObject(type.ToString()).AddComponent<T>();
            view.menuType = type;
            return view;
        }
        var root = Add<MenuView>(MenuType.MainMenu);
        // An abstract view is a container that does not stand alone at the top: opening MainMenu
        // goes on through MainTabbar to a real screen, which gives "MainMenu MainTabbar Today".
        root.isRoot = root.isAbstract = true;
        var tabbar = Add<TabbarMenuView>(MenuType.MainTabbar);
        tabbar.isAbstract = true;
        var today = Add<ScreenMenuView>(MenuType.Today);
        var games = Add<ScreenMenuView>(MenuType.Games);
        var stats = Add<ScreenMenuView>(MenuType.Stats);
        var brain = Add<ScreenMenuView>(MenuType.StatsBrain);
        Add<ScreenMenuView>(MenuType.StatsWeekly);
        Add<ScreenMenuView>(MenuType.Login);
        Add<ScreenMenuView>(MenuType.Profile);
        var popup = Add<PopupMenuView>(MenuType.FitnessTest);
        popup.backButton = new GameObject("Popup Back").AddComponent<Button>();
        popup.backMenuType = MenuType.Games;
        root.subMenus.Add(tabbar);
        // Today comes first in the list and is the screen that opening MainMenu lands on.
        // StatsWeekly, Login and Profile are left out of the tree on purpose of the cases below,
        // which open screens that have no parent.
        tabbar.subMenus.AddRange(new MenuView[] { today, games, stats });
        stats.subMenus.Add(brain);
        var ui = new GameObject("UISystem").AddComponent<UISystem>();
        ui.Init(app);
        // Start from an empty stack with every view closed.
        foreach (var view in app.uiData.curMenuHierachy.views) view.Close();
        app.uiData.curMenuHierachy.views.Clear();
        return (ui, app);
    }

    /// <summary>
    /// Steps are menu types to open, or "back"; the second string is the stack that must result. A
    /// pop-up goes on top of what is there, while a screen replaces the screens above the
    /// containers: opening StatsWeekly after StatsBrain removes both Stats and StatsBrain but keeps
    /// MainMenu and MainTabbar. With no container below, Profile simply replaces Login. Opening
    /// MainMenu again over Games and a pop-up drops both and returns to Today.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", "MainMenu MainTabbar Today")]
    [InlineData("MainMenu Games", "MainMenu MainTabbar Games")]
    [InlineData("MainMenu FitnessTest", "MainMenu MainTabbar Today FitnessTest")]
    [InlineData("MainMenu FitnessTest back", "MainMenu MainTabbar Today")]
    [InlineData("MainMenu Games FitnessTest MainMenu", "MainMenu MainTabbar Today")]
    [InlineData("MainMenu Stats StatsBrain", "MainMenu MainTabbar Stats StatsBrain")]
    [InlineData("MainMenu Stats StatsBrain StatsWeekly", "MainMenu MainTabbar StatsWeekly")]
    [InlineData("Login Profile", "Profile")]
    [InlineData("Login FitnessTest", "Login FitnessTest")]
    [InlineData("Login back", "Games")]
    public void Navigation_keeps_the_stack_by_its_rules(string steps, string expected)
    {
        MenuState.Reset();
        using var host = TestHost.Start();
        var (ui, app) = Fixture();
        foreach (var step in steps.Split(' '))
        {
            // The argument is where to go when nothing is left underneath: "Login back" ends on
            // Games, whereas "MainMenu FitnessTest back" uncovers Today and does not use it.
            if (step == "back") ui.BackMenu(MenuType.Games);
            else ui.SetNewMenu(Enum.Parse<MenuType>(step));
        }
        var stack = app.uiData.curMenuHierachy.views;
        Assert.Equal(expected, string.Join(' ', stack.Select(v => v.menuType)));
        // Exactly the views on the stack are open.
        foreach (var view in app.uiData.menuDict.Values)
            Assert.Equal(stack.Contains(view), view.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_the_program_pop_up_unless_a_hint_is_up_which_it_closes_instead_and_then_offers_to_quit()
    {
        // The callback fills the program inside the rig's constructor, after the state reset and
        // before the menu is loaded.
        using var rig = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, false), (GameType.Visual, 1, false)));
        rig.LoadMenu();
        rig.Host.Tap("Start Button");
        rig.Host.Step();
        Assert.Equal("MainMenu MainTabbar Today FitnessTest", string.Join(' ', rig.StackTypes));
        Assert.True(TodayGamesSystem.IsDailyOpen);

        // The hint now lies over the pop-up, so the first back press must close the hint and leave
        // the pop-up open; the second closes the pop-up.
        HintController.Instance!.TryShowHint(Hints.NewDifficulty);
        rig.Host.Back();
        rig.Host.Step();
        Assert.False(HintController.Instance.IsPopupActive);
        Assert.True(rig.View(MenuType.FitnessTest).GameObject.ActiveSelf);

        rig.Host.Back();
        rig.Host.Step();
        Assert.False(rig.View(MenuType.FitnessTest).GameObject.ActiveSelf);
        // Closing the pop-up has to clear both daily flags, or a game picked later from another
        // screen would still count as daily training.
        Assert.False(TodayGamesSystem.IsDailyOpen);
        Assert.False(TodayGamesSystem.InDailyTraining);
        Assert.Equal("MainMenu MainTabbar Today", string.Join(' ', rig.StackTypes));
        var quit = SceneObject.FindObjectOfType<Mindorra.UI.CloseApp>(includeInactive: true)!.GameObject;
        Assert.False(quit.ActiveSelf, "the press that closed the pop-up does not also offer to quit");

        // Back on today's screen, the next press offers to quit, as on any top screen.
        rig.Host.StepSeconds(0.2f);
        rig.Host.Back();
        rig.Host.Step();
        Assert.True(quit.ActiveSelf);
    }

    /// <summary>
    /// The source screen, the object that must be visible and whether the tab bar shows. StatsMost
    /// leads to the Stats tab, Packs and Training lead to Today, and FitnessTest reopens the
    /// program pop-up without the tab bar.
    /// </summary>
    [Theory]
    [InlineData(MenuType.None, "Today", true)]
    [InlineData(MenuType.Today, "Today", true)]
    [InlineData(MenuType.Games, "Games", true)]
    [InlineData(MenuType.VisualPuzzles, "VisualPuzzles", true)]
    [InlineData(MenuType.StatsMost, "Stats", true)]
    [InlineData(MenuType.Packs, "Today", true)]
    [InlineData(MenuType.Training, "Today", true)]
    [InlineData(MenuType.FitnessTest, "Today Program", false)]
    public void Coming_back_from_a_game_opens_the_screen_it_was_launched_from(MenuType source, string shown, bool tabbar)
    {
        using var rig = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, true), (GameType.Visual, 1, false)));
        var transition = SceneTransitionSystem.GetInstance();
        // None stands for a start with no source parameter at all. The parameter must be added
        // before LoadScene, since it belongs to the next scene.
        if (source != MenuType.None) transition.AddNextSceneParam(new GameLaunchSourceParam(source));
        transition.LoadScene(Scenes.MainMenuScene.Name);
        rig.Host.Step(4);
        Assert.True(rig.Host.Get(shown).ActiveSelf, shown + " is not shown");
        Assert.Equal(tabbar, rig.View(MenuType.MainTabbar).GameObject.ActiveSelf);
        // Today is not in this list, so its visibility is checked only in the cases that expect
        // it.
        foreach (var other in new[] { "Games", "VisualPuzzles", "Stats", "Profile" }.Where(n => n != shown))
            Assert.False(rig.Host.Get(other).ActiveSelf, other + " is shown too");
        // The source is used once: the next menu start is the default one.
        Assert.False(transition.nextSceneParameters.ContainsKey(SceneParameterType.GameLaunchSource));
    }

    [Theory]
    // where the sign-up was started (the key's value); the screen the next start shows
    [InlineData("", "Profile")]
    [InlineData("Profile", "Profile")]
    [InlineData("Stats", "Stats")]
    [InlineData("Games", "Games")]
    public void A_finished_sign_up_shows_the_tab_it_was_started_from_once(string startedFrom, string shown)
    {
        using var rig = new MenuRig();
        // Set after the rig is built and before the menu loads, because the menu's start reads the
        // key and then removes it.
        SettingsStore.SetString(UISystem.SignUpCompleteKey, startedFrom);
        rig.LoadMenu();
        Assert.True(rig.Host.Get(shown).ActiveSelf);
        Assert.False(rig.Host.Get("Today").ActiveSelf);
        Assert.False(SettingsStore.HasKey(UISystem.SignUpCompleteKey));
        // With the key gone, the same load is now an ordinary start and shows Today.
        rig.LoadMenu();
        Assert.True(rig.Host.Get("Today").ActiveSelf);
        Assert.False(rig.Host.Get("Profile").ActiveSelf);
    }

    [Fact]
    public void Choosing_a_different_game_opens_the_catalogue_without_the_tabs_and_with_the_pop_up_closed()
    {
        using var rig = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, false), (GameType.Visual, 1, false)));
        // Both flags are static and the rig's constructor resets them, so they must be set after
        // it and before the menu loads.
        TodayGamesSystem.InDailyTraining = true;
        TodayGamesSystem.IsDiffGame = true;
        rig.LoadMenu();
        Assert.True(rig.Host.Get("Games").ActiveSelf);
        Assert.False(rig.Host.Get("Buttons Panel").ActiveSelf);
        Assert.False(rig.View(MenuType.FitnessTest).GameObject.ActiveSelf);
        // The reset left this at Today, so Games here shows that the menu's start wrote it.
        Assert.Equal(MenuType.Games, GameFramework.previousMenu);
    }
}
