/*
 * Compares the overlapping pairs of this step with those of the step before and reports only the
 * differences. Step collects the active areas, tests each pair through Overlap, sends exits before
 * enters, then swaps the two sets so the new pairs become the reference for the next call. An area
 * that was disabled drops out of the new set, so its pairs end with an exit.
 */
using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>
/// Overlap reports between moving hit areas: each step finds the pairs that overlap (at least one of
/// them a trigger) and tells both objects of pairs that began or stopped overlapping.
/// </summary>
internal sealed class TriggerTracker
{
    private HashSet<(HitArea, HitArea)> _current = new();
    private HashSet<(HitArea, HitArea)> _next = new();
    private readonly List<HitArea> _areas = new();

    public void Step()
    {
        _areas.Clear();
        foreach (var a in HitArea.AllEnabled) if (a.IsActiveAndEnabled) _areas.Add(a);
        _next.Clear();
        for (var i = 0; i < _areas.Count; i++)
        {
            var a = _areas[i];
            for (var j = i + 1; j < _areas.Count; j++)
            {
                var b = _areas[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (ReferenceEquals(a.GameObject, b.GameObject)) continue;
                if (!Overlap(a, b)) continue;
                _next.Add(Key(a, b));
            }
        }
        foreach (var pair in _current)
            if (!_next.Contains(pair)) Notify(pair, enter: false);
        foreach (var pair in _next)
            if (!_current.Contains(pair)) Notify(pair, enter: true);
        (_current, _next) = (_next, _current);
    }

    /// <summary>
    /// Orders the pair by hash code, so that it matches its entry from the last step even if the
    /// areas are listed in another order.
    /// </summary>
    private static (HitArea, HitArea) Key(HitArea a, HitArea b) =>
        a.GetHashCode() <= b.GetHashCode() ? (a, b) : (b, a);

    private static void Notify((HitArea A, HitArea B) pair, bool enter)
    {
        var (a, b) = pair;
        if (enter)
        {
            KitInput.Send<IKitTriggerHandler>(a.GameObject, h => h.OnTriggerEnter2D(b));
            KitInput.Send<IKitTriggerHandler>(b.GameObject, h => h.OnTriggerEnter2D(a));
        }
        else
        {
            // A destroyed area hears nothing, but its partner still gets the exit, with the
            // destroyed area as argument.
            if (!a.IsDestroyed) KitInput.Send<IKitTriggerHandler>(a.GameObject, h => h.OnTriggerExit2D(b));
            if (!b.IsDestroyed) KitInput.Send<IKitTriggerHandler>(b.GameObject, h => h.OnTriggerExit2D(a));
        }
    }

    /// <summary>
    /// Works in the XY plane, and shapes that just touch count as overlapping.
    /// </summary>
    internal static bool Overlap(HitArea a, HitArea b)
    {
        if (a is SphereHitArea sa && b is SphereHitArea sb)
        {
            var r = sa.WorldRadius + sb.WorldRadius;
            return Vector2.DistanceSquared(Flat(sa.WorldCenter), Flat(sb.WorldCenter)) <= r * r;
        }
        if (a is SphereHitArea s1) return CircleBox(s1, b);
        if (b is SphereHitArea s2) return CircleBox(s2, a);
        var (amin, amax) = a.WorldBounds;
        var (bmin, bmax) = b.WorldBounds;
        return amin.X <= bmax.X && bmin.X <= amax.X && amin.Y <= bmax.Y && bmin.Y <= amax.Y;
    }

    private static bool CircleBox(SphereHitArea s, HitArea box)
    {
        var (min, max) = box.WorldBounds;
        var c = Flat(s.WorldCenter);
        // The box point nearest the centre, or the centre itself when inside. For a box from 0 to
        // 10 and a centre at (13, 5) it is (10, 5), so a radius of 3 just touches.
        var closest = Vector2.Clamp(c, min, max);
        var r = s.WorldRadius;
        return Vector2.DistanceSquared(c, closest) <= r * r;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
