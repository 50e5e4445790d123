using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Ui;

/// <summary>
/// Says in the layout that the texts and buttons at and below this object may lie over others and, while they move,
/// past the screen's edge: a badge pinned on a tile's corner, pieces of a play field that fly in and through each other.
/// The layout check (<see cref="Testing.LayoutCheck"/>) leaves that alone; it still reports their texts cut or
/// spilling out of their own boxes.
/// </summary>
public sealed class OverlapAllowed : Component
{
    /// <summary>Why the overlap is meant, for whoever reads the layout.</summary>
    public string Reason = "";

    /// <summary>Marks <paramref name="go"/> and returns it.</summary>
    public static GameObject On(GameObject go, string reason)
    {
        (go.GetComponent<OverlapAllowed>() ?? go.AddComponent<OverlapAllowed>()).Reason = reason;
        return go;
    }

    /// <summary>Whether <paramref name="go"/> or one of its parents carries the mark.</summary>
    public static bool Covers(GameObject go)
    {
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<OverlapAllowed>() != null) return true;
        return false;
    }
}
