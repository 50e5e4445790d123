using System.Numerics;
using Mindorra.Platform.Physics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.HamsterMath;

/// <summary>The walled pen the hamsters drift in: it moves their discs on the game clock and sets them where their discs are.</summary>
public sealed class HamsterPen : Behaviour
{
    public DiscDrift? _drift;
    public Hamster[] _hamsters = [];

    protected override void Update()
    {
        if (_drift == null) return;
        _drift.Step(GameTime.DeltaTime);
        foreach (var h in _hamsters)
        {
            if (h._disc is not { Enabled: true } d) continue;
            var p = h.Transform.Position;
            h.Transform.Position = new Vector3(d.Position.X, d.Position.Y, p.Z);
        }
    }
}
