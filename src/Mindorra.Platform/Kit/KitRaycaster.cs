using System.Numerics;
using Mindorra.Platform.Ui;
using Input = Mindorra.Platform.Input;

namespace Mindorra.Platform.Kit;

/// <summary>
/// Finds the kit hit areas under the pointer for the event system: enabled, non-trigger areas whose
/// shape contains the point (and that are not clipped away), top-most first: higher widget depth,
/// then later in the hierarchy. It ranks below every UI canvas.
/// </summary>
public sealed class KitRaycaster : IRaycaster
{
    public static KitRaycaster Instance { get; } = new();

    private readonly List<(HitArea Area, int Depth, List<int> Path)> _hits = new();
    private readonly Stack<List<int>> _paths = new();

    public int Priority => 0;

    public void Raycast(Vector2 designPoint, List<RaycastResult> results)
    {
        var world = KitSpace.DesignToWorld(designPoint);
        foreach (var h in _hits) _paths.Push(h.Path);
        _hits.Clear();
        foreach (var area in HitArea.AllEnabled)
        {
            if (area.IsTrigger || !area.IsActiveAndEnabled || !KitCamera.Allows(area)) continue;
            if (!area.ContainsWorld(world) || !KitClip.IsVisibleAt(area.Transform, world)) continue;
            var path = _paths.Count > 0 ? _paths.Pop() : new List<int>(8);
            path.Clear();
            for (var t = area.Transform; t is not null; t = t.Parent) path.Add(t.SiblingIndex);
            path.Reverse();
            _hits.Add((area, DepthOf(area), path));
        }
        _hits.Sort((a, b) =>
        {
            if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
            return KitRenderPass.ComparePaths(b.Path, a.Path);
        });
        var screen = Input.DesignSpace.ToYUp(designPoint);
        foreach (var h in _hits)
            results.Add(new RaycastResult { GameObject = h.Area.GameObject, Module = this, WorldPosition = world, ScreenPosition = screen, Depth = h.Depth });
    }

    /// <summary>A hit area ranks by the widget on its object, else by the highest widget below it.</summary>
    internal static int DepthOf(HitArea area)
    {
        var own = area.GameObject.GetComponent<Widget>();
        if (own is not null) return own.Depth;
        var best = int.MinValue;
        foreach (var w in area.GameObject.GetComponentsInChildren<Widget>()) best = Math.Max(best, w.Depth);
        return best == int.MinValue ? 0 : best;
    }
}
