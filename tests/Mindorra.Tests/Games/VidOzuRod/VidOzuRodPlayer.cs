using Games.VidOzuRod;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the odd-portrait game from the screen: once every tile stands and takes taps it reads each tile's picture and
/// whether it is mirrored, and taps the one look that appears once (right) or one of the look shared by the rest (wrong).
/// </summary>
public sealed class VidOzuRodPlayer(Main game) : IAutoPlayer
{
    private IEnumerable<Person> Shown => game.people.Where(p => p.IsActive);

    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput && Shown.Any() && Shown.All(p => p.IsAllowInput);

    /// <summary>What a tile shows: its picture and its facing.</summary>
    public static string Look(Person p) => p.ShownPicture + (p.ShownMirrored ? "~" : "");

    /// <summary>The tile whose look no other tile shares, or null when the screen shows none.</summary>
    public Person? OddOne() =>
        Shown.GroupBy(Look).Where(g => g.Count() == 1).Select(g => g.Single()).FirstOrDefault();

    public bool Answer(TestHost host, bool right)
    {
        var odd = OddOne();
        var pick = right ? odd : Shown.FirstOrDefault(p => p != odd);
        if (pick == null) return false;
        host.Tap(pick.GameObject);
        host.Step();
        return true;
    }
}
