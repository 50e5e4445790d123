/*
 * Reports a solved riddle for the current user: the NetworkManager extension makes an updater from
 * the app's data, which builds the form through TryBuild and sends it with GameReports.
 */
using Mindorra.Data;
using Mindorra.Data.PuzzlesData;
using Mindorra.NetworkAPI;

namespace Mindorra.PuzzleAPI;

/// <summary>Reports solved riddles for the current user.</summary>
public sealed class PuzzleDataUpdater : ServerUpdater
{
    public PuzzleDataUpdater(EnvironmentData environmentData, UserData userData) : base(environmentData, userData) { }

    public async Task FinishPuzzle(string riddleId, PuzzleLocationData location)
    {
        var provider = new FinishPuzzleProvider(ServerUrl, UserId);
        // A form that throws ArgumentException is logged and dropped here, so the awaiting caller
        // sees a normal completion.
        if (!TryBuild(() => provider.GetData(riddleId, location), "Puzzle report", out var request)) return;
        await GameReports.Send(request);
    }
}

public static class PuzzleExtensions
{
    /// <summary>Reports a solved riddle of a location for the current user.</summary>
    public static Task FinishPuzzle(this NetworkManager network, string riddleId, PuzzleLocationData location) =>
        new PuzzleDataUpdater(network.AppData.environmentData, network.AppData.userData).FinishPuzzle(riddleId, location);
}
