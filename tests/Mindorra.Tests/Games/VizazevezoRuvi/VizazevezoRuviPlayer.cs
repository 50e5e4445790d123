using System.Globalization;
using Games.VizazevezoRuvi;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The race's automatic player, playing from the screen: it reads the equation on the panel (its symbols, numbers and
/// superscripts), works out X, reads the numbers on the buttons shown and taps the one with X, or on purpose another.
/// </summary>
public sealed class VizazevezoRuviPlayer : IAutoPlayer
{
    private readonly Main game;

    public VizazevezoRuviPlayer(Main game) => this.game = game;

    /// <summary>The equation's places as drawn, left to right: a symbol or a number with its superscript (or null).</summary>
    public List<(string Base, int? Exponent)> EquationOnScreen() =>
        game.equationElements.Where(e => e.GameObject.ActiveSelf)
            .OrderBy(e => e.Transform.LocalPosition.X)
            .Select(e => (e.baseLabel!.Text, e.exponent!.GameObject.ActiveSelf ? int.Parse(e.exponent.Text, CultureInfo.InvariantCulture) : (int?)null))
            .ToList();

    /// <summary>X worked out from what the panel shows, or null when it reads as no equation of the race.</summary>
    public int? SolveForX()
    {
        var places = EquationOnScreen();
        if (places.Count < 3 || places[0].Base != "X") return null;
        int Value(int i) => (int)Math.Pow(int.Parse(places[i].Base, CultureInfo.InvariantCulture), places[i].Exponent ?? 1);
        if (places.Count == 3 && places[1].Base == "=") return Value(2);
        if (places.Count != 5) return null;
        if (places[1].Base == "=") return places[3].Base == "+" ? Value(2) + Value(4) : Value(2) - Value(4);
        // X + b = a, X − b = a
        return places[1].Base == "+" ? Value(4) - Value(2) : Value(4) + Value(2);
    }

    /// <summary>The buttons on screen, fully shown and taking taps, with the numbers they show.</summary>
    public List<(KitSprite Button, int Number)> ButtonsOnScreen() =>
        game.answerButtons.Select(b => b.GetComponent<KitSprite>()!)
            .Where(s => s.Alpha > 0.99f && s.GetComponent<HitArea>() is { Enabled: true })
            .Select(s => (s, int.Parse(s.GetComponentInChildren<KitLabel>()!.Text, CultureInfo.InvariantCulture)))
            .ToList();

    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput && game.equationTween is { Enabled: false }
        && ButtonsOnScreen().Count > 0 && SolveForX() != null;

    public bool Answer(TestHost host, bool right)
    {
        var x = SolveForX()!.Value;
        var buttons = ButtonsOnScreen();
        var target = buttons.FirstOrDefault(b => (b.Number == x) == right);
        if (target.Button == null) target = buttons.First(b => b.Number == x);
        host.Tap(target.Button.GameObject);
        return target.Number == x == right;
    }
}
