using System.Numerics;
using Games.GridLock;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the sliding-block puzzle from the screen. It reads the blocks shown on the board: each block's cells from
/// its place, length and turn, the red car as the block on the exit row with the red tint. It solves what it reads
/// by breadth-first search and drags each block of the solution by its distance, then lets the car drive out.
/// Right is a shortest solution; wrong first wastes moves, sliding one block away and back.
/// </summary>
public sealed class GridLockPlayer : IAutoPlayer
{
    private readonly GridLock _game;
    /// <summary>Wasted moves before a wrong answer's solution.</summary>
    public int WastedMoves { get; set; } = 8;
    /// <summary>Rounds whose shown moves matched the shown target at the end, read from the labels.</summary>
    public int RoundsAtTarget { get; private set; }
    public int MovesDragged { get; private set; }

    public GridLockPlayer(GridLock game) => _game = game;

    private IEnumerable<GridLockBlock> Shown() =>
        _game._activeBlocks.Where(b => b.GameObject.ActiveInHierarchy && b.Transform.Parent == _game._cellGrid!.Transform.Parent);

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && _game._movementHistory.Count == 0 && Shown().Any() && Shown().All(b => b.Collider && !b._snapToPosition && !b.IsSpringing);

    /// <summary>The board as seen: each shown block's first cell from its place on the board, the red car first.</summary>
    public List<SeenBlock> SeenBoard()
    {
        var blocks = Shown().Select(b =>
        {
            var red = b._sprite!.SpriteName.StartsWith("answer", StringComparison.Ordinal);
            return (Layout: Seen(_game, b), Red: red, Block: b);
        }).OrderByDescending(x => x.Red).ToList();
        _seen = blocks.Select(x => x.Block).ToList();
        return blocks.Select(x => x.Layout).ToList();
    }

    private List<GridLockBlock> _seen = [];

    /// <summary>A block as seen on the board: its first cell from its place, its length from its picture, its turn.</summary>
    public static SeenBlock Seen(GridLock game, GridLockBlock b)
    {
        float a = game.cellWidth;
        var p = b.Transform.LocalPosition;
        var vertical = MathF.Abs(b.Transform.LocalRotation.Z) > 0.1f;
        var length = (int)MathF.Round(b._sprite!.Width / a);
        var centreCol = (p.X + a * 2.5f) / a;
        var centreRow = -p.Y / a;
        var row = (int)MathF.Round(vertical ? centreRow - (length - 1) * 0.5f : centreRow);
        var col = (int)MathF.Round(vertical ? centreCol : centreCol - (length - 1) * 0.5f);
        return new SeenBlock(row, col, length, vertical);
    }

    public bool Answer(TestHost host, bool right)
    {
        var board = SeenBoard();
        var wasted = 0;
        if (!right)
            while (wasted < WastedMoves)
            {
                var at = SlidingBlockSearch.Positions(board);
                var slide = SlidingBlockSearch.Slides(board, at).Where(s => s.Block != 0).DefaultIfEmpty((Block: -1, To: 0)).First();
                if (slide.Block < 0) break;
                var back = at[slide.Block];
                Slide(host, slide.Block, back, slide.To);
                Slide(host, slide.Block, slide.To, back);
                wasted += 2;
            }
        foreach (var (block, to) in SlidingBlockSearch.Solve(SeenBoard()) ?? throw new InvalidOperationException("the board shown has no way out"))
            Slide(host, block, SlidingBlockSearch.Positions(SeenBoard())[block], to);
        host.StepUntil(() => _game.currentState != TestState.AwaitingInput, 60 * 10, "the red car to drive out");
        var moves = _game._movesTakenLabel!.Text;
        var target = _game._movesParLabel!.Text;
        if (Number(moves) <= Number(target)) RoundsAtTarget++;
        return true;
    }

    private static int Number(string label) => int.Parse(new string(label.Where(char.IsDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Drags the seen block from coordinate <paramref name="from"/> to <paramref name="to"/> along its axis.</summary>
    private void Slide(TestHost host, int index, int from, int to)
    {
        var block = _seen[index];
        var start = TestHost.ScreenPointOf(block.GameObject);
        var cells = (to - from) * _game.cellWidth;
        var end = block.rotated ? start + new Vector2(0, cells) : start + new Vector2(cells, 0);
        host.Drag(start, end, steps: 8);
        MovesDragged++;
        host.StepUntil(() => !block._snapToPosition, 60 * 3, "the block to settle");
        host.Step(2);
    }
}
