using System.Numerics;
using Games.RubiksFace;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Solves the grid from the screen. It reads the target's colours and the colours of the working tiles that stand
/// inside the centre block, finds the fewest shifts by its own breadth-first search, and drags one tile of each line
/// one slot. Right is a quick solve. Wrong is, in turn, a move away and a slow solve (a level lost), or a skip.
/// </summary>
public sealed class RubiksFacePlayer : IAutoPlayer
{
    private readonly RubiksFace _game;
    private int _wrongs;

    /// <summary>Per solved round, the slowest solve that still counts toward a level rise.</summary>
    public readonly List<float> FastLimits = new();
    public int Drags { get; private set; }
    public int Skips { get; private set; }
    /// <summary>Drags beyond the fewest shifts: the move away and its undoing.</summary>
    public int ExtraDrags { get; private set; }
    /// <summary>Per solved round, the fewest shifts the player's search found.</summary>
    public readonly List<int> Shortest = new();

    public RubiksFacePlayer(RubiksFace game) => _game = game;

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && _game._tilesTakeInput && !_game._tilesMoving
        && _game._tilesGridShowTween is { Enabled: false } && _game._answerGridShowTween is { Enabled: false }
        && _game._allTiles.All(t => t.GetComponent<SpringPosition>() is not { IsPlaying: true });

    /// <summary>The working tiles, their on-screen step, and the centre of the grid as drawn.</summary>
    private (float Step, Vector3 Centre) Geometry()
    {
        var tiles = _game._allTiles;
        var first = tiles[0].Transform.Position;
        var step = tiles.Skip(1).Select(t => Vector3.Distance(t.Transform.Position, first)).Where(d => d > 1f).Min();
        var xs = tiles.Select(t => t.Transform.Position.X).ToList();
        var ys = tiles.Select(t => t.Transform.Position.Y).ToList();
        return (step, new Vector3((xs.Min() + xs.Max()) / 2, (ys.Min() + ys.Max()) / 2, 0));
    }

    /// <summary>The tile drawn at (row, column) of the centre block, counted from its top-left tile.</summary>
    private RubiksTile CentreTile(int row, int col)
    {
        var (step, centre) = Geometry();
        var at = centre + new Vector3((col - 1) * step, (1 - row) * step, 0);
        return _game._allTiles.OrderBy(t => Vector3.DistanceSquared(t.Transform.Position, at)).First();
    }

    /// <summary>The target and the centre block as seen, coded by the player's own numbering of the colours.</summary>
    public (int[] Target, int[] Centre) Seen()
    {
        var colours = new List<Color>();
        int Code(Color c)
        {
            var i = colours.IndexOf(c);
            if (i >= 0) return i;
            colours.Add(c);
            return colours.Count - 1;
        }
        var answers = _game._answerTiles.OrderByDescending(t => MathF.Round(t.Transform.Position.Y)).ThenBy(t => t.Transform.Position.X).ToList();
        var target = answers.Select(t => Code(t.color)).ToArray();
        var centre = new int[9];
        for (var i = 0; i < 9; i++) centre[i] = Code(CentreTile(i / 3, i % 3).color);
        return (target, centre);
    }

    public bool Answer(TestHost host, bool right)
    {
        var d = _game.currentDifficulty;
        if (!right && _wrongs++ % 2 == 1)
        {
            Skip(host);
            return true;
        }
        FastLimits.Add(d.time.estRound / Math.Max(0.01f, d.time.correctMult));
        var (target, centre) = Seen();
        Shortest.Add(LineShiftSearch.Solve(centre, target)!.Count);
        if (!right)
        {
            // A shift that takes the centre farther from the target, or, where it is already as far as it can be, any shift.
            var now = LineShiftSearch.Distance(centre, target);
            var options = LineShiftSearch.Moves.Select(m => (Move: m, Distance: LineShiftSearch.Distance(LineShiftSearch.Apply(centre, m), target))).ToList();
            var away = options.OrderByDescending(o => o.Distance).First();
            ExtraDrags += 1 + away.Distance - now;
            Shift(host, away.Move);
            host.StepSeconds(d.time.estRound / Math.Max(0.01f, d.time.incorrectMult) + 1f);
        }
        for (var guard = 0; guard < 20 && _game.currentState == TestState.AwaitingInput; guard++)
        {
            (target, centre) = Seen();
            var path = LineShiftSearch.Solve(centre, target) ?? throw new InvalidOperationException("the centre cannot reach the target");
            if (path.Count == 0) break;
            Shift(host, path[0]);
        }
        return true;
    }

