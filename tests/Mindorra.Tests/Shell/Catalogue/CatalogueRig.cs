using Mindorra.Data;
using Mindorra.Model.Games;
using Mindorra.Platform.Testing;
using Mindorra.View;

namespace Mindorra.Tests.Shell.Catalogue;

/// <summary>Small catalogues and the look-ups of the games tab.</summary>
public static class CatalogueRig
{
    /// <summary>A game of <paramref name="type"/> with ids and name made from <paramref name="id"/>, launched into the probe scene.</summary>
    public static GameData Game(GameType type, string id, int weight = 0, bool available = true, bool colorBlind = false, bool english = false)
    {
        var game = GameData.Create(type);
        game.mainId = id;
        game.dataBaseId = "db" + id;
        game.gameName = "Game " + id;
        game.scene = MenuRig.ProbeScene;
        game.Weight = weight;
        game.isAvailable = available;
        game.isColorblind = colorBlind;
        game.isFluentEnglish = english;
        return game;
    }

    public static GamesData Of(params GameData[] games) => new()
    {
        memoryGameDataList = games.OfType<MemoryGameData>().ToArray(),
        attentionGameDataList = games.OfType<AttentionGameData>().ToArray(),
        visualGameDataList = games.OfType<VisualGameData>().ToArray(),
        languageGameDataList = games.OfType<LanguageGameData>().ToArray(),
        problemSolvingGameDataList = games.OfType<ProblemSolvingGameData>().ToArray(),
        criticalThinkingGameDataList = games.OfType<CriticalThinkingGameData>().ToArray(),
    };

    /// <summary>One game per domain, ids "m", "a", "v", "l", "p", "c".</summary>
    public static GameData[] OnePerDomain() =>
    [
        Game(GameType.Memory, "m"), Game(GameType.Attention, "a"), Game(GameType.Visual, "v"),
        Game(GameType.Language, "l"), Game(GameType.ProblemSolving, "p"), Game(GameType.CriticalThinking, "c"),
    ];

    public static GamesUiSystem TabSystem(TestHost host) => host.Get<GamesUiSystem>("GamesUiSystem");

    public static ListOfGamesUiPanel Row(TestHost host, ListOfGameUIType type) => host.Get<ListOfGamesUiPanel>("Row " + type);

    /// <summary>The tiles of a row in placement order (the rows the tab has not filled yet are filled first).</summary>
    public static GameUiPanel[] Tiles(TestHost host, ListOfGameUIType type)
    {
        _ = TabSystem(host).Tiles;
        return Row(host, type).content!.GetComponentsInChildren<GameUiPanel>(includeInactive: true);
    }

    /// <summary>The ids of the tiles a row shows, left to right.</summary>
    public static string[] Shown(TestHost host, ListOfGameUIType type) =>
        Tiles(host, type).Where(t => t.GameObject.ActiveSelf).Select(t => t.gameData!.mainId!).ToArray();

    public static GameUiPanel Tile(TestHost host, ListOfGameUIType type, string mainId) =>
        Tiles(host, type).First(t => t.gameData!.mainId == mainId);
}

/// <summary>An analytics back-end that keeps what it was sent.</summary>
public sealed class EventLog : AnalyticsWrapperBase
{
    public readonly List<(string Name, Dictionary<string, object?>? Data)> Events = new();

    public override void sendEvent(string eventType, Dictionary<string, object?>? data) => Events.Add((eventType, data));
}
