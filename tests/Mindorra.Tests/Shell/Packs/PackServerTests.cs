/*
 * Plays one pack game from the menu against a running test server and checks that its done mark
 * survives both ways. The packs come from a server reply, the game is launched through the real
 * Today screen and pack page, and its scene is replaced by a counting one. Start and finish are
 * then reported, the menu is loaded again to read the tiles, and a second pack reply shows what
 * the server kept.
 */
using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Scene;
using Mindorra.Scenes;
using Mindorra.Tests.Net;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell.Packs;

public class PackServerTests
{
    [Fact]
    public async Task A_pack_game_played_against_the_server_comes_back_done_on_the_page_and_in_the_servers_reply()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartGuestApp();
        // Menu state is static and shared with other tests, so it is cleared before the run and
        // again in the finally block, even after a failure.
        MenuState.Reset();
        try
        {
            Assert.True(app.Run(app.Network.ActivatePackRequest()));
            var pack = app.App.packsData.packDataList[0];
            var first = pack.packDaysDatas[0].packGamesData[0].gameData!;
            int loads = 0;
            // Registered under the game's own scene name, so the launch lands here and can be
            // counted without running the game. It has to be in place before play is pressed.
            SceneManager.Register(first.scene!, _ => { loads++; new GameObject("Pack Game"); });
            MainMenuScene.Register();
            app.Host.LoadScene(MainMenuScene.Name);
            app.Host.Step(3);
            var today = (PackMenuView)app.App.uiData.menuDict[MenuType.Today];
            Assert.Equal(pack.title, today.packButtons[0].titleText!.Value);
            today.packButtons[0].button!.Press();
            app.Host.Step(2);
            HintController.Instance?.CloseHint();
            var page = (PackView)app.App.uiData.menuDict[MenuType.Packs];
            page.todayGamesUiContainer!.playButton!.Press();
            var game = GameFramework.currentGameData!;
            Assert.Same(first, game);
            app.Host.StepSeconds(0.8f);
            Assert.Equal(1, loads);

            // The game reports its start and finish with the pack and day, then marks its place.
            app.Run(app.Network.ActivateGameStartRequest(game));
            // Marked before the finish is reported, on the pack's own entry, which the reopened
            // page reads.
            game.gameStorageManager!.SetGameCompleteStatus(true);
            app.Run(app.Network.GameFinish(game));
            // Outstanding reports are settled before the menu loads, so they cannot still be under
            // way when the packs are asked for again.
            app.SettleReports();
            SceneTransitionSystem.GetInstance().LoadScene(MainMenuScene.Name);
            app.Host.Step(4);
            Assert.Equal(MenuType.Packs, app.App.uiData.curMenuHierachy.views[^1].menuType);
            var tiles = app.Host.Get("Pack Tiles").GetComponentsInChildren<TodayGameUiPanel>();
            Assert.True(tiles[0].gameStatusComplete!.ActiveSelf);
            Assert.False(tiles[1].gameStatusComplete!.ActiveSelf);

            // The server kept it: a fresh pack reply has the game done.
            Assert.True(app.Run(app.Network.ActivatePackRequest()));
            // Looked up again by id, so the flags are read from the packs data as it stands after
            // the second reply.
            var again = app.App.packsData.GetPackById(pack.id)!;
            Assert.Equal([true, false], again.packDaysDatas[0].packGamesData.Take(2).Select(g => g.isComplete));
            Assert.DoesNotContain(app.Host.Errors, _ => true);
        }
        finally
        {
            MenuState.Reset();
        }
    }
}
