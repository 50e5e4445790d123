using Mindorra.Data;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;

namespace Mindorra.Tests.Shell;

public class HintTests
{
    /// <summary>
    /// Builds the least a hint looks for: an object with a MenuView of the given type. With
    /// comingSoon it also carries the card that makes the screen count as not built.
    /// </summary>
    static MenuView Screen(UIData.MenuType type, bool comingSoon = false)
    {
        var go = new Platform.Scene.GameObject(type.ToString());
        if (comingSoon) go.AddComponent<ComingSoonScreen>();
        var view = go.AddComponent<MenuView>();
        view.menuType = type;
        return view;
    }

    [Fact]
    public void A_hint_about_a_screen_waits_unspent_until_the_screen_is_built()
    {
        using var host = TestHost.Start();
        MenuState.Reset();
        var hints = HintPanelFactory.Create();
        Screen(UIData.MenuType.Games, comingSoon: true);
        host.Step();

        // Over a "Coming soon" card (and with no puzzles screen at all) the hints stay unshown and unspent.
        foreach (var hint in new[] { Hints.NewGamesCatalog, Hints.OldGamesCatalog, Hints.NewVisualPuzzles, Hints.NewCheckProgress, Hints.NewExtraWorkouts })
        {
            hints.TryShowHint(hint);
            Assert.False(hints.IsPopupActive, hint + " showed without its screen");
            Assert.False(hints.WasShown(hint));
            // No key may be written for a hint that was held back, or it would be lost by the time
            // its screen exists.
            Assert.False(SettingsStore.HasKey(HintController.Key(hint)));
        }
        // Hints that introduce no screen show as before.
        hints.TryShowHint(Hints.NewDifficulty);
        Assert.True(hints.IsPopupActive);
        hints.CloseHint();

        // The real screen lands: the same hint shows by itself, once.
        Screen(UIData.MenuType.Games);
        // The placeholder from above is still in the scene, so the hint has to find the real Games
        // screen beside it.
        hints.TryShowHint(Hints.NewGamesCatalog);
        Assert.True(hints.IsPopupActive);
        Assert.Equal("Games Catalog", hints.HintHeaderText!.Value);
        Assert.True(hints.WasShown(Hints.NewGamesCatalog));
    }

