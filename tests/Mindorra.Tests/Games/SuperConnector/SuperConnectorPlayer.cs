using System.Numerics;
using Games.SuperConnector;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the shape crossword from the screen. It reads the slots as the runs of slot-coloured cells (slots never touch
/// side by side, so two slot cells next to each other belong to one slot), reads each tray piece's shapes, fits the
/// pieces to the slots as a player would, and drags each piece onto a cell of its slot that no other slot crosses.
/// Right is a quick solve; wrong first drops a piece where it does not fit and then solves slowly enough to lose a level.
/// </summary>
public sealed class SuperConnectorPlayer : IAutoPlayer
{
    private readonly SuperConnector _game;

    /// <summary>Per answer, the slowest solve that still counts toward a level rise.</summary>
    public readonly List<float> FastLimits = new();
    public int RefusedDrops { get; private set; }
    /// <summary>Rounds that closed before every piece had been dragged onto the board.</summary>
    public int EarlyEnds { get; private set; }

    public SuperConnectorPlayer(SuperConnector game) => _game = game;

    private IEnumerable<SuperWord> TrayPieces => _game._answers.Where(p => p.GameObject.ActiveInHierarchy && !p.IsCopy);

    private static IEnumerable<SuperWord> Copies => SceneObject.FindObjectsOfType<SuperWord>().Where(w => w.IsCopy);

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && TrayPieces.Any() && TrayPieces.All(p => p.HitArea is { Enabled: true })
        && !Copies.Any() && _game._answerTween is { Enabled: false };

    /// <summary>The slots seen on the board: runs of two or more slot-coloured cells.</summary>
    public List<List<SuperCell>> SeenSlots()
    {
        var slotColour = _game._answerGridColor;
        var shown = _game._activeCells.Where(c => c.GameObject.ActiveInHierarchy && c.backgroundColor == slotColour).ToDictionary(c => (c.x, c.y));
        var slots = new List<List<SuperCell>>();
        foreach (var (dx, dy) in new[] { (1, 0), (0, 1) })
            foreach (var cell in shown.Values)
            {
                if (shown.ContainsKey((cell.x - dx, cell.y - dy))) continue;
                var run = new List<SuperCell>();
                for (var (x, y) = (cell.x, cell.y); shown.TryGetValue((x, y), out var next); x += dx, y += dy) run.Add(next);
                if (run.Count >= 2) slots.Add(run);
            }
        return slots;
    }

    public bool Answer(TestHost host, bool right)
    {
        var d = _game.currentDifficulty;
        FastLimits.Add(d.time.estRound / Math.Max(0.01f, d.time.correctMult));
        var slots = SeenSlots();
        var pieces = TrayPieces.ToList();
        var fit = CrosswordFit.Fit(slots.Select(s => (IReadOnlyList<(int, int)>)s.Select(c => (c.x, c.y)).ToList()).ToList(), pieces.Select(p => p.ShownShapes).ToList())
                  ?? throw new InvalidOperationException("the pieces shown do not fit the slots shown");
        if (!right)
        {
            DropWhereItDoesNotFit(host, pieces[0], slots);
            host.StepSeconds(d.time.estRound / Math.Max(0.01f, d.time.incorrectMult) + 1f);
        }
        var crossings = slots.SelectMany(s => s).GroupBy(c => c).Where(g => g.Count() > 1).Select(g => g.Key).ToHashSet();
        for (var p = 0; p < pieces.Count; p++)
        {
            if (_game.currentState != TestState.AwaitingInput)
            {
                EarlyEnds++;
                break;
            }
            var target = slots[fit[p]].First(c => !crossings.Contains(c));
            DragOnto(host, pieces[p], target);
        }
        return true;
    }

    /// <summary>
    /// A piece dropped on a cell of a slot of another length that no slot of its own length crosses (or, when there is
    /// none, on a bare cell): a crossing would take the piece into the slot it does fit.
    /// </summary>
    private void DropWhereItDoesNotFit(TestHost host, SuperWord piece, List<List<SuperCell>> slots)
    {
        var fitting = slots.Where(s => s.Count == piece.size).SelectMany(s => s).ToHashSet();
        var cell = slots.Where(s => s.Count != piece.size).SelectMany(s => s).FirstOrDefault(c => !fitting.Contains(c))
                   ?? _game._activeCells.First(c => c.GameObject.ActiveInHierarchy && c.backgroundColor != _game._answerGridColor);
        DragOnto(host, piece, cell);
        RefusedDrops++;
    }

    private void DragOnto(TestHost host, SuperWord piece, SuperCell cell)
    {
        host.Drag(TestHost.ScreenPointOf(piece._background!.GameObject), TestHost.ScreenPointOf(cell._background!.GameObject), steps: 8);
        host.StepUntil(() => !Copies.Any(c => c.IsDragging || c.currentAnswer == null) || _game.currentState != TestState.AwaitingInput, 60 * 5, "the piece to settle");
    }
}
