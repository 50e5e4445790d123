using Games.RiduruvIdorerav;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the number pyramid from the screen: once the rows stand still and the submit button is in, it reads each
/// row's plaque text from the top down, works out its value with × and ÷ before + and −, and drags plaques, one place
/// at a time from the top, until the values ascend (or, on purpose, until two of them stand the wrong way round); then
/// it taps the submit button.
/// </summary>
public sealed class RiduruvIdoreravPlayer : IAutoPlayer
{
    private readonly Main _game;

    /// <summary>Plaques the player dragged, over the session.</summary>
    public int Drags { get; private set; }

    public RiduruvIdoreravPlayer(Main game) => _game = game;

    /// <summary>The rows on screen, from the top down.</summary>
    private List<PyramidRow> ShownRows() =>
        _game.rows.Where(r => r.GameObject.ActiveInHierarchy).OrderByDescending(r => r.Transform.Position.Y).ToList();

    private static Expression? PlaqueIn(PyramidRow row) =>
        row.Transform.Children.Select(t => t.GameObject.GetComponent<Expression>()).FirstOrDefault(e => e != null);

    public bool ReadyForAnswer
    {
        get
        {
            if (_game.currentState != TestState.AwaitingInput || _game.buttonTween is not { Enabled: false, Factor: >= 1f }) return false;
            var rows = ShownRows();
            return rows.Count >= 2 && rows.All(r => !r.IsMoving && PlaqueIn(r) is { IsSpringing: false, IsDragging: false, HitArea.Enabled: true });
        }
    }

    /// <summary>The value of a plaque's text as a reader works it out.</summary>
    public static float ValueOf(string shown) => (float)ArithmeticReader.Value(shown);

    public bool Answer(TestHost host, bool right)
    {
        var values = ShownRows().Select(r => ValueOf(PlaqueIn(r)!.expressionText!.Text)).ToList();
        var target = values.OrderBy(v => v).ToList();
        var asMeant = true;
        if (!right)
        {
            // Two rows the wrong way round; with every value equal no order is wrong.
            var i = Enumerable.Range(0, target.Count - 1).FirstOrDefault(k => target[k] != target[k + 1], -1);
            if (i < 0) asMeant = false;
            else (target[i], target[i + 1]) = (target[i + 1], target[i]);
        }
        for (var place = 0; place < target.Count; place++)
        {
            var rows = ShownRows();
            var shown = rows.Select(r => ValueOf(PlaqueIn(r)!.expressionText!.Text)).ToList();
            if (shown[place] == target[place]) continue;
            var from = shown.FindIndex(place + 1, v => v == target[place]);
            DragPlaque(host, PlaqueIn(rows[from])!, rows[place]);
        }
        host.Tap(_game.buttonTween!.GameObject);
        host.Step();
        return asMeant;
    }

    /// <summary>Drags <paramref name="plaque"/> onto <paramref name="row"/> and waits until every plaque rests again.</summary>
    public void DragPlaque(TestHost host, Expression plaque, PyramidRow row, int steps = 10)
    {
        host.Drag(TestHost.ScreenPointOf(plaque.GameObject), TestHost.ScreenPointOf(row.GameObject), steps);
        Drags++;
        host.StepUntil(() => ShownRows().All(r => PlaqueIn(r) is { IsSpringing: false }) && Expression.All.All(e => !e.IsDragging), 120, "the plaques to rest");
    }
}
