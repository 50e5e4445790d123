/*
 * Draws the Today screen and several pack pages in a real window and saves pictures of them. It
 * checks little beyond the display being there; the pictures are for looking at. Packs from
 * PackSeed are filled with catalogue games, handed to the main menu scene as its records, and
 * opened one after another by pressing their buttons. The engine, asset backend and menu state are
 * shared, so the test puts them back at the end.
 */
using System.Numerics;
using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Scenes;

namespace Mindorra.Tests.Shell.Packs;

public class PackWindowTests
{
    static void Shoot(RaylibBackend window, string name, int frames)
    {
        // This first save gives a hint time to come up over the page; the hint is then closed and
        // the same name is saved again 40 frames later, without it.
        WindowShots.Save(window, "pack-shots", name, frames);
        HintController.Instance?.CloseHint();
        WindowShots.Save(window, "pack-shots", name, 40);
    }

    /// <summary>The packs as the server would send them, with catalogue games in their days.</summary>
    static AppData Packs()
    {
        var app = AppData.CreateFromAssets();
        app.userData.email = UserData.GuestEmail;
        var games = app.gamesData.EnumerateGames().Where(g => g.scene != null).ToArray();
        int n = 0;
        // The counter n runs on across all packs and wraps at the end of the catalogue, so
        // neighbouring entries get different games: with 10 games, the eleventh entry takes game 0
        // again.
        PackData Real(PackData pack)
        {
            foreach (var day in pack.packDaysDatas)
                foreach (var entry in day.packGamesData) entry.gameData = games[n++ % games.Length];
            return pack;
        }
        app.packsData.packDataList.AddRange([
            Real(PackSeed.Pack(7, doneDays: 3, id: "memory-builder", title: "Memory Builder")),
            Real(PackSeed.Pack(5, doneDays: 5, domain: "Attention", id: "sharp-focus", title: "Sharp Focus")),
            Real(PackSeed.Pack(7, domain: "Visual", id: "spatial", title: "Spatial Explorer")),
            Real(PackSeed.Pack(14, doneDays: 9, domain: "Language", id: "words", title: "Word Power")),
            Real(PackSeed.Pack(5, doneDays: 1, domain: "Problem solving", id: "logic", title: "Logic Lab")),
        ]);
        // Day 4 is the first open day of this pack, so its page shows one done tile beside two
        // open ones.
        app.packsData.packDataList[0].packDaysDatas[3].packGamesData[0].isComplete = true;
        return app;
    }

    [Fact]
    [Trait("Category", "Window")]
    public void Todays_packs_and_a_packs_page_in_a_window()
    {
        // Stops with a clear message before a window is created, since that needs a display.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        MenuState.Reset();
        using var window = new RaylibBackend();
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.FromHex("#f4f1ff") });
            var app = Packs();
            // The records must be set before the scene loads, because the menu is built from them.
            MainMenuScene.Records = () => app;
            MainMenuScene.Register();
            SceneManager.LoadScene(MainMenuScene.Name);
            Engine.Step();
            var today = (PackMenuView)app.uiData.menuDict[UIData.MenuType.Today];
            today.content!.AnchoredPosition = new Vector2(0, 520);
            Shoot(window, "packs-today.png", 60);

            today.packButtons[0].button!.Press();
            Shoot(window, "packs-page.png", 60);
            today.packButtons[1].button!.Press();
            Shoot(window, "packs-finished.png", 60);
            // The longest pack: 14 days with 9 done, so the marks are many and day 10 is the
            // current one.
            today.packButtons[3].button!.Press();
            Shoot(window, "packs-long.png", 60);
        }
        finally
        {
            // The engine goes down while the window still exists, as the using disposes it after
            // this block. Assets then return to a headless backend, so later tests do not load
            // through a closed window.
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
            MenuState.Reset();
        }
    }
}
