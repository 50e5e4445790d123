/*
 * Supplies the catalogue that tests run against when they need known games, packs and puzzles. The
 * JSON texts refer to each other: packs name games by their scene, while tests use the id
 * constants, which repeat each dataBaseId as a string. Write puts the three texts into a folder
 * whose path can be given to TestServer.StartAsync, and a caller may pass its own games text to
 * change what is available.
 */
namespace Mindorra.Server.Tests;

/// <summary>
/// A small catalogue: the three fitness-test games plus five more, over all six domains; one game
/// is not available. Packs and puzzle locations use them.
/// </summary>
public static class FixtureCatalogue
{
    public const string ColorDots = "1011", CrazyQuilt = "1003", DejaVu = "1032";
    public const string Puffer = "1001", SkiSpree = "1004", CubeCount = "1031", HamsterMath = "1039", LatinSquares = "1033";
    public const string Unavailable = "1050";

    /// <summary>
    /// Kept by hand in step with the "available" flags in Games. It doesn't follow a changed text
    /// passed to Write.
    /// </summary>
    public static readonly string[] Available = [ColorDots, CrazyQuilt, DejaVu, Puffer, SkiSpree, CubeCount, HamsterMath, LatinSquares];

    /// <summary>
    /// A constant, because Write uses it as a default argument. Tests also edit it by exact text
    /// replacement, so changing its spacing or key order can turn those replacements into no-ops.
    /// </summary>
    public const string Games = """
        {"games":[
          {"mainId": 11, "dataBaseId": 1011, "domain": 1, "name": "Color Dots", "scene": "vodEvoraro", "available": true},
          {"mainId": 3, "dataBaseId": 1003, "domain": 1, "name": "Crazy Quilt", "scene": "crazyQuilt", "available": true},
          {"mainId": 32, "dataBaseId": 1032, "domain": 1, "name": "Deja Vu", "scene": "dejaVu", "available": true},
          {"mainId": 1, "dataBaseId": 1001, "domain": 4, "name": "Puffer", "scene": "puffer", "available": true},
          {"mainId": 4, "dataBaseId": 1004, "domain": 2, "name": "Ski Spree", "scene": "skiSpree", "available": true},
          {"mainId": 31, "dataBaseId": 1031, "domain": 3, "name": "Cube Count", "scene": "cubeCount", "available": true},
          {"mainId": 39, "dataBaseId": 1039, "domain": 5, "name": "Hamster Math", "scene": "hamsterMath", "available": true},
          {"mainId": 33, "dataBaseId": 1033, "domain": 6, "name": "Latin Squares", "scene": "latinSquares", "available": true},
          {"mainId": 50, "dataBaseId": 1050, "domain": 4, "name": "Nesting Birds", "scene": "nestingBirds", "available": false}
        ]}
        """;

    /// <summary>
    /// Both packs contain nestingBirds, the unavailable game: "mind-mix" has it beside a playable
    /// game on day 2, and "hidden" has nothing else.
    /// </summary>
    public const string Packs = """
        {"packs":[
          {"id": "mind-mix", "title": "Mind Mix", "description": "Two short days.", "domain": 5, "days": [
            {"day": 1, "games": ["hamsterMath", "puffer"]},
            {"day": 2, "games": ["cubeCount", "nestingBirds"]}]},
          {"id": "hidden", "title": "Hidden", "description": "Only unavailable games.", "domain": 4, "days": [
            {"day": 1, "games": ["nestingBirds"]}]}
        ]}
        """;

    public static string Puzzles => """{"locations":[""" + string.Join(",", Enumerable.Range(1, 2).Select(Location)) + "]}";

    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so single ones stay JSON. For n = 1
    /// and r = 2 the riddle id is "location-1-riddle-2".
    /// </summary>
    private static string Location(int n) =>
        $$"""{"locationId": {{n}}, "id": "location-{{n}}", "name": "Place {{n}}", "riddles": [""" +
        string.Join(",", Enumerable.Range(1, 8).Select(r => $$"""{"id": "location-{{n}}-riddle-{{r}}", "type": 1}""")) + "]}";

    /// <summary>Writes the three files to a new temp folder and returns it.</summary>
    public static string Write(string games = Games)
    {
        // Each call gets its own uniquely named folder, so tests that write different games don't
        // overwrite each other.
        var dir = Directory.CreateTempSubdirectory("mindorra-catalogue-").FullName;
        File.WriteAllText(Path.Combine(dir, "games.json"), games);
        File.WriteAllText(Path.Combine(dir, "packs.json"), Packs);
        File.WriteAllText(Path.Combine(dir, "puzzles.json"), Puzzles);
        return dir;
    }
}
