using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Tests.Kit;

/// <summary>Small builders for kit fixtures: objects at kit world positions with sprites and hit areas.</summary>
internal static class KitBuild
{
    public static GameObject Obj(string name, Transform? parent = null, Vector3 position = default)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>An object with a sprite of the given size and depth and a box hit area that follows it.</summary>
    public static GameObject Button(string name, Vector3 position, float size = 100f, int depth = 0, Transform? parent = null)
    {
        var go = Obj(name, parent, position);
        var w = go.AddComponent<KitSprite>();
        w.Size = new Vector2(size, size);
        w.Depth = depth;
        go.AddComponent<BoxHitArea>();
        return go;
    }

    /// <summary>A design point (y down, top-left origin) for a kit world position.</summary>
    public static Vector2 Screen(Vector3 world) => KitSpace.WorldToDesign(world);
}
