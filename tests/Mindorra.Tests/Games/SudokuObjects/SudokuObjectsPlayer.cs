using Games.SudokuObjects;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Fruit Squares from the screen. It reads the fruit on every square of the board and which squares still take
/// taps, completes the board by its own search (every fruit once per row and column), and fills each open square by
/// tapping it and then the tray tile showing that fruit. Wrong: on the last open square it first puts a fruit that
/// already stands in that square's column, waits to see it marked, then clears it and puts the right one.
/// </summary>
public sealed class SudokuObjectsPlayer : IAutoPlayer
{
    private readonly SudokuObjects _game;
    /// <summary>Boards on which the player saw its wrong fruit marked before correcting it.</summary>
    public int WrongBoardsSeen { get; private set; }
    /// <summary>Squares on the largest board the player has filled.</summary>
    public int LargestBoardFilled { get; private set; }

    public SudokuObjectsPlayer(SudokuObjects game) => _game = game;

    private List<SudokuObjectsCell> Board => _game._squares.Where(s => s.GameObject.ActiveSelf).ToList();

    private static int FruitOf(string sprite) => sprite.StartsWith(SudokuObjectsCell.FruitPrefix, StringComparison.Ordinal)
        ? int.Parse(sprite[SudokuObjectsCell.FruitPrefix.Length..], System.Globalization.CultureInfo.InvariantCulture) : 0;

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && Board.Count > 0 && Board.All(s => !s.IsMoving)
        && Board.Any(s => s.TapsEnabled && FruitOf(s.ShownFruit) == 0) && _game._answerTween is { Factor: >= 1f };

    public bool Answer(TestHost host, bool right)
    {
        var board = Board;
        var n = (int)Math.Round(Math.Sqrt(board.Count));
        var values = board.Select(s => FruitOf(s.ShownFruit)).ToArray();
        var solution = Complete(values, n) ?? throw new InvalidOperationException("the board on screen has no completion");
        var open = Enumerable.Range(0, board.Count).Where(i => board[i].TapsEnabled && values[i] == 0).ToList();
        foreach (var i in open)
        {
            var last = i == open[^1];
            if (last && !right)
            {
                var column = Enumerable.Range(0, n).Select(r => solution[r * n + i % n]).First(v => v != solution[i]);
                Put(host, board[i], column);
                host.StepUntil(() => board[i]._sprite!.Color.R > 0.9f && board[i]._sprite!.Color.G < 0.6f, 60 * 2, "the repeat marked");
                WrongBoardsSeen++;
                host.Tap(board[i].GameObject); // no tile chosen: a tap on a filled square clears it
                host.Step(2);
            }
            Put(host, board[i], solution[i]);
        }
        if (board.All(s => FruitOf(s.ShownFruit) != 0)) LargestBoardFilled = Math.Max(LargestBoardFilled, board.Count);
        return true;
    }

    /// <summary>Taps the square, then the tray tile that shows <paramref name="fruit"/>.</summary>
    private void Put(TestHost host, SudokuObjectsCell square, int fruit)
    {
        host.Tap(square.GameObject);
        var tile = _game._answers.First(t => t.GameObject.ActiveSelf && FruitOf(t._fruitSprite!.SpriteName) == fruit);
        host.Tap(tile.GameObject);
        host.Step(2);
    }

    /// <summary>A completion of the board with every value once per row and column, by backtracking.</summary>
    public static int[]? Complete(int[] values, int n)
    {
        var board = (int[])values.Clone();
        return Fill(board, n, 0) ? board : null;
    }

    private static bool Fill(int[] board, int n, int at)
    {
        if (at == board.Length) return true;
        if (board[at] != 0) return Fill(board, n, at + 1);
        var (r, c) = (at / n, at % n);
        for (var v = 1; v <= n; v++)
        {
            var free = true;
            for (var k = 0; k < n && free; k++)
                if (board[r * n + k] == v || board[k * n + c] == v) free = false;
            if (!free) continue;
            board[at] = v;
            if (Fill(board, n, at + 1)) return true;
            board[at] = 0;
        }
        return false;
    }
}
