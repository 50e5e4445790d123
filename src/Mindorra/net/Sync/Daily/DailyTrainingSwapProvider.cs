/*
 * Builds the form for a game swap, with a fresh report id, and passes it to GameReports for
 * sending.
 */
using System.Globalization;

namespace Mindorra.DailyTrainingAPI;

/// <summary>Reports that a game of today's program was replaced by another.</summary>
public sealed class DailyTrainingSwapProvider
{
    readonly string url;
    readonly string userID;

    public DailyTrainingSwapProvider(string baseUrl, string userID)
    {
        // Joined as it stands, so baseUrl has to end with a slash.
        url = baseUrl + "api/v1/daily-training/change-game";
        this.userID = userID;
    }

    public Task PostSwapRequest(string newGameId, int currentGameOrder) => GameReports.Send(GetData(newGameId, currentGameOrder));

    /// <summary>
    /// FormSection throws on an empty value, so both ids must be non-empty; order 0 is sent as "0".
    /// </summary>
    public GameRequest GetData(string newGameId, int currentGameOrder) => new(url, ReportId.Add(
    [
        new FormSection("user_id", userID),
        new FormSection("new_game_id", newGameId),
        new FormSection("current_game_order", currentGameOrder.ToString(CultureInfo.InvariantCulture)),
    ]));
}
