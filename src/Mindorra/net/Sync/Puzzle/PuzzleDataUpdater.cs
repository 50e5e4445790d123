using Mindorra.Data;
using Mindorra.Data.PuzzlesData;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Logging;

namespace Mindorra.PuzzleAPI;

public sealed class PuzzleDataUpdater
{
    readonly EnvironmentData environmentData;
    readonly UserData userData;

    public PuzzleDataUpdater(EnvironmentData environmentData, UserData userData)
    {
        this.environmentData = environmentData;
        this.userData = userData;
    }

    public async Task FinishPuzzle(string riddleId, PuzzleLocationData location)
    {
        try
        {
            await new FinishPuzzleProvider(environmentData.currentNewEnvironmentUrl, userData.UserId ?? "").FinishPuzzle(riddleId, location);
        }
        catch (ArgumentException e)
        {
            Log.Error("Puzzle report not sent: " + e.Message);
        }
    }
}

public static class PuzzleExtensions
{
    /// <summary>Reports a solved riddle of a location for the current user.</summary>
    public static Task FinishPuzzle(this NetworkManager network, string riddleId, PuzzleLocationData location) =>
        new PuzzleDataUpdater(network.AppData.environmentData, network.AppData.userData).FinishPuzzle(riddleId, location);
}
