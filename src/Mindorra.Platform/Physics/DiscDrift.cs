using System.Numerics;

namespace Mindorra.Platform.Physics;

/// <summary>One moving disc of a <see cref="DiscDrift"/>.</summary>
public sealed class DriftDisc
{
    public Vector2 Position;
    /// <summary>Units per second.</summary>
    public Vector2 Velocity;
    public float Radius;
    /// <summary>A disc switched off neither moves nor is bumped.</summary>
    public bool Enabled = true;
}

/// <summary>
/// Discs drifting in a box without friction or gravity: they keep their speed, bounce off the walls and off each
/// other as equal masses (an elastic knock along the line of their centres), and are pushed apart when they overlap.
/// Each step moves a disc at most a fraction of its radius, so a slow frame cannot carry one through a wall.
/// </summary>
public sealed class DiscDrift
{
    public readonly List<DriftDisc> Discs = new();
    /// <summary>The walls: the box the discs' edges stay in.</summary>
    public Vector2 Min, Max;

    public DiscDrift(Vector2 min, Vector2 max) => (Min, Max) = (min, max);

    public DriftDisc Add(Vector2 position, float radius)
    {
        var disc = new DriftDisc { Position = position, Radius = radius };
        Discs.Add(disc);
        return disc;
    }

    /// <summary>Moves every enabled disc on by <paramref name="seconds"/>, in sub-steps short enough for its speed.</summary>
    public void Step(float seconds)
    {
        if (seconds <= 0f) return;
        var fastest = 0f;
        var smallest = float.MaxValue;
        foreach (var d in Discs)
        {
            if (!d.Enabled) continue;
            fastest = MathF.Max(fastest, d.Velocity.Length());
            smallest = MathF.Min(smallest, MathF.Max(1f, d.Radius));
        }
        if (fastest <= 0f) return;
        var steps = Math.Clamp((int)MathF.Ceiling(fastest * seconds / (0.25f * smallest)), 1, 64);
        var dt = seconds / steps;
        for (var i = 0; i < steps; i++) SubStep(dt);
    }

    private void SubStep(float dt)
    {
        foreach (var d in Discs)
            if (d.Enabled) d.Position += d.Velocity * dt;
        for (var i = 0; i < Discs.Count; i++)
            for (var j = i + 1; j < Discs.Count; j++)
                if (Discs[i].Enabled && Discs[j].Enabled)
                    Knock(Discs[i], Discs[j]);
        // The walls last: a knock may push a disc against one, and no disc may end a step outside.
        foreach (var d in Discs)
            if (d.Enabled) Walls(d);
    }

    private void Walls(DriftDisc d)
    {
        var r = d.Radius;
        if (d.Position.X - r < Min.X) { d.Position.X = MathF.Min(Min.X + r, Max.X); d.Velocity.X = MathF.Abs(d.Velocity.X); }
        else if (d.Position.X + r > Max.X) { d.Position.X = MathF.Max(Max.X - r, Min.X); d.Velocity.X = -MathF.Abs(d.Velocity.X); }
        if (d.Position.Y - r < Min.Y) { d.Position.Y = MathF.Min(Min.Y + r, Max.Y); d.Velocity.Y = MathF.Abs(d.Velocity.Y); }
        else if (d.Position.Y + r > Max.Y) { d.Position.Y = MathF.Max(Max.Y - r, Min.Y); d.Velocity.Y = -MathF.Abs(d.Velocity.Y); }
    }

    private static void Knock(DriftDisc a, DriftDisc b)
    {
        var delta = b.Position - a.Position;
        var reach = a.Radius + b.Radius;
        var distSq = delta.LengthSquared();
        if (distSq >= reach * reach) return;
        var dist = MathF.Sqrt(distSq);
        var normal = dist > 1e-5f ? delta / dist : Vector2.UnitX;
        // Apart by halves, then swap the parts of the velocities along the normal when they close in.
        var push = (reach - dist) / 2f;
        a.Position -= normal * push;
        b.Position += normal * push;
        var closing = Vector2.Dot(a.Velocity - b.Velocity, normal);
        if (closing <= 0f) return;
        a.Velocity -= normal * closing;
        b.Velocity += normal * closing;
    }
}
