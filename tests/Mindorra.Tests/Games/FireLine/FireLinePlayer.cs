using System.Globalization;
using Games.FireLine;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the falling-numbers game from the screen: it reads the numbers on the tiles it can see and tap, the answers
/// shown and the equation line. Right: a small solver finds two tiles and an operator that make a shown answer, and it
/// taps them. Wrong: it taps nothing and waits until a glowing tile over the burn line has burned.
/// </summary>
public sealed class FireLinePlayer : IAutoPlayer
{
    private readonly Main _game;
    private float _answeredAt = float.NegativeInfinity;

    public FireLinePlayer(Main game) => _game = game;

    /// <summary>The tiles on show that take a tap, with their numbers as written.</summary>
    private List<(FireLineNumber Tile, int Number)> VisibleTiles() =>
        _game._rows.SelectMany(r => r.tiles)
            .Where(t => t.sprite is { Alpha: > 0.9f } && t.hit is { Enabled: true } && t.label != null
                        && int.TryParse(t.label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            .Select(t => (t, int.Parse(t.label!.Text, CultureInfo.InvariantCulture))).ToList();

    private List<int> ShownAnswers() =>
        _game._answers.Where(a => a.GameObject.ActiveInHierarchy && a._label != null)
            .Select(a => int.TryParse(a._label!.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : -1)
            .Where(v => v >= 0).ToList();

    /// <summary>Two shown tiles (by index) and a shown operator whose sum is a shown answer, worked out as a player would.</summary>
    private (int First, string Operator, int Second)? Solution()
    {
        var numbers = VisibleTiles().Select(t => t.Number).ToList();
        var answers = ShownAnswers();
        var operators = _game._operators.Select(o => o.label?.Text).OfType<string>().Where(t => t.Length > 0).ToList();
        for (var i = 0; i < numbers.Count; i++)
            for (var j = 0; j < numbers.Count; j++)
                foreach (var op in operators)
                {
                    if (i == j) continue;
                    var value = ArithmeticReader.Value($"{numbers[i]} {op} {numbers[j]}");
                    if (double.IsFinite(value) && value == Math.Floor(value) && answers.Contains((int)value)) return (i, op, j);
                }
        return null;
    }

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && _game._equationLabel is { Text.Length: 0 }
        && GameTime.Time - _answeredAt >= 0.3f && Solution() != null;

    public bool Answer(TestHost host, bool right)
    {
        _answeredAt = GameTime.Time;
        return right ? MakeAnswer(host) : LetARowBurn(host);
    }

    private bool MakeAnswer(TestHost host)
    {
        var tiles = VisibleTiles();
        if (Solution() is not { } s) return false;
        host.Tap(tiles[s.First].Tile.GameObject);
        host.Step();
        host.Tap(_game._operators.First(o => o.label?.Text == s.Operator).GameObject);
        host.Step();
        host.Tap(tiles[s.Second].Tile.GameObject);
        host.Step();
        return true;
    }

    /// <summary>Waits, tapping nothing, until a tile seen glowing above the burn line has gone.</summary>
    private bool LetARowBurn(TestHost host)
    {
        List<GameObject> Glowing() => VisibleTiles().Where(t => t.Tile.sprite!.Color.G < 0.8f).Select(t => t.Tile.GameObject).ToList();
        var watched = new List<GameObject>();
        host.StepUntil(() =>
        {
            if (_game.currentState == TestState.GameComplete) return true;
            if (watched.Count == 0) watched = Glowing();
            return watched.Count > 0 && watched.Any(go => !VisibleTiles().Any(t => t.Tile.GameObject == go));
        }, 60 * 100, "a row to burn");
        _answeredAt = GameTime.Time;
        return true;
    }
}
