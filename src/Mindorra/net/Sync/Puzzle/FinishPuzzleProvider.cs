/*
 * Turns a solved riddle into a report with the user, puzzle and riddle ids plus a report id, and
 * sends it through GameReports.
 */
using Mindorra.Data.PuzzlesData;

namespace Mindorra.PuzzleAPI;

/// <summary>Reports a solved riddle.</summary>
public sealed class FinishPuzzleProvider
{
    readonly string url;
    readonly string userID;

    public FinishPuzzleProvider(string baseUrl, string userID)
    {
        url = baseUrl + "api/v1/puzzles/save";
        this.userID = userID;
    }

    public async Task<RequestError> FinishPuzzle(string riddleId, PuzzleLocationData location) =>
        (await GameReports.Send(GetData(riddleId, location))).Error;

    /// <summary>
    /// Only builds, so PuzzleDataUpdater can catch a failed form before anything is sent.
    /// </summary>
    public GameRequest GetData(string riddleId, PuzzleLocationData location) => new(url, ReportId.Add(
    [
        new FormSection("user_id", userID),
        new FormSection("puzzle_id", location.dbId),
        new FormSection("riddle_id", riddleId),
    ]));
}
