using Mindorra.Platform.Kit;

namespace Games.ShopKeeper;

/// <summary>
/// What the round's set-up relies on, checked when the scene starts: a fault throws <see cref="InvalidDataException"/>
/// naming the field, so the player sees the "can't start" card rather than a round that never ends or breaks.
/// </summary>
public static class SceneDataCheck
{
    public const int SlotsPerShelf = 3;

    /// <summary>One level's shelf unit as the data asks for it.</summary>
    public readonly record struct LevelShape(int Level, int Shelves, int Columns, int Answers);

    public static void Check(IEnumerable<LevelShape> levels, int shelfObjects, IReadOnlyList<int> slotsOfEachShelf,
        int productObjects, IReadOnlyList<string> productNames, Func<string, bool> hasPicture, params string[] textKeys)
    {
        for (var i = 0; i < slotsOfEachShelf.Count; i++)
            if (slotsOfEachShelf[i] != SlotsPerShelf) Fail($"shelves[{i}]", $"{slotsOfEachShelf[i]} slots; a shelf holds exactly {SlotsPerShelf}");
        if (productNames.Distinct().Count() < productNames.Count) Fail("productNames", "two product names are the same");
        foreach (var name in productNames)
            if (!hasPicture(name)) Fail("productNames", $"no picture for the product '{name}'");
        foreach (var key in textKeys)
            if (!KitLocalization.Exists(key)) Fail("texts", $"no text for the key '{key}'");
        foreach (var (level, shelves, columns, answers) in levels)
        {
            var slots = shelves * columns;
            if (columns is < 2 or > SlotsPerShelf) Fail("columns", $"level {level} has {columns} columns; a shelf shows 2 or 3");
            if (shelves < 1 || shelves > shelfObjects) Fail("shelves", $"level {level} uses {shelves} shelves of {shelfObjects}");
            if (answers < 1 || answers > slots) Fail("answers", $"level {level} asks {answers} answers of {slots} slots");
            if (answers > productObjects) Fail("answers", $"level {level} asks {answers} answers of {productObjects} products in the row");
            if (productNames.Count < slots) Fail("productNames", $"{productNames.Count} product names for the {slots} slots of level {level}");
        }
    }

    private static void Fail(string field, string reason) => throw new InvalidDataException($"{field}: {reason}");
}
