/*
 * Searches for puzzle layouts by repeated hill climbs until each par has its quota. A climb starts
 * from RandomBoard, lets Mutate propose changes and keeps those whose Depth is no worse, while
 * Harvest collects layouts from good boards on the way and from the best one at the end. The
 * collected texts live in found and seen, which all climbs share. The draws from the one random
 * generator decide the result, so their order is part of the output.
 */
using System.Text.Json;
using Games.GridLock;

// Writes assets/games/GridLock/levels.json: for every par from 3 to 36 at least 20 layouts, each proved by a
// breadth-first search. Random boards (answer block on the exit row) are improved by mutation toward the deepest
// state space; from each space at most two states are taken per par. Deterministic for a given seed.
var output = args.Length > 0 ? args[0] : "assets/games/GridLock/levels.json";
const int MinPar = 3, MaxPar = 36, PerPar = 20, PerSpace = 2;
var random = new Random(20261229);
var found = new SortedDictionary<int, List<string>>();
for (var p = MinPar; p <= MaxPar; p++) found[p] = [];
var seen = new HashSet<string>();

bool Done() => found.Values.All(l => l.Count >= PerPar);

void Harvest(Board board)
{
    var distances = BoardSolver.Distances(board);
    // Par is distance + 1, so distance 2 fills par 3. Solved states are dropped here, and pars
    // outside the range fail the look-up below.
    var byPar = distances.Values.Where(v => v.Distance >= 1).GroupBy(v => v.Distance + 1);
    foreach (var group in byPar)
    {
        if (!found.TryGetValue(group.Key, out var list) || list.Count >= PerPar) continue;
        var taken = 0;
        // Sorting by key makes the choice independent of the dictionary's order.
        foreach (var (state, _) in group.OrderBy(v => Board.Key(v.State)))
        {
            if (taken >= PerSpace || list.Count >= PerPar) break;
            var text = board.Text(state);
            if (LayoutText.Problem(text) != null || !seen.Add(text)) continue;
            list.Add(text);
            taken++;
        }
    }
}

List<GridLock.BlockLayout>? RandomBoard(int count)
{
    var blocks = new List<GridLock.BlockLayout> { new(LayoutText.AnswerRow, random.Next(0, 3), 2, false) };
    // The limit on tries ends the loop on a crowded board, which may then have fewer blocks than
    // asked for.
    var tries = 0;
    while (blocks.Count < count && tries++ < 400) TryAdd(blocks);
    return blocks;
}

bool Fits(List<GridLock.BlockLayout> blocks, GridLock.BlockLayout b, int skip = -1)
{
    if (b.rotated ? b.row + b.cells > 6 : b.col + b.cells > 6) return false;
    var test = new Board(blocks.Where((_, i) => i != skip).Append(b));
    var cells = 0;
    foreach (var x in test.Blocks) cells += x.cells;
    // Overlapping blocks share bits: two blocks of 2 cells with one in common set 3 bits, not 4.
    return System.Numerics.BitOperations.PopCount(test.Cells(test.Positions)) == cells;
}

void TryAdd(List<GridLock.BlockLayout> blocks)
{
    if (blocks.Count >= LayoutText.MaxBlocks) return;
    var vertical = random.Next(2) == 0;
    var b = new GridLock.BlockLayout(random.Next(6), random.Next(6), random.Next(4) == 0 ? 3 : 2, vertical);
    if (!vertical && b.row == LayoutText.AnswerRow) return; // nothing else lies across the exit row
    if (Fits(blocks, b)) blocks.Add(b);
}

List<GridLock.BlockLayout> Mutate(List<GridLock.BlockLayout> parent)
{
    var blocks = parent.ToList();
    var steps = 1 + random.Next(3);
    for (var s = 0; s < steps; s++)
    {
        switch (random.Next(3))
        {
            case 0: TryAdd(blocks); break;
            // Index 0 is the answer block and is never removed. With two blocks or fewer the guard
            // fails and the default case moves one instead.
            case 1 when blocks.Count > 2: blocks.RemoveAt(1 + random.Next(blocks.Count - 1)); break;
            default:
                var i = random.Next(blocks.Count);
                var b = blocks[i];
                // A block shifts only along its own axis, so the answer block stays on the exit
                // row.
                var moved = b.rotated ? b with { row = random.Next(6) } : b with { col = random.Next(6) };
                if (Fits(blocks, moved, i)) blocks[i] = moved;
                break;
        }
    }
    return blocks;
}

int Depth(List<GridLock.BlockLayout> blocks)
{
    var board = new Board(blocks);
    var d = BoardSolver.Distances(board, 60_000);
    // An empty result counts as -1, below any real depth.
    return d.Count == 0 ? -1 : d.Values.Max(v => v.Distance);
}

void Write()
{
    // Only pars with a full quota are written; rewriting after each climb keeps the progress of an
    // interrupted run.
    var records = found.Where(kv => kv.Value.Count >= PerPar)
        .Select(kv => new { moves = kv.Key, layouts = kv.Value.OrderBy(t => t, StringComparer.Ordinal).ToList() });
    File.WriteAllText(output, JsonSerializer.Serialize(records, new JsonSerializerOptions { WriteIndented = true }) + "\n");
}

var clock = System.Diagnostics.Stopwatch.StartNew();
var climbs = 0;
while (!Done())
{
    climbs++;
    var best = RandomBoard(11 + random.Next(5))!;
    var bestDepth = Depth(best);
    var stale = 0;
    var tried = 0;
    while (stale < 1500)
    {
        if (++tried % 200 == 0) Console.Error.WriteLine($"  climb {climbs + 1}, try {tried}: depth {bestDepth}");
        var child = Mutate(best);
        var depth = Depth(child);
        // Equal depth is accepted so the climb can drift across plateaus, but only a real gain
        // resets stale.
        if (depth >= bestDepth)
        {
            if (depth > bestDepth) stale = 0;
            best = child;
            bestDepth = depth;
        }
        else stale++;
        if (depth >= 8 && random.Next(10) == 0) Harvest(new Board(child));
    }
    Harvest(new Board(best));
    Write();
    var missing = found.Where(kv => kv.Value.Count < PerPar).Select(kv => $"{kv.Key}:{kv.Value.Count}");
    Console.Error.WriteLine($"climb {climbs}: depth {bestDepth} after {clock.Elapsed.TotalSeconds:0}s; short: {string.Join(' ', missing)}");
}

Write();
Console.Error.WriteLine($"wrote {output}: {found.Values.Sum(l => l.Count)} layouts in {clock.Elapsed.TotalSeconds:0}s");
