using System.Numerics;
using Mindorra.Platform.Scene;

namespace Games.DerevorOzi;

/// <summary>
/// One column: a stack of boxes, bottom first, and the spot where the next box rests — on the floor of an empty
/// column, else on the top box. Its object marks the column (the lane) and takes drops under the finger.
/// </summary>
public sealed class DropContainer : Mindorra.Platform.Kit.DropContainer
{
    public const float KFloorHeight = ColumnGeometry.KFloorHeight;

    /// <summary>The object marking the column; its local x and z place the boxes. Null means this object.</summary>
    public Transform? lane;

    private readonly List<DraggableBox> _items = new();

    public IReadOnlyList<DraggableBox> items => _items;
    public int BoxCount => _items.Count;
    public DraggableBox? TopItem => _items.Count == 0 ? null : _items[^1];

    /// <summary>Where the next box rests, in the space the boxes share with the lane.</summary>
    public Vector3 TopPosition
    {
        get
        {
            var at = (lane ?? Transform).LocalPosition;
            var y = TopItem is { } top ? top.RestPosition.Y : KFloorHeight;
            return new Vector3(at.X, y, at.Z);
        }
    }

    public void Push(DraggableBox box)
    {
        _items.Add(box);
        box.MyContainer = this;
    }

    /// <summary>Takes the top box off; none from an empty column.</summary>
    public DraggableBox? Pop()
    {
        if (_items.Count == 0) return null;
        var box = _items[^1];
        _items.RemoveAt(_items.Count - 1);
        if (box.MyContainer == this) box.MyContainer = null;
        return box;
    }

    public void Clear()
    {
        foreach (var box in _items)
            if (box.MyContainer == this) box.MyContainer = null;
        _items.Clear();
    }
}
