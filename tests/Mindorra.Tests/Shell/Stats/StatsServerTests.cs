/*
 * Finishes games against a test server, opens the statistics screen and checks that its three
 * lists show what the server counted. The plays must be sent before the menu opens, and the reload
 * run to its end before the grids are read. Last, a reload is left pending while another scene
 * replaces the menu.
 */
using Mindorra.Data;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Scenes;
using Mindorra.Tests.Net;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell.Stats;

public class StatsServerTests
{
    [Fact]
    public async Task The_lists_come_from_the_server_after_played_games()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartGuestApp();
        MenuState.Reset();
        try
        {
            var network = app.Network;
            var games = app.App.gamesData;
            // Three plain games: one played three times, the others once each.
            (string Id, int[] Scores)[] plays = [("40", [610, 880, 720]), ("12", [430]), ("3", [950])];
            foreach (var (id, scores) in plays)
            {
                var game = games.GetGameDataByMainId(id)!;
                game.gameStorageType = GameStorageType.Default;
                foreach (var score in scores)
                {
                    // The score is added before GameFinish so that the finish can report it. One
                    // finish per score gives game 40 its play count of 3.
                    game.scoreData.AddScore(score, 2);
                    app.Run(network.GameFinish(game));
                }
            }
            // The blur was lifted on an earlier start.
            SettingsStore.SetString(StatsSystem.ShowBlurKey, "");
            // With the local list emptied, the most-played rows can only come from the reload.
            app.App.userData.stats.mostPlayedGames.Clear();

            MainMenuScene.Register();
            app.Host.LoadScene(MainMenuScene.Name);
            app.Host.Step(2);
            var view = (PerfomanceTabbarView)app.App.uiData.menuDict[MenuType.Stats];
            view.buttonsToOpen[0]!.OnClick.Invoke();
            app.Run(view.Reload!);

            string Name(string id) => games.GetGameDataByMainId(id)!.gameName!;
            List<string> Rows(GameStatsGridBase grid) => [.. grid.views.Select(v => v.GetComponent<GameStatsPanel>()!.name!.Value)];
            Assert.Equal(Name("40"), Rows(view.mostPlayedGrid!)[0]);
            Assert.Equal("Play Count: 3", view.mostPlayedGrid!.views[0].GetComponent<GameStatsPanel>()!.variable!.Value);
            // Ranked by best score, not the latest: 950, then 880 for game 40 although its last
            // play scored 720, then 430.
            Assert.Equal([Name("3"), Name("40"), Name("12")], Rows(view.highestRankedGrid!));
            Assert.Equal("High Score: 950", view.highestRankedGrid!.views[0].GetComponent<GameStatsPanel>()!.variable!.Value);
            Assert.Equal(3, view.recentlyPlayedGrid!.views.Count);
            Assert.All(view.recentlyPlayedGrid.views, v => Assert.Equal("Last played: Today", v.GetComponent<GameStatsPanel>()!.lastPlayed!.Value));

            // A reload whose replies come after the menu has gone changes nothing and fails nowhere.
            view.Close();
            view.Open();
            // Opening again starts a new reload, which is held here and run only once the other
            // scene has been loaded.
            var late = view.Reload!;
            SceneManager.Register("statsElsewhere", _ => new GameObject("Elsewhere"));
            SceneManager.LoadScene("statsElsewhere");
            app.Run(late);
            app.Host.Step(2);
            Assert.Empty(app.Host.Errors);
        }
        finally
        {
            SettingsStore.DeleteKey(StatsSystem.ShowBlurKey);
            MenuState.Reset();
        }
    }
}
