using Games.VodEvoraro;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The coloured-dots game's automatic player: once the rings take taps, a right answer taps every dot of
/// the asked colour, a wrong one taps a dot of another colour.
/// </summary>
public sealed class VodEvoraroPlayer(Main game) : IAutoPlayer
{
    private VodEvoraroLevel Level => game.level!;

    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput && Level.ShownDots.Any() && Level.ShownDots.All(d => d.IsTappable);

    public bool Answer(TestHost host, bool right)
    {
        var dots = Level.ShownDots.ToList();
        var wrong = dots.FirstOrDefault(d => !d.isCorrectCell);
        if (!right && wrong != null)
        {
            host.Tap(wrong.GameObject);
            host.Step();
            return true;
        }
        foreach (var dot in dots.Where(d => d.isCorrectCell))
        {
            host.Tap(dot.GameObject);
            host.Step();
        }
        return right;
    }
}
