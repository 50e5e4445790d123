using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Kit;

/// <summary>
/// Moves its object toward <see cref="Target"/> (world or local position) by a share of the remaining
/// distance each frame that grows with <see cref="Strength"/>, and reports its arrival once, then
/// switches itself off. Remove it or switch it off to stop the motion.
/// </summary>
public sealed class SpringPosition : Behaviour
{
    /// <summary>Closer than this (in world units) counts as arrived.</summary>
    public const float ArrivalDistance = 0.5f;

    public Vector3 Target { get; set; }
    public bool WorldSpace { get; set; }
    public float Strength { get; set; } = 10f;
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Called once when the object reaches the target.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>The spring that is arriving, while its finished callback runs.</summary>
    public static SpringPosition? Current { get; private set; }

    public bool IsPlaying => IsActiveAndEnabled;

    /// <summary>Starts (or retargets) the spring of an object; a finished callback set before is cleared.</summary>
    public static SpringPosition Begin(GameObject go, Vector3 target, float strength, bool worldSpace = false)
    {
        var sp = go.GetComponent<SpringPosition>() ?? go.AddComponent<SpringPosition>();
        sp.Target = target;
        sp.Strength = strength;
        sp.WorldSpace = worldSpace;
        sp.OnFinished = null;
        sp.Enabled = true;
        return sp;
    }

    /// <summary>Stops and removes the spring of an object, if it has one.</summary>
    public static void Remove(GameObject go)
    {
        var sp = go.GetComponent<SpringPosition>();
        if (sp is null) return;
        sp.Enabled = false;
        DestroyImmediate(sp);
    }

    protected override void Update() => Step(IgnoreTimeScale ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime);

    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        var current = WorldSpace ? Transform.Position : Transform.LocalPosition;
        // Frame-rate independent exponential approach: the share moved per second grows with strength.
        var share = 1f - MathF.Exp(-MathF.Max(0f, Strength) * dt);
        var next = Vector3.Lerp(current, Target, share);
        var arrived = Vector3.DistanceSquared(next, Target) < ArrivalDistance * ArrivalDistance;
        if (arrived) next = Target;
        if (WorldSpace) Transform.Position = next; else Transform.LocalPosition = next;
        if (!arrived) return;

        Enabled = false;
        var callback = OnFinished;
        if (callback == null) return;
        var previous = Current;
        Current = this;
        try { callback(); }
        finally { Current = previous; }
    }
}
