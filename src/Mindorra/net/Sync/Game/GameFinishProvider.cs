// Members stay on the instance: callers make one object per request and call through it.
#pragma warning disable CA1822

using Mindorra.Data;
using Mindorra.Parser;

namespace Mindorra.GameAPI;

/// <summary>What the finish reply gives back: the recent scores and the world-wide average.</summary>
public sealed class GameFinishData
{
    public int AverageWorldScore;
    public List<int> LastScores = new();
}

/// <summary>Reports that a game has ended and reads the scores the server sends back.</summary>
public sealed class GameFinishProvider
{
    readonly string urlPrefix;
    readonly string userID;

    public GameFinishProvider(string baseUrl, string userID)
    {
        urlPrefix = baseUrl + "api/v1/games/";
        this.userID = userID;
    }

    public async Task<RequestData<GameFinishData?>> PostFinishGameRequest(GameData game, PacksData packs)
    {
        var result = await GameReports.Send(GetData(game, packs));
        return Parse(result);
    }

    public GameRequest GetData(GameData game, PacksData packs)
    {
        var form = GameReports.StartFields(userID, game, packs);
        form.Add(new FormSection("level", GameReports.Decimal(game.lastLevel)));
        form.Add(new FormSection("score", GameReports.Decimal(game.scoreData.GetLastScore())));
        ReportId.Add(form);
        return new GameRequest(urlPrefix + Uri.EscapeDataString(game.dataBaseId ?? "") + "/finish", form);
    }

    /// <summary>
    /// Reads "data" → "last_scores" and "avg_worldwide_score". A delivered reply that holds no JSON
    /// object keeps the outcome but carries no data, so the scores stay as they were.
    /// </summary>
    public RequestData<GameFinishData?> Parse(RequestData<string> result)
    {
        if (result.Error != RequestError.None) return new(result.Error, new GameFinishData());
        if (ReplyNode.Read(result.Data) is not { IsObject: true } tree) return new(RequestError.None, null);
        var data = tree["data"];
        return new(RequestError.None, new GameFinishData
        {
            AverageWorldScore = data["avg_worldwide_score"].Int,
            LastScores = data["last_scores"].Elements.Select(e => e.Int).ToList(),
        });
    }
}
