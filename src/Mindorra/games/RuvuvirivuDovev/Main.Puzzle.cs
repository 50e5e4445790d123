using Mindorra.Platform.Logging;

namespace Games.RuvuvirivuDovev;

public sealed partial class Main
{
    /// <summary>
    /// Draws the round's capacities and target (see <see cref="VialGenerator"/>) and lays them out. When every draw
    /// fails, a known-good puzzle for the vial count is played instead, so a round never replays stale vials.
    /// </summary>
    public void SetupTest()
    {
        var d = currentDifficulty;
        var drawn = VialGenerator.Generate(d, targetVolume, Log.Info);
        if (drawn != null) Log.Info("{" + string.Join(" ", drawn.SolutionFills) + "}");
        else
        {
            drawn = FallbackPuzzles.For(d.numVials, d.maxMoves, targetVolume);
            Log.DeveloperWarning($"no puzzle in {VialGenerator.MaxAttempts} draws for {d.numVials} vials up to {d.maxVolume}; " +
                        (drawn == null ? "the vials stay as they are" : "a known puzzle is played"));
            if (drawn == null) return;
        }
        ApplyPuzzle(drawn);
    }

    /// <summary>The search of <see cref="VialSolver"/>, with its diagnostic lines in the log.</summary>
    public int Solve(int maxMoves, int[] capacities, out int[] fills, out int target) =>
        VialSolver.Solve(maxMoves, capacities, out fills, out target, Log.Info);

    /// <summary>The first vials get the capacities, empty; the rest leave the grid, which lays the row out again; each vial waits to slide in.</summary>
    public void ApplyPuzzle(VialPuzzle next)
    {
        var count = Math.Min(next.Capacities.Length, bottles.Length);
        for (var i = 0; i < bottles.Length; i++)
        {
            var vial = bottles[i];
            if (i >= count)
            {
                vial.GameObject.SetActive(false);
                continue;
            }
            if (!vial.GameObject.ActiveSelf) vial.GameObject.SetActive(true);
            vial.Capacity = next.Capacities[i];
            vial.Fill = 0f;
        }
        bottlesGrid?.Reposition();
        for (var i = 0; i < count; i++) bottles[i].Reset();
        if (cauldron != null) cauldron.Target = next.Target;
        targetVolume = next.Target;
        puzzle = next;
    }
}
