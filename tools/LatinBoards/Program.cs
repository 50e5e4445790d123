using Games.LatinSquares;
using LatinBoards;

// Writes the boards of the coloured Latin-square games: assets/games/LatinSquares/levels/size-N.json for N = 3..7, each
// with five complexity lists of boards. The same seed gives the same files on every run.
var output = args.Length > 0 ? args[0] : "assets/games/LatinSquares/levels";
const int PerComplexity = 40;
Directory.CreateDirectory(output);
foreach (var n in new[] { 3, 4, 5, 6, 7 })
{
    var random = new Random(1000 + n);
    var lists = Enumerable.Range(0, BoardMaker.Complexities).Select(_ => new List<Board>()).ToArray();
    var seen = new HashSet<string>();
    for (var tries = 0; lists.Any(l => l.Count < PerComplexity) && tries < 20000; tries++)
    {
        var full = BoardMaker.Full(n, random);
        if (full == null) continue;
        foreach (var (complexity, board) in BoardMaker.Grade(n, full.Value.Regions, full.Value.Solution, random))
            if (lists[complexity].Count < PerComplexity && seen.Add(board.Key)) lists[complexity].Add(board);
    }
    if (lists.Any(l => l.Count < PerComplexity)) throw new InvalidOperationException($"size {n}: too few boards ({string.Join(", ", lists.Select(l => l.Count))})");
    File.WriteAllText(Path.Combine(output, $"size-{n}.json"), BoardMaker.Json(n, lists));
    Console.WriteLine($"size {n}: " + string.Join(", ", lists.Select((l, c) => $"{c}: {l.Count}")));
}
