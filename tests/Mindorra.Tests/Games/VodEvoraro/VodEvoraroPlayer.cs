using Games.VodEvoraro;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The coloured-dots game's automatic player, playing from the screen: it remembers each dot's colour while the colours
/// show, reads the asked colour from the question ("3 orange dots"), and once the rings take taps a right answer taps
/// every dot it remembers in that colour, a wrong one a dot of another colour.
/// </summary>
public sealed class VodEvoraroPlayer : IAutoPlayer
{
    private readonly Main game;
    private readonly Dictionary<VodEvoraroAnswer, Color> _seen = new();

    /// <summary>Make it once the scene is loaded: it watches every round from the start.</summary>
    public VodEvoraroPlayer(Main game)
    {
        this.game = game;
        PlayerEyes.Open(Watch);
    }

    private VodEvoraroLevel Level => game.level!;

    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput && Level.ShownDots.Any() && Level.ShownDots.All(d => d.IsTappable);

    /// <summary>While a dot's colour is fully shown, it is remembered (a new round shows new colours).</summary>
    private void Watch()
    {
        foreach (var dot in Level.ShownDots)
            if (dot.ringBackgroundTween is { value: >= 0.99f } && dot.ringBackground != null) _seen[dot] = dot.ringBackground.Color;
    }

    /// <summary>The colour word the question asks for: "3 light blue dots" asks for "light blue".</summary>
    public string AskedColour()
    {
        var words = Level.title!.Text.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(' ', words[1..^1]);
    }

    public bool Answer(TestHost host, bool right)
    {
        var asked = AskedColour();
        var dots = Level.ShownDots.ToList();
        var wrong = dots.FirstOrDefault(d => _seen.TryGetValue(d, out var c) && !ColourWords.Names(asked, c));
        if (!right && wrong != null)
        {
            host.Tap(wrong.GameObject);
            host.Step();
            _seen.Clear();
            return true;
        }
        foreach (var dot in dots.Where(d => _seen.TryGetValue(d, out var c) && ColourWords.Names(asked, c)))
        {
            host.Tap(dot.GameObject);
            host.Step();
        }
        _seen.Clear();
        return right;
    }
}
