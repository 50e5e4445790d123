/*
 * Checks what the back key does in the menu and how list positions survive leaving a screen. The
 * quit tests press the key through the rig's host and read two results: whether the exit dialog is
 * active and whether DeviceInfo has a quit request. The scroll tests move the catalogue's content,
 * hide or leave the screen, and compare the position with the one ScrollViewPositionSaver cached.
 * Both depend on elapsed frames, so the steps between actions are part of each test.
 */
using System.Numerics;
using Mindorra.Data;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.UI;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell;

public class QuitGuardTests
{
    /// <summary>
    /// Looks the dialog up through its owner, which works while the dialog itself is inactive.
    /// </summary>
    static GameObject Dialog(MenuRig rig) => rig.Host.Get<CloseAppFromMenu>("CloseAppFromMenu").exitView!;

    [Fact]
    public void The_back_key_on_a_top_level_screen_asks_first_and_a_second_one_quits()
    {
        using var rig = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, false)));
        rig.LoadMenu();
        var dialog = Dialog(rig);
        Assert.False(dialog.ActiveSelf);

        rig.Host.Back();
        Assert.True(dialog.ActiveSelf, "the back key on Today asks whether to leave");
        Assert.False(DeviceInfo.IsQuitRequested);
        rig.Host.Tap("Stay Button");
        Assert.False(dialog.ActiveSelf, "staying hides the question");

        // Lets frames pass after the dialog closed, so the next press is taken as a new question
        // and not held back by the guard.
        rig.Host.Step(10);
        rig.Host.Back();
        Assert.True(dialog.ActiveSelf);
        rig.Host.Back();
        Assert.True(DeviceInfo.IsQuitRequested, "a second back key leaves");
    }

    [Fact]
    public void The_dialog_asks_in_the_menus_own_words_and_quit_leaves()
    {
        using var rig = new MenuRig();
        rig.LoadMenu();
        rig.Ui.SetNewMenu(MenuType.Games);
        // The screen change has to settle before the key is pressed, or the guard would swallow
        // the press.
        rig.Host.Step(10);
        rig.Host.Back();
        var dialog = Dialog(rig);
        Assert.True(dialog.ActiveSelf, "the back key on the catalogue asks too");
        var texts = dialog.GetComponentsInChildren<Mindorra.Platform.Ui.Text>().Select(t => t.Value).ToList();
        Assert.Contains("Leave Mindorra?", texts);
        Assert.Contains("Stay", texts);
        Assert.Contains("Leave", texts);
        rig.Host.Tap("Leave Button");
        Assert.True(DeviceInfo.IsQuitRequested);
    }

    [Fact]
    public void The_back_key_on_a_sub_screen_goes_back_without_asking_and_rapid_presses_never_stick()
    {
        // Profile is the parent of the reminder screen, so a single press has to land there and do
        // nothing else.
        using var rig = new MenuRig();
        rig.LoadMenu();
        rig.Ui.SetNewMenu(MenuType.ProfileReminder);
        rig.Host.Step(10);
        rig.Host.Back();
        Assert.Equal(MenuType.Profile, rig.Ui.CurrentView);
        Assert.False(Dialog(rig).ActiveSelf, "the press that left the reminder screen does not also ask");

        // Presses as fast as frames come: the dialog opens once past the guard and the next press leaves.
        for (int i = 0; i < 12 && !DeviceInfo.IsQuitRequested; i++) rig.Host.Back();
        // Twelve presses are the upper limit. The loop ends early once a quit is requested, so
        // this fails only if the presses got stuck on the way.
        Assert.True(DeviceInfo.IsQuitRequested);
        Assert.Empty(rig.Host.Errors);
    }

    [Fact]
    public void The_back_key_over_a_pop_up_closes_it_and_does_not_ask()
    {
        using var rig = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, false)));
        rig.LoadMenu();
        rig.Host.Tap("Start Button");
        rig.Host.Step(30);
        // Makes sure the program sheet is really open; otherwise the press below would test the
        // plain Today screen.
        Assert.Equal(MenuType.FitnessTest, rig.Ui.CurrentView);

        rig.Host.Back();
        rig.Host.Step(10);
        Assert.False(Dialog(rig).ActiveSelf, "the press that closed the program sheet does not also ask");
        Assert.False(DeviceInfo.IsQuitRequested);
    }

    [Fact]
    public void A_hint_holds_the_dialog_back_until_a_tenth_of_a_second_after_it_closed()
    {
        using var rig = new MenuRig();
        rig.LoadMenu();
        rig.Host.Step(10);
        var hints = HintController.Instance!;
        hints.TryShowHint(Hints.NewDifficulty);
        rig.Host.Step();
        Assert.True(hints.IsPopupActive);

        rig.Host.Back();
        Assert.False(hints.IsPopupActive, "the back key closes the hint");
        Assert.False(Dialog(rig).ActiveSelf);
        // Three frames are still within the 0.1 s after the hint closed, so this press is ignored.
        // The 0.15 s step further down goes past the limit.
        rig.Host.Step(3);
        rig.Host.Back();
        Assert.False(Dialog(rig).ActiveSelf, "not within 0.1 s of the hint closing");
        rig.Host.StepSeconds(0.15f);
        rig.Host.Back();
        Assert.True(Dialog(rig).ActiveSelf, "later the back key asks again");
    }

    /// <summary>
    /// Fetched anew at each use, because loading the menu again builds another view and an old
    /// reference would point at the previous one.
    /// </summary>
    static RectTransform CatalogueContent(MenuRig rig) => ((ScreenMenuView)rig.View(MenuType.Games)).scroll!.Content!;

    [Fact]
    public void A_scrolled_list_comes_back_to_its_place_after_a_game_clamped_to_what_it_holds_now()
    {
        using var rig = new MenuRig(app => app.gamesData = GameCatalogue.Load());
        rig.LoadMenu();
        rig.Ui.SetNewMenu(MenuType.Games);
        rig.Host.StepSeconds(0.3f);
        CatalogueContent(rig).AnchoredPosition = new Vector2(0, 420);

        // Leaving for another scene is what makes the saver store the position; the cache is
        // static and outlives the menu.
        rig.Host.LoadScene(MenuRig.ProbeScene);
        rig.Host.Step(2);
        Assert.True(ScrollViewPositionSaver.TryGetCached(MenuType.Games, out var kept));
        Assert.Equal(420, kept.Y);

        GameFramework.previousMenu = MenuType.Games;
        rig.LoadMenu();
        rig.Ui.SetNewMenu(MenuType.Games);
        rig.Host.Step(3);
        // The position is put back with a delay: after three frames it is not there yet, and 0.25
        // s later it is.
        Assert.NotEqual(420, CatalogueContent(rig).AnchoredPosition.Y);
        rig.Host.StepSeconds(0.25f);
        Assert.Equal(420, CatalogueContent(rig).AnchoredPosition.Y, 1);

        // Scrolled far past the end (the list held more games before): the list shows its last row.
        rig.Ui.SetNewMenu(MenuType.Today);
        rig.Host.Step(3);
        var saver = ((ScreenMenuView)rig.View(MenuType.Games)).scroll!.GetComponent<ScrollViewPositionSaver>()!;
        // A position far beyond any list stands for one saved when the content was longer.
        CatalogueContent(rig).AnchoredPosition = new Vector2(0, 1e6f);
        rig.Ui.SetNewMenu(MenuType.Games);
        rig.Host.StepSeconds(0.3f);
        var content = CatalogueContent(rig);
        var viewport = ((ScreenMenuView)rig.View(MenuType.Games)).scroll!.Viewport!;
        // The lowest valid position is content height less viewport height: content of 2000 in a
        // viewport of 1400 can scroll by 600 at most.
        Assert.Equal(content.GetHeight() - viewport.GetHeight(), content.AnchoredPosition.Y, 1);
        Assert.NotNull(saver);
    }

    [Fact]
    public void Two_savers_of_one_screen_share_a_place_and_the_last_hidden_wins_until_a_reset()
    {
        using var rig = new MenuRig(app => app.gamesData = GameCatalogue.Load());
        rig.LoadMenu();
        rig.Ui.SetNewMenu(MenuType.Games);
        rig.Host.StepSeconds(0.3f);
        var scroll = ((ScreenMenuView)rig.View(MenuType.Games)).scroll!;
        var first = scroll.GetComponent<ScrollViewPositionSaver>()!;
        // Both savers use the same scroll view and the same menu type, so they write to one cache
        // entry.
        var second = ScrollViewPositionSaver.Attach(scroll, MenuType.Games);
        rig.Host.Step();

        scroll.Content!.AnchoredPosition = new Vector2(0, 100);
        // Disabling a saver stores the current position. The first stores 100, then the second
        // overwrites it with 250, and that is what both restore when enabled again.
        first.Enabled = false;
        scroll.Content.AnchoredPosition = new Vector2(0, 250);
        second.Enabled = false;
        Assert.True(ScrollViewPositionSaver.TryGetCached(MenuType.Games, out var kept));
        Assert.Equal(250, kept.Y);

        first.Enabled = true;
        second.Enabled = true;
        rig.Host.StepSeconds(0.25f);
        Assert.Equal(250, scroll.Content.AnchoredPosition.Y, 1);
        second.ResetScroll();
        rig.Host.StepSeconds(0.25f);
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 1);
        // A reset keeps the entry and sets it to zero, so the lookup still succeeds.
        Assert.True(ScrollViewPositionSaver.TryGetCached(MenuType.Games, out kept));
        Assert.Equal(Vector2.Zero, kept);
    }
}
