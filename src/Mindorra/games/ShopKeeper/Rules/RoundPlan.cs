using Mindorra;
using Mindorra.Platform.Maths;

namespace Games.ShopKeeper;

/// <summary>A slot of the shelf unit: shelf index from the top, column from the left.</summary>
public readonly record struct SlotAt(int Shelf, int Column);

/// <summary>
/// One round's products: what every slot in use shows, which slots are answers (with the product that belongs in
/// each, in the order they were chosen), and the products the row offers, which are exactly the answers, shuffled.
/// </summary>
public sealed class RoundPlan
{
    public required string[,] Shown { get; init; }
    public required Dictionary<SlotAt, string> Answers { get; init; }
    public required List<string> RowProducts { get; init; }
    /// <summary>How the answers started: a whole column, a whole shelf, or scattered only.</summary>
    public required AnswerStart Start { get; init; }

    public int Shelves => Shown.GetLength(0);
    public int Columns => Shown.GetLength(1);

    /// <summary>
    /// Draws a round from <paramref name="productNames"/>: all slots different products, a whole column first with
    /// the column chance (needs answers ≥ shelves), else a whole shelf with the row chance (needs answers ≥ columns),
    /// then scattered slots until there are <paramref name="answers"/>. Answers are held to the slots in use, so the
    /// search for free slots always ends.
    /// </summary>
    public static RoundPlan Draw(IReadOnlyList<string> productNames, int shelves, int columns, int answers,
        float entireColumnFrequency, float entireRowFrequency)
    {
        var slots = shelves * columns;
        if (slots <= 0) throw new ArgumentException($"{shelves} shelves × {columns} columns hold no slot");
        if (productNames.Count < slots) throw new ArgumentException($"{productNames.Count} product names for {slots} slots");
        answers = Math.Clamp(answers, 1, slots);

        var shown = new string[shelves, columns];
        var correct = new Dictionary<SlotAt, string>();
        var pool = productNames.ToList().RandomSubset(slots);
        var answerNames = new List<string>();
        string Take()
        {
            var name = pool.RandomValue();
            pool.Remove(name);
            answerNames.Add(name);
            return name;
        }
        void Answer(SlotAt at) => correct[at] = shown[at.Shelf, at.Column] = Take();

        var start = AnswerStart.Scattered;
        if (Unit() < entireColumnFrequency && answers >= shelves)
        {
            var c = RandomExtensions.RandomRange(0, columns);
            for (var s = 0; s < shelves; s++) Answer(new SlotAt(s, c));
            start = AnswerStart.WholeColumn;
        }
        else if (Unit() < entireRowFrequency && answers >= columns)
        {
            var s = RandomExtensions.RandomRange(0, shelves);
            for (var c = 0; c < columns; c++) Answer(new SlotAt(s, c));
            start = AnswerStart.WholeShelf;
        }
        while (correct.Count < answers)
        {
            WorkCounter.Step();
            var at = new SlotAt(RandomExtensions.RandomRange(0, shelves), RandomExtensions.RandomRange(0, columns));
            if (!correct.ContainsKey(at)) Answer(at);
        }
        for (var s = 0; s < shelves; s++)
            for (var c = 0; c < columns; c++)
            {
                if (correct.ContainsKey(new SlotAt(s, c))) continue;
                var name = pool.RandomValue();
                pool.Remove(name);
                shown[s, c] = name;
            }

        var row = new List<string>();
        while (answerNames.Count > 0)
        {
            var name = answerNames.RandomValue();
            answerNames.Remove(name);
            row.Add(name);
        }
        return new RoundPlan { Shown = shown, Answers = correct, RowProducts = row, Start = start };
    }

    /// <summary>The answer slots in the order a tap fills them: shelf by shelf, column by column.</summary>
    public IEnumerable<SlotAt> AnswerSlotsInTapOrder() =>
        Answers.Keys.OrderBy(a => a.Shelf).ThenBy(a => a.Column);

    private static float Unit() => RandomExtensions.Source?.Value ?? Rand.Value;
}

public enum AnswerStart { Scattered, WholeColumn, WholeShelf }