    /// <summary>Drags the middle tile of a centre line one slot (and the drag threshold) along the line, then waits for the snap.</summary>
    public void Shift(TestHost host, (int Line, int Direction) move)
    {
        var (step, _) = Geometry();
        var (line, direction) = move;
        var tile = direction is Shifts.Left or Shifts.Right ? CentreTile(line, 1) : CentreTile(1, line);
        var from = TestHost.ScreenPointOf(tile.GameObject);
        var reach = step + 12f;
        var by = direction switch
        {
            Shifts.Left => new Vector2(-reach, 0),
            Shifts.Right => new Vector2(reach, 0),
            Shifts.Up => new Vector2(0, -reach),
            _ => new Vector2(0, reach),
        };
        host.Drag(from, from + by, steps: 6);
        Drags++;
        host.StepUntil(() => !_game._tilesMoving || _game.currentState != TestState.AwaitingInput, 60 * 5, "the line to snap");
        host.Step(2);
    }

    private void Skip(TestHost host)
    {
        var state = _game.currentState;
        host.Tap(_game.topGamePanel!.skipRoundButton!.GameObject);
        var popUp = _game.gamePopUp!;
        host.StepUntil(() => popUp.IsOpen, 120, "the question");
        host.Step(30);
        host.Tap(popUp.yesButton!.GameObject);
        host.StepUntil(() =>
        {
            if (host.Find("AdCloseButton") is { ActiveInHierarchy: true } ad) host.Tap(ad);
            return _game.currentState != state;
        }, 60 * 20, "the round to leave after the question");
        Skips++;
    }
}

/// <summary>The player's own search over 3 × 3 patterns (cells row by row) and the twelve line shifts.</summary>
public static class LineShiftSearch
{
    public static readonly (int Line, int Direction)[] Moves =
        Enumerable.Range(0, 3).SelectMany(l => Enumerable.Range(0, 4).Select(d => (l, d))).ToArray();

    public static int[] Apply(int[] cells, (int Line, int Direction) move)
    {
        var (line, direction) = move;
        var result = (int[])cells.Clone();
        for (var i = 0; i < 3; i++)
        {
            switch (direction)
            {
                case Shifts.Left: result[line * 3 + i] = cells[line * 3 + (i + 1) % 3]; break;
                case Shifts.Right: result[line * 3 + i] = cells[line * 3 + (i + 2) % 3]; break;
                case Shifts.Up: result[i * 3 + line] = cells[(i + 1) % 3 * 3 + line]; break;
                default: result[i * 3 + line] = cells[(i + 2) % 3 * 3 + line]; break;
            }
        }
        return result;
    }

    /// <summary>A shortest list of shifts from <paramref name="from"/> to <paramref name="to"/>; null when none reaches it.</summary>
    public static List<(int Line, int Direction)>? Solve(int[] from, int[] to)
    {
        string Key(int[] c) => string.Join(",", c);
        var goal = Key(to);
        var back = new Dictionary<string, (string Parent, (int, int) Move)?> { [Key(from)] = null };
        var queue = new Queue<int[]>();
        queue.Enqueue(from);
        while (queue.Count > 0)
        {
            var cells = queue.Dequeue();
            var key = Key(cells);
            if (key == goal)
            {
                var path = new List<(int, int)>();
                for (var k = key; back[k] is { } step; k = step.Parent) path.Add(step.Move);
                path.Reverse();
                return path;
            }
            foreach (var move in Moves)
            {
                var next = Apply(cells, move);
                if (back.TryAdd(Key(next), (key, move))) queue.Enqueue(next);
            }
        }
        return null;
    }

    public static int Distance(int[] from, int[] to) => Solve(from, to)?.Count ?? int.MaxValue;
}
