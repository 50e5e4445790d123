using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>
/// A region of an object that takes touches (and, as a trigger, reports overlaps). Only enabled hit
/// areas in active objects are hit. Its shape lies in the object's local plane.
/// </summary>
public abstract class HitArea : Behaviour
{
    private static readonly List<HitArea> EnabledList = new();

    /// <summary>Reports overlaps with other hit areas instead of taking part in touches.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Every enabled hit area in an active object.</summary>
    public static IReadOnlyList<HitArea> AllEnabled => EnabledList;

    public static HitArea[] FindAllEnabled() => EnabledList.ToArray();

    internal static void PruneDestroyed() => EnabledList.RemoveAll(a => a.IsDestroyed);

    /// <summary>
    /// True when a world point lies inside the area as the screen shows it. The screen looks along the world's z axis,
    /// so on an area turned out of the screen's plane (a card mid-flip) the point touched is where that line meets the
    /// area's plane; an area seen edge-on is not touched.
    /// </summary>
    public virtual bool ContainsWorld(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        if (MathF.Abs(local.Z) > 1e-3f)
        {
            var along = Transform.InverseTransformVector(Vector3.UnitZ);
            if (!(MathF.Abs(along.Z) > 1e-4f)) return false;
            local -= along * (local.Z / along.Z);
        }
        return ContainsLocal(new Vector2(local.X, local.Y));
    }

    protected abstract bool ContainsLocal(Vector2 local);

    /// <summary>The world-space box around the area (min, max).</summary>
    public abstract (Vector2 Min, Vector2 Max) WorldBounds { get; }

    /// <summary>The area's centre in world space.</summary>
    public abstract Vector3 WorldCenter { get; }

    protected override void Awake()
    {
        if (GameObject.GetComponent<KitPointerRelay>() is null) GameObject.AddComponent<KitPointerRelay>();
    }

    protected override void OnEnable()
    {
        EnabledList.Add(this);
        KitSystem.Ensure();
    }

    protected override void OnDisable() => EnabledList.Remove(this);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is HitArea h) IsTrigger = h.IsTrigger;
    }

    protected static (Vector2, Vector2) BoundsOf(Transform t, ReadOnlySpan<Vector3> localCorners)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in localCorners)
        {
            var w = t.TransformPoint(c);
            min = Vector2.Min(min, new Vector2(w.X, w.Y));
            max = Vector2.Max(max, new Vector2(w.X, w.Y));
        }
        return (min, max);
    }
}

/// <summary>A rectangular hit area of <see cref="Size"/> around <see cref="Center"/>.</summary>
public sealed class BoxHitArea : HitArea
{
    private bool _sized;
    private Vector3 _size;

    private Vector3 _center;

    /// <summary>Unset, it is the centre of the widget on the same object.</summary>
    public Vector3 Center { get => _sized ? _center : (GameObject.GetComponent<Widget>()?.LocalCenter ?? Vector3.Zero); set { _center = value; if (!_sized) { _size = Size; _sized = true; } } }

    /// <summary>Width and height (z is kept for callers that think in boxes). Unset, it follows the widget on the same object.</summary>
    public Vector3 Size
    {
        get
        {
            if (_sized) return _size;
            var w = GameObject.GetComponent<Widget>();
            return w is null ? Vector3.Zero : new Vector3(w.Width, w.Height, 0);
        }
        set { if (!_sized) _center = Center; _size = value; _sized = true; }
    }

    /// <summary>Sets the box to the rectangle of the widget on the same object.</summary>
    public void FitToWidget()
    {
        var w = GameObject.GetComponent<Widget>();
        if (w is null) return;
        Center = w.LocalCenter;
        Size = new Vector3(w.Width, w.Height, 0);
    }

    protected override bool ContainsLocal(Vector2 p)
    {
        var size = Size;
        var center = Center;
        return MathF.Abs(p.X - center.X) <= size.X * 0.5f && MathF.Abs(p.Y - center.Y) <= size.Y * 0.5f;
    }

    public override (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var size = Size;
            var m = Center;
            var hx = size.X * 0.5f;
            var hy = size.Y * 0.5f;
            Span<Vector3> c = stackalloc Vector3[]
            {
                new(m.X - hx, m.Y - hy, 0), new(m.X - hx, m.Y + hy, 0),
                new(m.X + hx, m.Y + hy, 0), new(m.X + hx, m.Y - hy, 0),
            };
            return BoundsOf(Transform, c);
        }
    }

    public override Vector3 WorldCenter => Transform.TransformPoint(Center);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not BoxHitArea b) return;
        _center = b._center;
        _size = b._size;
        _sized = b._sized;
    }
}

/// <summary>A round hit area of <see cref="Radius"/> around <see cref="Center"/>.</summary>
public sealed class SphereHitArea : HitArea
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 50f;

    protected override bool ContainsLocal(Vector2 p) =>
        Vector2.DistanceSquared(p, new Vector2(Center.X, Center.Y)) <= Radius * Radius;

    /// <summary>The radius in world units (the larger of the x and y scales).</summary>
    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override Vector3 WorldCenter => Transform.TransformPoint(Center);

    public override (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var c = WorldCenter;
            var r = WorldRadius;
            return (new Vector2(c.X - r, c.Y - r), new Vector2(c.X + r, c.Y + r));
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not SphereHitArea s) return;
        Center = s.Center;
        Radius = s.Radius;
    }
}
