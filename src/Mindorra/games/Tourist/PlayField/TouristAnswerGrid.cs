using System.Numerics;
using Games.SuperConnector;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.Tourist;

/// <summary>
/// The tray's grid: its pieces differ in width, so it lays them side by side on one line by their own extents, each
/// followed by <see cref="_cellPadding"/>, instead of in fixed cells. Scroll values survive the layout.
/// </summary>
public sealed class TouristAnswerGrid : KitGrid
{
    public float _cellPadding = 16f;
    /// <summary>The width of the line after the last layout.</summary>
    public float LineWidth { get; private set; }

    /// <summary>A child's extent: its piece's, thumbnail's or word piece's bounds, else its widgets in its own space.</summary>
    public static KitBounds getBounds(Transform child)
    {
        if (child.GameObject.GetComponent<TouristShape>() is { } piece) return piece.bounds;
        if (child.GameObject.GetComponent<TouristThumbnail>() is { } thumbnail) return thumbnail.bounds;
        if (child.GameObject.GetComponent<SuperWord>() is { } word) return WidgetBounds.Relative(word.Transform);
        return WidgetBounds.Relative(child);
    }

    public override void Reposition()
    {
        RepositionNow = false;
        var view = GameObject.GetComponentInParent<KitScrollView>();
        var scroll = view?.HorizontalScrollBar?.Value ?? 0f;
        var children = GetChildList();
        var x = 0f;
        var targets = new List<(Transform Child, Vector3 At)>();
        foreach (var child in children)
        {
            targets.Add((child, new Vector3(x, 0, child.LocalPosition.Z)));
            x += (getBounds(child).Size.X + _cellPadding) * child.LocalScale.X;
        }
        LineWidth = x;
        var shift = new Vector3(-Pivot.X * x, 0, 0);
        foreach (var (child, at) in targets)
        {
            var target = at + shift;
            if (Animate && IsActiveAndEnabled) SpringPosition.Begin(child.GameObject, target, 15f);
            else
            {
                SpringPosition.Remove(child.GameObject);
                child.LocalPosition = target;
            }
        }
        OnReposition?.Invoke();
        if (view?.HorizontalScrollBar is { } bar) bar.Value = scroll;
    }
}
