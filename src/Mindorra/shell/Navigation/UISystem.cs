/*
 * Moves the user between menu screens by keeping the open views on a stack that, like the view
 * dictionary, lives in the shared AppData. Init fills the return table first, then registers and
 * closes the views and picks the first screen, which may need that table. After that, button taps
 * reach SetNewMenu or BackMenu, which trim the stack where needed and update CurrentView. A return
 * from a game runs one table entry at the end of a frame, starting again from the main menu.
 */
using System.Collections;
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Tasks;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra;

/// <summary>
/// The menu's navigation: registers every view under its type, keeps the stack of open views, binds
/// open and back buttons, and after a game reopens the screen the game was launched from.
/// </summary>
public class UISystem : BaseSystem
{
    public const string SignUpCompleteKey = "sign up complete";

    /// <summary>
    /// SetNewMenu raises this before it looks up or opens the target, so handlers run while the old
    /// screens are still on the stack.
    /// </summary>
    public event Action<MenuType>? OnViewLoad;
    public MenuType CurrentView { get; private set; }
    public PackSystemHook? packSystem;
    public readonly Dictionary<MenuType, Action> startScreenSelectActions = new();

    Dictionary<MenuType, MenuView> Menus => data!.uiData.menuDict;
    MenuHierachy Stack => data!.uiData.curMenuHierachy;

    public override void Init(AppData data)
    {
        base.Init(data);
        FillReturnTable();
        InitMenues();
    }

    void FillReturnTable()
    {
        startScreenSelectActions.Clear();
        startScreenSelectActions[MenuType.FitnessTest] = () =>
        {
            SetNewMenu(MenuType.MainMenu);
            View(MenuType.MainTabbar)?.Close();
            // Opened directly and not pushed, so clearing the stack would not close it; the other
            // entries close the fitness test themselves.
            View(MenuType.FitnessTest)?.Open();
        };
        startScreenSelectActions[MenuType.Today] = () => ReturnThrough(MenuType.Today);
        startScreenSelectActions[MenuType.Packs] = () =>
        {
            View(MenuType.FitnessTest)?.Close();
            SetNewMenu(MenuType.MainMenu);
            SetNewMenu(MenuType.Today);
            var pack = data!.packsData.GetPackById(data.packsData.lastCalledPackId);
            if (pack != null && packSystem != null)
            {
                packSystem.InitView(pack);
                AdsManager.Instance?.HideBanner();
            }
        };
        startScreenSelectActions[MenuType.Games] = () => ReturnThrough(MenuType.Games);
        foreach (var grid in new[] { MenuType.StatsHighscore, MenuType.StatsMost, MenuType.StatsRecently })
            startScreenSelectActions[grid] = () => ReturnThrough(MenuType.Stats, grid);
        startScreenSelectActions[MenuType.VisualPuzzles] = () => ReturnThrough(MenuType.VisualPuzzles);
    }

    void ReturnThrough(params MenuType[] clicks)
    {
        View(MenuType.FitnessTest)?.Close();
        SetNewMenu(MenuType.MainMenu);
        // Invoking a button instead of calling SetNewMenu also runs its other listeners, such as a
        // tab's SelectTab, which colours the tab and records previousMenu.
        foreach (var type in clicks) ClickFirstOpenButton(type);
    }

    void ClickFirstOpenButton(MenuType type)
    {
        var view = View(type);
        if (view != null && view.buttonsToOpen.Length > 0) view.buttonsToOpen[0]?.OnClick.Invoke();
    }

    MenuView? View(MenuType type) => Menus.TryGetValue(type, out var view) ? view : null;

