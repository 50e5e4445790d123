using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

public enum GridArrangement { Horizontal, Vertical }

public enum GridSorting { None, Alphabetic, Horizontal, Vertical, Custom }

/// <summary>
/// Lays out its children in cells of <see cref="CellWidth"/> × <see cref="CellHeight"/>, filling lines of
/// <see cref="MaxPerLine"/> cells (0 = one endless line). Only active children take a cell when
/// <see cref="HideInactive"/> is set. <see cref="Pivot"/> places the whole block relative to the grid's
/// origin (0,1 = the block hangs from its top-left corner). With <see cref="Animate"/> children spring
/// into their cells instead of jumping.
/// </summary>
public class KitGrid : Behaviour
{
    public GridArrangement Arrangement { get; set; }
    public int MaxPerLine { get; set; }
    public float CellWidth { get; set; } = 100f;
    public float CellHeight { get; set; } = 100f;
    public bool HideInactive { get; set; } = true;
    public GridSorting Sorting { get; set; }
    public Vector2 Pivot { get; set; } = new(0f, 1f);
    public bool Animate { get; set; }
    public float SpringStrength { get; set; } = 8f;
    /// <summary>Lays out on the next frame when set; <see cref="Reposition"/> clears it.</summary>
    public bool RepositionNow { get; set; }
    public Comparison<Transform>? CustomSort { get; set; }
    public Action? OnReposition { get; set; }

    protected override void Start()
    {
        Reposition();
    }

    protected override void Update()
    {
        if (RepositionNow) Reposition();
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not KitGrid s) return;
        Arrangement = s.Arrangement;
        MaxPerLine = s.MaxPerLine;
        CellWidth = s.CellWidth;
        CellHeight = s.CellHeight;
        HideInactive = s.HideInactive;
        Sorting = s.Sorting;
        Pivot = s.Pivot;
        Animate = s.Animate;
        SpringStrength = s.SpringStrength;
        CustomSort = s.CustomSort;
    }

    /// <summary>The children that take cells, in layout order.</summary>
    public List<Transform> GetChildList()
    {
        var list = new List<Transform>();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var c = Transform.GetChild(i);
            if (!HideInactive || c.GameObject.ActiveSelf) list.Add(c);
        }
        switch (Sorting)
        {
            case GridSorting.Alphabetic: list.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name)); break;
            case GridSorting.Horizontal: list.Sort((a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X)); break;
            case GridSorting.Vertical: list.Sort((a, b) => b.LocalPosition.Y.CompareTo(a.LocalPosition.Y)); break;
            case GridSorting.Custom: if (CustomSort != null) list.Sort(CustomSort); break;
        }
        return list;
    }

    /// <summary>Puts every child in its cell now (or starts its spring there); a grid that lays out otherwise replaces it.</summary>
    public virtual void Reposition()
    {
        RepositionNow = false;
        var children = GetChildList();
        var count = children.Count;
        if (count == 0) { OnReposition?.Invoke(); return; }
        var perLine = MaxPerLine > 0 ? MaxPerLine : count;
        var lines = (count + perLine - 1) / perLine;
        int cols, rows;
        if (Arrangement == GridArrangement.Horizontal) { cols = Math.Min(perLine, count); rows = lines; }
        else { rows = Math.Min(perLine, count); cols = lines; }

        // Cell centres run right and down from the first cell; the block is shifted by the pivot.
        var blockW = (cols - 1) * CellWidth;
        var blockH = (rows - 1) * CellHeight;
        var offset = new Vector2(-Pivot.X * blockW, (1f - Pivot.Y) * blockH);

        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (Arrangement == GridArrangement.Horizontal) { x = i % perLine; y = i / perLine; }
            else { x = i / perLine; y = i % perLine; }
            var t = children[i];
            var target = new Vector3(offset.X + x * CellWidth, offset.Y - y * CellHeight, t.LocalPosition.Z);
            if (Animate && IsActiveAndEnabled)
                SpringPosition.Begin(t.GameObject, target, SpringStrength);
            else
            {
                SpringPosition.Remove(t.GameObject);
                t.LocalPosition = target;
            }
        }
        OnReposition?.Invoke();
    }
}
