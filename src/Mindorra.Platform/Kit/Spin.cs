using System.Numerics;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Kit;

/// <summary>Turns its object steadily: <see cref="RotationsPerSecond"/> whole turns per second about each axis.</summary>
public sealed class Spin : Behaviour
{
    public Vector3 RotationsPerSecond { get; set; } = new(0f, 0f, 0.1f);
    public bool IgnoreTimeScale { get; set; }
    /// <summary>Ambient motion: turns at <see cref="AmbientMotion.Speed"/>, so it rests while the player is away.</summary>
    public bool IsAmbient { get; set; }

    protected override void Update() => Step(IsAmbient
        ? IgnoreTimeScale ? AmbientMotion.UnscaledDeltaTime : AmbientMotion.DeltaTime
        : IgnoreTimeScale ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime);

    internal void Step(float dt)
    {
        if (dt == 0f) return;
        Transform.LocalRotation *= Rotations.FromEuler(RotationsPerSecond * (360f * dt));
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is Spin s) { RotationsPerSecond = s.RotationsPerSecond; IgnoreTimeScale = s.IgnoreTimeScale; IsAmbient = s.IsAmbient; }
    }
}
