using System.Globalization;
using System.Numerics;
using Games.NumberNodes;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the number-path game from the screen: it reads the numbers on the cells it can see, where they stand, and the
/// target on the white centre display. Right: its own search finds a path of neighbouring cells that makes the target,
/// and it taps along it or swipes through it, by turns. Wrong: by turns it taps a cell and then one next to neither end,
/// or builds a path that goes over the target.
/// </summary>
public sealed class NumberNodesPlayer : IAutoPlayer
{
    private readonly NumberNodes _game;
    private int _rightAnswers, _wrongAnswers;

    public NumberNodesPlayer(NumberNodes game) => _game = game;

    /// <summary>A cell on show: its object, its number, its row and column worked out from where it stands.</summary>
    public sealed record SeenCell(GameObject Cell, int Number, int Row, int Column, bool Lit);

    /// <summary>The cells on show at full size and at rest, with their places on the board.</summary>
    public List<SeenCell> SeenCells()
    {
        var shown = _game.cells
            .Where(c => c && c.GameObject.ActiveInHierarchy && c._sprite is { Enabled: true } && c.Transform.LocalScale.X > 0.5f && c._label != null)
            .Select(c => (Cell: c, Number: int.TryParse(c._label!.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1,
                At: c.Transform.LocalPosition))
            .Where(c => c.Number > 0).ToList();
        if (shown.Count == 0) return [];
        var step = _game._grid!.CellWidth;
        var (left, top) = (shown.Min(c => c.At.X), shown.Max(c => c.At.Y));
        return shown.Select(c => new SeenCell(c.Cell.GameObject, c.Number, (int)MathF.Round((top - c.At.Y) / step),
            (int)MathF.Round((c.At.X - left) / step), c.Cell.SpriteName == NumberNodesElement.PathSprite)).ToList();
    }

    /// <summary>The target on the display while it is white; null while it is tinted or blank.</summary>
    public int? Target =>
        _game._spr is { Color: var ink } && ink.R > 0.9f && ink.G > 0.9f && ink.B > 0.9f
        && int.TryParse(_game._lbl?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? t : null;

    /// <summary>Every cell of the board is at rest, none is lit, and the white display shows the target.</summary>
    public bool ReadyForAnswer
    {
        get
        {
            if (_game.currentState != TestState.AwaitingInput || Target == null) return false;
            var cells = SeenCells();
            return cells.Count >= 12 && cells.All(c => !c.Lit) && _game.cells.All(c => c._tween is not { Enabled: true });
        }
    }

    public bool Answer(TestHost host, bool right)
    {
        var cells = SeenCells();
        var target = Target!.Value;
        if (right)
        {
            var found = Solve(cells, target);
            if (found == null) return false;
            if (_rightAnswers++ % 2 == 0) TapAlong(host, found);
            else SwipeThrough(host, found);
            return true;
        }
        var kind = _wrongAnswers++ % 2;
        var wrong = (kind == 0 ? FarPair(cells) : Overshoot(cells, target)) ?? FarPair(cells);
        if (wrong == null) return false;
        TapAlong(host, wrong);
        return true;
    }

    private static bool Next(SeenCell a, SeenCell b) => Math.Abs(a.Row - b.Row) + Math.Abs(a.Column - b.Column) == 1;

    /// <summary>A simple path of two cells or more whose numbers make <paramref name="target"/>, by a depth-first search.</summary>
    public static List<SeenCell>? Solve(List<SeenCell> cells, int target)
    {
        var path = new List<SeenCell>();
        foreach (var start in cells)
            if (Extend(cells, target, start, 0, path)) return path;
        return null;
    }

    private static bool Extend(List<SeenCell> cells, int target, SeenCell cell, int sum, List<SeenCell> path)
    {
        sum += cell.Number;
        if (sum > target) return false;
        path.Add(cell);
        if (sum == target && path.Count >= 2) return true;
        foreach (var next in cells)
            if (Next(cell, next) && !path.Contains(next) && Extend(cells, target, next, sum, path)) return true;
        path.RemoveAt(path.Count - 1);
        return false;
    }

    /// <summary>Two cells far apart: the second is next to neither end of a path of the first.</summary>
    private static List<SeenCell>? FarPair(List<SeenCell> cells)
    {
        var first = cells[0];
        var far = cells.FirstOrDefault(c => Math.Abs(c.Row - first.Row) + Math.Abs(c.Column - first.Column) >= 2);
        return far == null ? null : [first, far];
    }

    /// <summary>A path that goes over the target without passing through it on the way, by a depth-first search.</summary>
    private static List<SeenCell>? Overshoot(List<SeenCell> cells, int target)
    {
        var path = new List<SeenCell>();
        foreach (var start in cells)
            if (Over(cells, target, start, 0, path)) return path;
        return null;
    }

    private static bool Over(List<SeenCell> cells, int target, SeenCell cell, int sum, List<SeenCell> path)
    {
        sum += cell.Number;
        if (sum == target && path.Count >= 1) return false;
        path.Add(cell);
        if (sum > target) return true;
        foreach (var next in cells)
            if (Next(cell, next) && !path.Contains(next) && Over(cells, target, next, sum, path)) return true;
        path.RemoveAt(path.Count - 1);
        return false;
    }

    private static void TapAlong(TestHost host, List<SeenCell> cells)
    {
        foreach (var cell in cells)
        {
            host.Tap(cell.Cell);
            host.Step();
        }
    }

    /// <summary>One press on the first cell, the finger drawn through the others, released on the last.</summary>
    private static void SwipeThrough(TestHost host, List<SeenCell> cells)
    {
        host.Press(TestHost.ScreenPointOf(cells[0].Cell));
        host.Step();
        for (var i = 1; i < cells.Count; i++)
        {
            var (from, to) = (TestHost.ScreenPointOf(cells[i - 1].Cell), TestHost.ScreenPointOf(cells[i].Cell));
            for (var s = 1; s <= 4; s++)
            {
                host.MoveTo(Vector2.Lerp(from, to, s / 4f));
                host.Step();
            }
        }
        host.Release();
        host.Step();
    }
}
