using Games.VizuZudu;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the cube-net game from the screen: every frame it notes which picture each cube shows on each face turned
/// to the viewer, and reads the net's six pictures. A cube is ruled out once no turn of the net agrees with the faces
/// seen on it; when one cube is left, the player taps it (right) or a ruled-out one (wrong).
/// </summary>
public sealed class VizuZuduPlayer : IAutoPlayer
{
    private readonly Main _game;
    /// <summary>Per cube, the picture seen on each slot (null until seen).</summary>
    private readonly Dictionary<Cube, string?[]> _seen = new();
    private string[] _net = [];

    public VizuZuduPlayer(Main game)
    {
        _game = game;
        PlayerEyes.Open(Look);
    }

    private void Look()
    {
        var net = Enum.GetValues<Face>().Select(f => _game.unwrappedCube?.Faces?[f]?.Name ?? "").ToArray();
        if (!net.SequenceEqual(_net))
        {
            _net = net;
            _seen.Clear();
        }
        foreach (var cube in _game.answerCubes)
        {
            if (cube.cube == null) continue;
            if (!_seen.TryGetValue(cube, out var seen)) _seen[cube] = seen = new string?[6];
            foreach (var face in cube.cube.VisibleFaces())
            {
                var shown = cube.cube[face.Slot]?.Name;
                if (seen[face.Slot] != null && seen[face.Slot] != shown) Array.Clear(seen); // a new round on this cube
                seen[face.Slot] = shown;
            }
        }
    }

    /// <summary>The cubes whose faces seen so far fit some turn of the net (slot order is face order on these cubes).</summary>
    public List<Cube> Candidates() =>
        _game.answerCubes.Where(c => _seen.TryGetValue(c, out var seen) &&
            CubeTurns.All.Any(turn => Enumerable.Range(0, 6).All(s => seen[s] == null || seen[s] == _net[turn[s]]))).ToList();

    /// <summary>A moment's pause after each tap, as a player looks again (a wrong tap the level allows keeps the round).</summary>
    private float _answeredAt = float.NegativeInfinity;

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && _game.answerTween is { Enabled: false } && Candidates().Count == 1
        && GameTime.Time - _answeredAt >= 0.25f;

    public bool Answer(TestHost host, bool right)
    {
        var candidates = Candidates();
        if (candidates.Count != 1) return false;
        var pick = right ? candidates[0] : _game.answerCubes.First(c => c != candidates[0]);
        host.Tap(pick.GameObject);
        _answeredAt = GameTime.Time;
        host.Step();
        return true;
    }
}