    public void InitMenues()
    {
        Menus.Clear();
        foreach (var view in FindObjectsOfType<MenuView>())
        {
            // A second view of the same type replaces the first one here. Optional views are
            // registered too, but get no listeners, Init or Close from this loop.
            Menus[view.menuType] = view;
            if (view.isOptional) continue;
            var target = view.menuType;
            foreach (var button in view.buttonsToOpen)
                button?.OnClick.AddListener(() => SetNewMenu(target));
            // Read at the tap: a screen opened from elsewhere than its usual place returns there.
            view.backButton?.OnClick.AddListener(() => BackMenu(view.backMenuType));
            view.Init(data!.userData);
            view.Close();
        }
        // Has to follow the loop: a view opened earlier could be hidden again by its own Close,
        // and a target might not be registered yet.
        ChooseFirstScreen();
    }

    void ChooseFirstScreen()
    {
        var transition = SceneTransitionSystem.GetInstance();
        if (TodayGamesSystem.IsDiffGame)
        {
            SetNewMenu(MenuType.MainMenu);
            // The root is at index 0 and, if it is abstract, its first submenu follows at index 1,
            // where the tab bar is expected. Without one, the normal start below goes ahead.
            if (Stack.views.Count > 1 && Stack.views[1] is TabbarMenuView tabbar)
            {
                if (tabbar.tabButtons.Length > TabbarMenuView.GamesTab) tabbar.tabButtons[TabbarMenuView.GamesTab].OnClick.Invoke();
                tabbar.ChangeButtonsPanelStatus(false);
                return;
            }
        }
        transition.RemoveNextSceneParam(SceneParameterType.PlayOnce);
        if (transition.GetCurrentSceneParam(SceneParameterType.GameLaunchSource) is GameLaunchSourceParam source)
        {
            transition.RemoveNextSceneParam(SceneParameterType.GameLaunchSource);
            if (startScreenSelectActions.ContainsKey(source.GameLaunchSource))
            {
                StartRoutine(OpenLastScreen(source.GameLaunchSource));
                return;
            }
        }
        if (HintAudience.Start(data!.userData) is { } welcome) HintController.Instance?.TryShowHint(welcome);
        SetNewMenu(MenuType.MainMenu);
        if (SettingsStore.HasKey(SignUpCompleteKey))
        {
            if (Stack.views.Count > 1 && Stack.views[1] is TabbarMenuView tabbar)
            {
                int tab = SignUpReturnTab(tabbar, SettingsStore.GetString(SignUpCompleteKey));
                // Tab 4 needs at least five buttons to be clicked. The key is deleted either way,
                // but it stays stored if no tab bar was found.
                if (tabbar.tabButtons.Length > tab) tabbar.tabButtons[tab].OnClick.Invoke();
                SettingsStore.DeleteKey(SignUpCompleteKey);
            }
        }
        else if (TodayGamesSystem.InDailyTraining)
        {
            View(MenuType.MainTabbar)?.Close();
        }
    }

    /// <summary>
    /// The tab a finished sign-up shows: the one whose screen the sign-up was started from (the key's value names
    /// it), else the profile tab.
    /// </summary>
    int SignUpReturnTab(TabbarMenuView tabbar, string startedFrom)
    {
        // Looks for the screen among the tab bar's submenus and one level below them. If the value
        // is "Games", that view is a submenu and its first open button is tabButtons[1], the
        // result is 1. An unknown name, an unregistered screen or a button outside the row ends at
        // the profile tab.
        if (Enum.TryParse<MenuType>(startedFrom, out var type) && View(type) is { } screen
            && tabbar.subMenus.FirstOrDefault(s => s == screen || s.subMenus.Contains(screen)) is { buttonsToOpen.Length: > 0 } owner)
        {
            int tab = Array.IndexOf(tabbar.tabButtons, owner.buttonsToOpen[0]);
            if (tab >= 0) return tab;
        }
        return TabbarMenuView.ProfileTab;
    }

