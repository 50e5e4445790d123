using Mindorra.Platform.Storage;
using Mindorra.Platform.Ui;
using Mindorra.VisualPuzzle;

namespace Mindorra.Tests.Shell.Puzzles;

public class LocationPlayTests
{
    [Fact]
    public void An_automatic_player_solves_a_whole_location_by_tapping_zone_centres()
    {
        using var rig = new PuzzleRig();
        var c = rig.Open(1, mask: 0);
        Assert.Equal(0, c.currentIndex);
        for (int i = 0; i < 8; i++)
        {
            Assert.Equal(i, c.currentIndex);
            rig.SolveCurrent();
        }
        Assert.Equal(255, SettingsStore.GetInt(VisualPuzzleLocation.ProgressKey(1)));
        Assert.True(c.FinishPanel!.ActiveSelf);
        Assert.Equal("Found Puzzles: 8", c.FoundPuzzlesText!.Value);
        Assert.Equal(8, rig.Location(1).maxRiddlesSolved);
        Assert.Empty(rig.Host.Errors);
    }
}
