using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>
/// Makes a scroll view endless: its active children stand <see cref="ItemSize"/> apart along the scroll
/// axis, and a child that falls more than half the row's length behind the panel centre is moved to the
/// other end. <see cref="OnInitializeItem"/> hears of every move (object, place in the row, running index).
/// Put it on the scroll view's content.
/// </summary>
public sealed class KitWrapContent : Behaviour
{
    private readonly List<Transform> _children = new();

    public float ItemSize { get; set; } = 100f;
    public Action<GameObject, int, int>? OnInitializeItem { get; set; }

    public KitScrollView? ScrollView { get; private set; }
    public IReadOnlyList<Transform> Children => _children;

    private bool Horizontal => ScrollView?.Movement != ScrollMovement.Vertical;

    protected override void Start()
    {
        ScrollView = GameObject.GetComponentInParent<KitScrollView>();
        if (ScrollView is not null) ScrollView.RestrictWithinPanel = false;
        SortAndPlace();
    }

    /// <summary>Takes the active children in name order and puts them one item apart from the origin.</summary>
    public void SortAndPlace()
    {
        _children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var c = Transform.GetChild(i);
            if (c.GameObject.ActiveSelf) _children.Add(c);
        }
        _children.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        for (var i = 0; i < _children.Count; i++)
        {
            var p = _children[i].LocalPosition;
            _children[i].LocalPosition = Horizontal ? p with { X = i * ItemSize, Y = 0 } : p with { X = 0, Y = -i * ItemSize };
            OnInitializeItem?.Invoke(_children[i].GameObject, i, i);
        }
        WrapContent();
    }

    protected override void LateUpdate() => WrapContent();

    /// <summary>Moves children that drifted too far from the panel centre to the other end of the row.</summary>
    public void WrapContent()
    {
        if (ScrollView is null || _children.Count == 0) return;
        var panel = ScrollView.Panel;
        var centreWorld = ScrollView.Transform.TransformPoint(new Vector3(panel?.Center ?? Vector2.Zero, 0));
        var centre = Transform.InverseTransformPoint(centreWorld);
        var extents = ItemSize * _children.Count * 0.5f;
        var horizontal = Horizontal;
        for (var i = 0; i < _children.Count; i++)
        {
            var t = _children[i];
            var p = t.LocalPosition;
            var along = horizontal ? p.X - centre.X : p.Y - centre.Y;
            var moved = false;
            while (along < -extents) { along += extents * 2f; moved = true; }
            while (along > extents) { along -= extents * 2f; moved = true; }
            if (!moved) continue;
            t.LocalPosition = horizontal ? p with { X = centre.X + along } : p with { Y = centre.Y + along };
            var coordinate = horizontal ? t.LocalPosition.X / ItemSize : -t.LocalPosition.Y / ItemSize;
            var realIndex = (int)MathF.Round(coordinate);
            OnInitializeItem?.Invoke(t.GameObject, i, realIndex);
        }
    }
}
