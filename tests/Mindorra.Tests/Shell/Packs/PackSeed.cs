using Mindorra.Data;

namespace Mindorra.Tests.Shell.Packs;

/// <summary>Packs of catalogue-like games for the tests: days 1..N, each with its games' done flags.</summary>
public static class PackSeed
{
    /// <summary>A pack of <paramref name="days"/> days of <paramref name="games"/> games; the first <paramref name="doneDays"/> days are done (games and flags).</summary>
    public static PackData Pack(int days, int doneDays = 0, int games = 3, string domain = "Memory", string id = "p1", string title = "Memory Builder")
    {
        var pack = new PackData { id = id, title = title, description = "Five days that stretch your memory.", domain = domain, daysCount = days };
        for (int d = 1; d <= days; d++) pack.packDaysDatas.Add(Day(d, d <= doneDays, Enumerable.Repeat(d <= doneDays, games).ToArray()));
        pack.isComplete = doneDays >= days;
        return pack;
    }

    public static PackDayData Day(int day, bool done, params bool[] gamesDone) => new()
    {
        day = day,
        isComplete = done,
        packGamesData = gamesDone.Select((g, i) => new PackGameData { gameData = Game(day, i), isComplete = g }).ToArray(),
    };

    public static GameData Game(int day, int index)
    {
        var game = GameData.Create(GameType.Memory);
        game.mainId = "d" + day + "g" + index;
        game.dataBaseId = "db" + day + "g" + index;
        game.gameName = "Game " + day + "." + index;
        game.scene = MenuRig.ProbeScene;
        return game;
    }
}
