using System.Numerics;
using Games.Tourist;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Packs the board from the screen. It reads the free cells (board squares still in the empty-cell colour with no
/// piece over them) and the pieces in the tray (their squares as drawn), packs them by its own exact-cover search,
/// scrolls the tray with its scroll bar until a piece is in view and drags the piece's first square onto its cell.
/// Right is a quick solve; wrong first drops a piece where one of its squares would land on a taken cell (it springs
/// back), then packs slowly enough to lose a level.
/// </summary>
public sealed class TouristPlayer : IAutoPlayer
{
    private readonly Tourist _game;

    /// <summary>Per answer, the slowest solve that still counts toward a level rise.</summary>
    public readonly List<float> FastLimits = new();
    public int RefusedDrops { get; private set; }
    public int PiecesDropped { get; private set; }

    public TouristPlayer(Tourist game) => _game = game;

    private IEnumerable<TouristShape> TrayPieces => _game._shapePool.Concat(_game._answerShapes).Concat(_game._lockedShapes)
        .Where(p => p.GameObject.ActiveInHierarchy && !p.IsCopy);

    private IEnumerable<TouristCell> Cells => _game._activeCells.Where(c => c.GameObject.ActiveInHierarchy);

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && TrayPieces.Any() && TrayPieces.All(p => p.collidersEnabled && p.draggable)
        && !Tourist.Copies.Any(c => c.IsDragging || c.GetComponent<SpringPosition>() is { IsPlaying: true })
        && _game._answersTween is { Enabled: false } && Cells.All(c => c._fallOffTween is not { Enabled: true });

    /// <summary>The board squares as seen: (row, column) of each, free or not.</summary>
    public Dictionary<(int Row, int Col), bool> SeenBoard()
    {
        var covered = Tourist.Copies.SelectMany(c => c.VisibleBlocks).Select(b => b.Transform.Position).ToList();
        var cells = Cells.ToList();
        var step = Step(cells);
        float left = cells.Min(c => c.Transform.Position.X), top = cells.Max(c => c.Transform.Position.Y);
        return cells.ToDictionary(
            c => ((int)MathF.Round((top - c.Transform.Position.Y) / step), (int)MathF.Round((c.Transform.Position.X - left) / step)),
            c => c.color == _game._gridColor && !covered.Any(p => Vector3.Distance(p, c.Transform.Position) < step * 0.4f));
    }

    /// <summary>The distance between neighbouring squares of the board as drawn.</summary>
    private static float Step(List<TouristCell> cells)
    {
        var first = cells[0].Transform.Position;
        var gaps = cells.Skip(1).Select(c => Vector3.Distance(c.Transform.Position, first)).Where(g => g > 1f).ToList();
        return gaps.Count == 0 ? 1f : gaps.Min();
    }

    /// <summary>A piece as drawn: the (row, column) of each square, counted from its top-left square.</summary>
    public static List<(int Row, int Col)> SeenShape(TouristShape piece)
    {
        var blocks = piece.VisibleBlocks.Select(b => b.Transform.LocalPosition).ToList();
        float left = blocks.Min(p => p.X), top = blocks.Max(p => p.Y);
        return blocks.Select(p => ((int)MathF.Round((top - p.Y) / piece._step), (int)MathF.Round((p.X - left) / piece._step)))
            .OrderBy(p => p.Item1).ThenBy(p => p.Item2).ToList();
    }

    public bool Answer(TestHost host, bool right)
    {
        var d = _game.currentDifficulty;
        FastLimits.Add(d.time.estRound / Math.Max(0.01f, d.time.correctMult));
        var board = SeenBoard();
        var pieces = TrayPieces.ToList();
        var shapes = pieces.Select(SeenShape).ToList();
        var packing = Packing.Solve(board.Where(c => c.Value).Select(c => c.Key).ToHashSet(), shapes)
                      ?? throw new InvalidOperationException("the pieces shown do not pack the free cells shown");
        if (!right)
        {
            DropOverTakenCell(host, pieces, shapes, board);
            host.StepSeconds(d.time.estRound / Math.Max(0.01f, d.time.incorrectMult) + 1f);
        }
        for (var p = 0; p < pieces.Count && _game.currentState == TestState.AwaitingInput; p++)
        {
            var (row, col) = packing[p];
            DragOnto(host, pieces[p], CellAt(row, col));
            PiecesDropped++;
        }
        return true;
    }

    private TouristCell CellAt(int row, int col) => Cells.First(c => SeenAt(c) == (row, col));

    private (int, int) SeenAt(TouristCell cell) => SeenBoard().Keys.ElementAt(Cells.ToList().IndexOf(cell));

    /// <summary>The first piece's first square dropped on a free cell from which another of its squares lands on a taken cell or off the board.</summary>
    private void DropOverTakenCell(TestHost host, List<TouristShape> pieces, List<List<(int Row, int Col)>> shapes, Dictionary<(int Row, int Col), bool> board)
    {
        var shape = shapes[0];
        var anchor = shape[0];
        var free = board.Where(c => c.Value).Select(c => c.Key).First(cell =>
            shape.Any(s => !board.TryGetValue((cell.Row + s.Row - anchor.Row, cell.Col + s.Col - anchor.Col), out var isFree) || !isFree));
        DragOnto(host, pieces[0], CellAt(free.Row, free.Col));
        RefusedDrops++;
    }

    private void DragOnto(TestHost host, TouristShape piece, TouristCell cell)
    {
        ScrollIntoView(host, piece);
        var first = piece.VisibleBlocks.OrderByDescending(b => MathF.Round(b.Transform.LocalPosition.Y)).ThenBy(b => b.Transform.LocalPosition.X).First();
        host.Drag(TestHost.ScreenPointOf(first.GameObject), TestHost.ScreenPointOf(cell.GameObject), steps: 8);
        host.StepUntil(() => !Tourist.Copies.Any(c => c.IsDragging || c.GetComponent<SpringPosition>() is { IsPlaying: true }) || _game.currentState != TestState.AwaitingInput,
            60 * 5, "the piece to settle");
        host.Step(2);
    }

    /// <summary>Drags the tray's scroll bar toward the piece until all its squares lie inside the tray's window.</summary>
    private void ScrollIntoView(TestHost host, TouristShape piece)
    {
        var view = _game._answersScrollView!;
        var bar = view.HorizontalScrollBar!;
        for (var tries = 0; tries < 30; tries++)
        {
            var window = view.Panel!.WorldRect;
            var xs = piece.VisibleBlocks.Select(b => b.Transform.Position.X).ToList();
            var half = piece._step * 0.5f;
            if (xs.Min() - half >= window.X && xs.Max() + half <= window.Right) return;
            var toRight = xs.Max() + half > window.Right;
            var at = TestHost.ScreenPointOf(bar.Foreground!.GameObject);
            host.Drag(at, at + new Vector2(toRight ? 30 : -30, 0), steps: 3);
            host.Step(20);
        }
        throw new InvalidOperationException("the scroll bar does not bring the piece into view");
    }
}

/// <summary>The player's own packing: an exact cover of the free cells by the pieces, each used once and never turned.</summary>
public static class Packing
{
    /// <returns>Per piece, the cell its first square (top row, leftmost) goes on; null when the pieces cannot pack the cells.</returns>
    public static List<(int Row, int Col)>? Solve(HashSet<(int Row, int Col)> free, List<List<(int Row, int Col)>> shapes)
    {
        var placed = new (int, int)[shapes.Count];
        var used = new bool[shapes.Count];
        return Step(new HashSet<(int, int)>(free), shapes, used, placed) ? placed.ToList() : null;
    }

    private static bool Step(HashSet<(int Row, int Col)> free, List<List<(int Row, int Col)>> shapes, bool[] used, (int, int)[] placed)
    {
        if (free.Count == 0) return used.All(u => u);
        var first = free.OrderBy(c => c.Row).ThenBy(c => c.Col).First();
        for (var p = 0; p < shapes.Count; p++)
        {
            if (used[p]) continue;
            var anchor = shapes[p][0];
            var cells = shapes[p].Select(s => (first.Row + s.Row - anchor.Row, first.Col + s.Col - anchor.Col)).ToList();
            if (!cells.All(free.Contains)) continue;
            foreach (var c in cells) free.Remove(c);
            used[p] = true;
            placed[p] = first;
            if (Step(free, shapes, used, placed)) return true;
            used[p] = false;
            foreach (var c in cells) free.Add(c);
        }
        return false;
    }
}
