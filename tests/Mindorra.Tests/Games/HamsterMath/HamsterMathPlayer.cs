using System.Globalization;
using System.Text.RegularExpressions;
using Games.HamsterMath;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the hamster game from the screen: it reads the bubbles of the hamsters still holding one and the prompt bubble,
/// works the values out with its own reading of "a op b", and taps the next hamster of the asked order (right) or one
/// later in it (wrong). Every third time a round is down to its last hamster it lets that one wait, which counts as
/// popped after the grace time.
/// </summary>
public sealed partial class HamsterMathPlayer : IAutoPlayer
{
    private readonly HamsterMath _game;
    private Hamster? _waiting, _tapped;
    private int _lastOnes;

    /// <summary>Rounds whose last hamster it let wait.</summary>
    public int Waited { get; private set; }

    public HamsterMathPlayer(HamsterMath game) => _game = game;

    [GeneratedRegex(@"^\s*(-?\d+)\s*(?:([-+x/])\s*(-?\d+))?\s*$")]
    private static partial Regex Expression();

    /// <summary>The value of a bubble's text: a number, or two numbers with +, -, x or /.</summary>
    public static int ValueOf(string text)
    {
        var m = Expression().Match(text);
        if (!m.Success) throw new FormatException($"a bubble the player cannot read: '{text}'");
        var a = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        if (!m.Groups[2].Success) return a;
        var b = int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
        return m.Groups[2].Value switch { "+" => a + b, "-" => a - b, "x" => a * b, _ => a / b };
    }

    /// <summary>The order the prompt bubble asks for.</summary>
    public bool AskedAscending
    {
        get
        {
            var text = _game._promptBubbleLabel?.Text ?? "";
            if (text.Contains("smallest to biggest", StringComparison.Ordinal)) return true;
            if (text.Contains("biggest to smallest", StringComparison.Ordinal)) return false;
            throw new InvalidOperationException($"a prompt the player cannot read: '{text}'");
        }
    }

    /// <summary>The hamsters on screen still holding a bubble.</summary>
    public List<Hamster> Waiting() =>
        _game._hamsters.Where(h => h.GameObject.ActiveInHierarchy && h._bubble?._sprite is { Alpha: > 0.5f } && h.ShownPicture != Hamster.Happy).ToList();

    /// <summary>The waiting hamsters in the asked order.</summary>
    public List<Hamster> InOrder()
    {
        var list = Waiting().Select(h => (h, v: ValueOf(h.text))).OrderBy(p => p.v).Select(p => p.h).ToList();
        if (!AskedAscending) list.Reverse();
        return list;
    }

    private static bool Grown(Hamster h) => h.Transform.LocalScale.X is > 0.98f and < 1.2f;

    public bool ReadyForAnswer
    {
        get
        {
            if (_waiting != null && Waiting().Contains(_waiting)) return false;
            _waiting = null;
            // A tap is settled once its hamster pops or looks sad; the player looks again after that.
            if (_tapped != null)
            {
                if (Waiting().Contains(_tapped) && _tapped.ShownPicture != Hamster.Sad) return false;
                _tapped = null;
                return false;
            }
            return _game.currentState == TestState.AwaitingInput && Waiting() is { Count: > 0 } shown
                   && shown.All(Grown) && shown.All(h => h.ShownPicture != Hamster.Sad);
        }
    }

    public bool Answer(TestHost host, bool right)
    {
        var order = InOrder();
        if (right && order.Count == 1 && ++_lastOnes % 3 == 0)
        {
            _waiting = order[0];
            Waited++;
            return true;
        }
        var pick = right || order.Count < 2 ? order[0] : order[^1];
        _tapped = pick;
        host.Tap(pick.GameObject);
        return right || order.Count >= 2;
    }
}
