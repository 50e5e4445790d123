/*
 * Builds the game-start report from the shared start fields plus a report id, and sends it through
 * GameReports.
 */
using Mindorra.Data;

namespace Mindorra;

/// <summary>Reports that a game has started.</summary>
public sealed class GameStartProvider
{
    readonly string urlPrefix;
    readonly string userID;

    public GameStartProvider(string baseUrl, string userID)
    {
        urlPrefix = baseUrl + "api/v1/games/";
        this.userID = userID;
    }

    public Task PostStartGameRequest(GameData game, PacksData packs) => GameReports.Send(GetData(game, packs));

    /// <summary>
    /// Escaping keeps a slash in the id inside its own path segment.
    /// </summary>
    public GameRequest GetData(GameData game, PacksData packs) =>
        new(urlPrefix + Uri.EscapeDataString(game.dataBaseId ?? "") + "/start", ReportId.Add(GameReports.StartFields(userID, game, packs)));
}
