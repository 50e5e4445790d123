using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Ui;

/// <summary>One object under the pointer, as a raycaster reports it. Lists are ordered top-most first.</summary>
public struct RaycastResult
{
    public GameObject? GameObject;
    /// <summary>The raycaster that found it.</summary>
    public IRaycaster? Module;
    /// <summary>Screen position of the hit (design pixels, y up, origin bottom-left).</summary>
    public Vector2 ScreenPosition;
    /// <summary>World position of the hit, in the reporting raycaster's own world space.</summary>
    public Vector3 WorldPosition;
    /// <summary>Draw depth inside the raycaster: larger is nearer the viewer.</summary>
    public int Depth;
    /// <summary>Position in the merged list (0 = top-most).</summary>
    public int Index;

    public readonly bool IsValid => GameObject is not null;
    public override readonly string ToString() => GameObject is null ? "(none)" : GameObject.Name;
}

/// <summary>
/// A source of objects under the pointer. Every registered raycaster is asked each frame; results of a
/// higher <see cref="Priority"/> come first, and each raycaster adds its own hits top-most first.
/// </summary>
public interface IRaycaster
{
    int Priority { get; }
    /// <param name="designPoint">The pointer in design pixels (origin top-left, y down).</param>
    void Raycast(Vector2 designPoint, List<RaycastResult> results);
}
