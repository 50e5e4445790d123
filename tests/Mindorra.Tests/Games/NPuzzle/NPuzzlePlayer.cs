using Games.NPuzzle;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Fruit Swap from the screen. It reads the fruit on every square, picks the Latin square of those fruits that
/// agrees with the board in most places (rows shifted one step each, every order of the first row), and walks each
/// missing fruit into place by neighbour swaps, tapping the two squares. Wrong: it presses check on the unsolved board
/// and solves it only after a slow wait.
/// </summary>
public sealed class NPuzzlePlayer : IAutoPlayer
{
    private readonly NPuzzle _game;
    public int Swaps { get; private set; }
    public int Checks { get; private set; }

    public NPuzzlePlayer(NPuzzle game) => _game = game;

    private int N => (int)Math.Round(Math.Sqrt(_game._squares.Length));

    /// <summary>The fruit on every square as shown, or null while one is blank (a swap in flight).</summary>
    public int[]? Seen()
    {
        var values = new int[_game._squares.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var name = _game._squares[i].Fruit?.SpriteName ?? "";
            if (!name.StartsWith(NPuzzle.FruitPrefix, StringComparison.Ordinal)) return null;
            values[i] = int.Parse(name[NPuzzle.FruitPrefix.Length..], System.Globalization.CultureInfo.InvariantCulture);
        }
        return values;
    }

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && !_game.swapping && _game._goOutInAnim is { } t && t.Factor >= 1f
        && _game._squares.All(s => s.active) && Seen() != null;

    public bool Answer(TestHost host, bool right)
    {
        if (!right)
        {
            host.Tap(host.Find("Check Button")!);
            Checks++;
            var slow = _game.currentDifficulty.time.estRound / _game.currentDifficulty.time.incorrectMult + 2f;
            var until = GameTime.Time + slow;
            host.StepUntil(() => GameTime.Time > until, (int)(slow * 60) + 120, "a slow think");
        }
        foreach (var (a, b) in Plan(Seen()!, N))
        {
            if (_game.currentState != TestState.AwaitingInput) break;
            host.Tap(_game._squares[a].GameObject);
            host.Tap(_game._squares[b].GameObject);
            Swaps++;
            host.StepUntil(() => !_game.swapping && Seen() != null, 120, "the swap to land");
        }
        return true;
    }

    /// <summary>Neighbour swaps that turn <paramref name="board"/> into the closest shifted Latin square of its fruits.</summary>
    public static List<(int A, int B)> Plan(int[] board, int n)
    {
        var target = ClosestLatin(board, n);
        var values = (int[])board.Clone();
        var swaps = new List<(int, int)>();
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] == target[i]) continue;
            var j = Enumerable.Range(i + 1, values.Length - i - 1).First(k => values[k] == target[i]);
            // Along j's row to i's column, then up the column: every square passed lies after i.
            var (ri, ci) = (i / n, i % n);
            var at = j;
            while (at % n != ci) Step(ref at, at % n < ci ? at + 1 : at - 1);
            while (at / n != ri) Step(ref at, at - n);

            void Step(ref int from, int to)
            {
                (values[from], values[to]) = (values[to], values[from]);
                swaps.Add((from, to));
                from = to;
            }
        }
        return swaps;
    }

    private static int[] ClosestLatin(int[] board, int n)
    {
        int[]? best = null;
        var bestMatches = -1;
        foreach (var row in Permutations(Enumerable.Range(1, n).ToArray()))
        {
            var square = new int[n * n];
            var matches = 0;
            for (var j = 0; j < n; j++)
                for (var k = 0; k < n; k++)
                {
                    var i = j * n + (j + k) % n;
                    square[i] = row[k];
                    if (board[i] == row[k]) matches++;
                }
            if (matches > bestMatches) (best, bestMatches) = (square, matches);
        }
        return best!;
    }

    private static IEnumerable<int[]> Permutations(int[] items)
    {
        if (items.Length <= 1) { yield return items; yield break; }
        for (var i = 0; i < items.Length; i++)
            foreach (var rest in Permutations(items.Where((_, k) => k != i).ToArray()))
                yield return [items[i], .. rest];
    }
}