    [Fact]
    public void A_hint_shows_once_and_stays_shown_after_a_restart()
    {
        // A fresh folder for each run; both hosts below use it, which is what makes the second one
        // a restart with the same settings.
        var dir = Path.Combine(Path.GetTempPath(), "mindorra-hints-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            using (var host = TestHost.Start(dataDir: dir))
            {
                MenuState.Reset();
                var hints = HintPanelFactory.Create();
                Screen(UIData.MenuType.Games);
                host.Step();
                hints.TryShowHint(Hints.NewGamesCatalog);
                Assert.True(hints.IsPopupActive);
                Assert.Equal("Games Catalog", hints.HintHeaderText!.Value);
                // The key is spelled out here to pin its stored form. If it changed, hints already
                // seen would show again for existing players.
                Assert.Equal(1, SettingsStore.GetInt("isHintShown" + "NewGamesCatalog"));
                hints.CloseHint();
                // Within the same run a second call must do nothing, even though the panel is
                // closed and free.
                hints.TryShowHint(Hints.NewGamesCatalog);
                Assert.False(hints.IsPopupActive);
            }
            using (var host = TestHost.Start(dataDir: dir))
            {
                MenuState.Reset();
                var hints = HintPanelFactory.Create();
                Screen(UIData.MenuType.Games);
                host.Step();
                hints.TryShowHint(Hints.NewGamesCatalog);
                Assert.False(hints.IsPopupActive);
                // A hint not yet seen still opens, so the silence before it came from the stored
                // mark and not from a broken panel.
                hints.TryShowHint(Hints.OldStart);
                Assert.True(hints.IsPopupActive);
                Assert.Equal("Welcome to the Mindorra!", hints.HintHeaderText!.Value);
            }
        }
        finally
        {
            MenuState.Reset();
            // Deleted only after both hosts are disposed, as they keep their data in this folder.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_escape_question_fills_in_the_games_left_and_replaces_its_answers_each_time()
    {
        using var host = TestHost.Start();
        MenuState.Reset();
        var hints = HintPanelFactory.Create();
        host.Step();
        var calls = new List<string>();
        hints.TryShowHintEscape("2 games", "Keep going", () => calls.Add("yes 1"), "I want to give up", () => calls.Add("no 1"));
        // Called again without an answer to the first question: texts and button actions must be
        // replaced, not added, so one press gives "yes 2" alone.
        hints.TryShowHintEscape("1 game", "Next game", () => calls.Add("yes 2"), "I want to give up", () => calls.Add("no 2"));
        Assert.Equal("Only 1 game left to finish your brain training program. Are you sure you want to leave?", hints.HintYesNoMainText!.Value);
        Assert.Equal("Next game", hints.yesButtonText!.Value);
        Assert.True(hints.InfoPanelYesNo!.ActiveSelf);
        Assert.False(hints.InfoPanelContinue!.ActiveSelf);
        hints.yesButton!.OnClick.Invoke();
        Assert.Equal(["yes 2"], calls);
        Assert.False(hints.IsPopupActive);

        // A hint already shown still switches the panel back to the one-button card, texts untouched.
        hints.TryShowHint(Hints.NewStart);
        hints.TryShowHintEscape("3 games", "Yes", () => { }, "No", () => { });
        hints.TryShowHint(Hints.NewStart);
        Assert.True(hints.InfoPanelContinue.ActiveSelf);
        Assert.False(hints.InfoPanelYesNo.ActiveSelf);
        MenuState.Reset();
    }

    [Fact]
    public void The_back_key_presses_the_close_button_of_a_shown_hint()
    {
        using var host = TestHost.Start();
        MenuState.Reset();
        var hints = HintPanelFactory.Create();
        host.Step();
        hints.TryShowHint(Hints.NewCheckProgress);
        // The key is handled like a press on the close button, and a frame is run before the
        // result is read.
        host.Back();
        host.Step();
        Assert.False(hints.IsPopupActive);
        MenuState.Reset();
    }

    [Theory]
    // who the player is; the hints of the menu's start, of the catalogue tab and of the puzzles tab ("-" = none)
    [InlineData("guest", "-", "NewGamesCatalog", "-")]
    [InlineData("account made here", "-", "NewGamesCatalog", "-")]
    [InlineData("returning account", "OldStart", "OldGamesCatalog", "OldVisualPuzzles")]
    public void A_hint_greets_only_the_player_its_words_are_for(string player, string start, string catalogue, string puzzles)
    {
        // The address tells a guest from an account, and the key set on the next line tells an
        // account made on this device from a returning one. Both are in place before the menu
        // loads.
        using var rig = new MenuRig(app => app.userData.email = player == "guest" ? UserData.GuestEmail : "robin@example.org");
        if (player == "account made here") SettingsStore.SetInt(HintAudience.AccountMadeHereKey, 1);
        var hints = HintPanelFactory.Ensure();
        // Gives the hints that an action newly marked as shown, by comparing the marks before and
        // after it. For the returning account the first call gives "OldStart"; the second has that
        // in its earlier set and gives only "OldGamesCatalog".
        string ShownBy(Action act)
        {
            var before = Enum.GetValues<Hints>().Where(hints.WasShown).ToHashSet();
            act();
            rig.Host.Step(2);
            var fresh = Enum.GetValues<Hints>().Where(h => hints.WasShown(h) && !before.Contains(h)).ToList();
            // The panel must be open exactly when something new was marked: neither a mark without
            // a panel nor a panel without a mark.
            Assert.Equal(fresh.Count > 0, hints.IsPopupActive);
            // Closed each time, so an open hint can't affect the next action.
            hints.CloseHint();
            return fresh.Count == 0 ? "-" : string.Join(" ", fresh);
        }
        Assert.Equal(start, ShownBy(rig.LoadMenu));
        Assert.Equal(catalogue, ShownBy(() => rig.Host.Tap("MainTabbar/Buttons Panel/Tab games")));
        Assert.Equal(puzzles, ShownBy(() => rig.Host.Tap("MainTabbar/Buttons Panel/Tab puzzles")));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(7, true)]
    [InlineData(14, true)]
    public void The_pack_hint_of_7_day_and_14_day_periods_shows_only_on_a_pack_that_long(int days, bool shown)
    {
        using var rig = new MenuRig(app => app.packsData.packDataList.Add(Packs.PackSeed.Pack(days)));
        rig.LoadMenu();
        var hints = HintController.Instance!;
        // Closes whatever the menu's start may have shown, so that the panel's state below speaks
        // for the pack hint alone.
        hints.CloseHint();
        ((Mindorra.DefaultNamespace.View.UI.Menues.PackMenuView)rig.View(UIData.MenuType.Today)).packButtons[0].button!.Press();
        rig.Host.Step(2);
        // The panel and the mark go together: on a 5-day pack the hint stays unseen and unspent,
        // on 7 and 14 days it opens and is marked.
        Assert.Equal(shown, hints.IsPopupActive);
        Assert.Equal(shown, hints.WasShown(Hints.NewExtraWorkouts));
    }
}
