/*
 * Plays one puzzle location through against a started server fixture and checks that the progress
 * comes back. The app's client fetches the list, a PuzzleRig solves location 3 on local records,
 * and the report left after a solved riddle is sent through that client. The database count is
 * checked first, then a second fetch has to rebuild the solved state.
 */
using Mindorra.Data;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Tests.Net;
using Mindorra.VisualPuzzle;

namespace Mindorra.Tests.Shell.Puzzles;

[Trait("Category", "EndToEnd")]
public class PuzzleServerTests
{
    [Fact]
    public async Task A_location_solved_by_the_automatic_player_is_marked_done_in_the_servers_list()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartGuestApp();
        MenuState.Reset();
        try
        {
            // The server client's parser holds the app's record: fill it rather than replace it.
            app.App.puzzlesData.Locations = PuzzleCatalogue.Load().Locations;
            Assert.True(app.Run(app.Network.ActivatePuzzlesRequest()));
            Assert.All(app.App.puzzlesData.Locations, l => Assert.True(l.enabled));
            SceneObject.DontDestroyOnLoad(app.Network.GameObject);

            using var rig = new PuzzleRig(app.Host);
            var location = app.App.puzzlesData.Locations.Single(l => l.locationId == 3);
            // The rig plays its own records; hand it the server's ids.
            rig.Location(3).dbId = location.dbId;
            for (int i = 0; i < 8; i++) rig.Location(3).riddles[i].dbId = location.riddles[i].dbId;
            var c = rig.Open(3, mask: 0);
            while (c.currentIndex < 8)
            {
                rig.SolveCurrent();
                if (c.lastReport != null) app.Run(c.lastReport);
            }
            Assert.Equal("Found Puzzles: 8", c.FoundPuzzlesText!.Value);
            Assert.Equal(8L, fixture.Query("SELECT COUNT(*) FROM puzzle_progress WHERE user_id = $id", ("$id", app.App.userData.UserId!)));

            // A fresh start reads the list again: every riddle of the location is done.
            SettingsStore.DeleteKey(VisualPuzzleLocation.ProgressKey(3));
            Assert.True(app.Run(app.Network.ActivatePuzzlesRequest()));
            // The location variable was taken before this request, so the answer has to update
            // that same record in place.
            Assert.Equal(8, location.maxRiddlesSolved);
            // One bit per riddle: eight solved give 2^8 - 1 = 255. The key was deleted above, so
            // the value has to come from the server's answer.
            Assert.Equal(255, SettingsStore.GetInt(VisualPuzzleLocation.ProgressKey(3)));
            Assert.Empty(app.Offline.Requests);
        }
        finally
        {
            MenuState.Reset();
        }
    }
}