    /// <summary>One navigation step to <paramref name="target"/>.</summary>
    public void SetNewMenu(MenuType target)
    {
        // Set before the lookup, so an unregistered target still becomes CurrentView although the
        // stack stays unchanged.
        CurrentView = target;
        OnViewLoad?.Invoke(target);
        var view = View(target);
        if (view == null)
        {
            Log.Warning("No menu screen is registered for " + target);
            return;
        }
        if (view.isRoot)
        {
            for (int i = Stack.views.Count - 1; i >= 0; i--) Stack.views[i].Close();
            Stack.views.Clear();
        }
        if (Stack.views.Count > 0)
        {
            var top = Stack.views[^1];
            if (!top.isAbstract)
            {
                var below = Stack.views.Count > 1 ? Stack.views[^2] : null;
                // Leaving Stats removes both the grid and Stats: [root, Stats, grid] becomes
                // [root, view]. Index 1 is used twice because the first removal makes Stats the
                // top.
                if (below != null && below.menuType == MenuType.Stats && !below.subMenus.Contains(view))
                {
                    RemoveMenuInHierachyAndClose(MenuType.None, Stack, 1);
                    RemoveMenuInHierachyAndClose(MenuType.None, Stack, 1);
                }
                else if (IsScreenKind(view) && !top.subMenus.Contains(view))
                {
                    RemoveMenuInHierachyAndClose(MenuType.None, Stack, 1);
                }
            }
        }
        AddMenuToHirachyAndOpen(target, Stack);
        // An abstract view leads on to its first submenu, which is pushed over it without removing
        // anything, so CurrentView ends on the innermost view.
        if (view.isAbstract && view.subMenus.Count > 0) SetNewMenu(view.subMenus[0].menuType);
    }

    // Screens and tab bars replace what is below them; pop-ups open over it.
    static bool IsScreenKind(MenuView view)
    {
        // Matches the exact type or its direct base only; a class two levels below ScreenMenuView
        // does not count.
        var type = view.GetType();
        return type == typeof(ScreenMenuView) || type.BaseType == typeof(ScreenMenuView)
            || type == typeof(TabbarMenuView) || type.BaseType == typeof(TabbarMenuView);
    }

    static bool IsPopupKind(MenuView view)
    {
        var type = view.GetType();
        return type == typeof(PopupMenuView) || type.BaseType == typeof(PopupMenuView);
    }

    public void BackMenu(MenuType type)
    {
        if (Stack.views.Count > 0 && IsPopupKind(Stack.views[^1]))
        {
            // For a pop-up the type argument is ignored, and the screen below is not opened again,
            // so its OnOpen is not raised.
            RemoveMenuInHierachyAndClose(MenuType.None, Stack, 1);
            // The screen under the pop-up is the current one again: the quit guard offers to leave from it, as
            // from any screen reached by a step.
            if (Stack.views.Count > 0)
            {
                CurrentView = Stack.views[^1].menuType;
                OnViewLoad?.Invoke(CurrentView);
            }
            return;
        }
        SetNewMenu(type);
    }

    public void AddMenuToHirachyAndOpen(MenuType type, MenuHierachy stack)
    {
        // Throws for an unregistered type, so check first as SetNewMenu does. Adding before Open
        // lets OnOpen handlers find the view on the stack.
        var view = Menus[type];
        stack.views.Add(view);
        view.Open();
    }

    public void RemoveMenuInHierachyAndClose(MenuType type, MenuHierachy stack, int index)
    {
        // The index counts from 1 at the top: with three views, 1 gives position 2 and 3 gives
        // position 0, while 0 or 4 does nothing. The type is not used.
        int at = stack.views.Count - index;
        if (at < 0 || at >= stack.views.Count) return;
        var view = stack.views[at];
        view.Close();
        stack.views.RemoveAt(at);
    }

    public IEnumerator OpenLastScreen(MenuType type)
    {
        Log.Info("OpenLastScreen = " + type);
        yield return new WaitForEndOfFrame();
        if (startScreenSelectActions.TryGetValue(type, out var action)) action();
    }
}

/// <summary>The pack page's opening, which the return to a pack game calls; the packs screens provide it.</summary>
public abstract class PackSystemHook : BaseSystem
{
    /// <summary>
    /// The return table calls this after stepping to Today, and only when the pack was found, so
    /// pack is not null there.
    /// </summary>
    public abstract void InitView(PackData pack);
}
