/*
 * Gathers the children a group lays out, works out how much space they need, and shares the
 * group's actual size among them. The horizontal calculation comes first, since it refills the
 * child list used by the later steps. For row and column groups, CalcAlongAxis stores minimum,
 * preferred and flexible totals per axis, and SetChildrenAlongAxis reads them back to size and
 * position each child. The totals for an axis must therefore be current before that axis is set.
 * The horizontal and vertical groups differ only in the isVertical flag they pass.
 */
namespace Mindorra.Platform.Ui;

/// <summary>The base of the groups that place their active children: padding, child alignment and the gathered sizes.</summary>
public abstract class LayoutGroup : UiBehaviour, ILayoutElement, ILayoutController
{
    /// <summary>
    /// Index 0 holds the horizontal totals and index 1 the vertical ones, matching the axis
    /// argument used throughout.
    /// </summary>
    private readonly float[] _totalMin = new float[2], _totalPreferred = new float[2], _totalFlexible = new float[2];
    protected readonly List<RectTransform> RectChildren = new();

    public RectOffset Padding { get; set; } = new();
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public float MinWidth => _totalMin[0];
    public float PreferredWidth => _totalPreferred[0];
    public float FlexibleWidth => _totalFlexible[0];
    public float MinHeight => _totalMin[1];
    public float PreferredHeight => _totalPreferred[1];
    public float FlexibleHeight => _totalFlexible[1];
    public virtual int LayoutPriority => 0;

    /// <summary>
    /// Adds one to the shared controller count, which OnDisable takes off again; an override that
    /// skips this call leaves the count unbalanced.
    /// </summary>
    protected override void OnEnable() { base.OnEnable(); LayoutRebuilder.ControllerCount++; }
    protected override void OnDisable() { LayoutRebuilder.ControllerCount--; }

    /// <summary>
    /// Rebuilds the list from scratch, so removed, inactive or ignored children drop out. Overrides
    /// need to call this before they read RectChildren.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is not RectTransform rt || !rt.GameObject.ActiveSelf || LayoutUtility.IgnoresLayout(rt)) continue;
            RectChildren.Add(rt);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    /// <summary>The rectangles this group placed in the last rebuild.</summary>
    public IReadOnlyList<RectTransform> Children => RectChildren;

    protected float TotalMin(int axis) => _totalMin[axis];
    protected float TotalPreferred(int axis) => _totalPreferred[axis];
    protected float TotalFlexible(int axis) => _totalFlexible[axis];

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        _totalMin[axis] = min; _totalPreferred[axis] = preferred; _totalFlexible[axis] = flexible;
    }

    protected float OwnSize(int axis) { var r = RectTransform.LocalRect; return axis == 0 ? r.Width : r.Height; }

    /// <summary>
    /// A factor applied to spare space: 0 leaves content at the leading padding, 0.5 centres it and
    /// 1 moves it to the far side.
    /// </summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();

    /// <summary>Where content of the given size starts on an axis, after padding and alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        // For a width of 200, left padding 10, total padding 20 and content 100, the surplus is
        // 80, so centred content starts at 10 + 40 = 50. Content that is too large makes the
        // surplus negative, and any alignment above 0 then moves the start back before the
        // padding.
        var required = requiredSpaceWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        var surplus = OwnSize(axis) - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child at <paramref name="pos"/> from the top-left of this group, optionally sizing it.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null) => child.SetDrivenAlongAxis(axis, pos, size);
}

/// <summary>Lines its children up along one axis with spacing; sizes them from their layout elements when it controls their size.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;
    public bool ChildControlWidth { get; set; } = true;
    public bool ChildControlHeight { get; set; } = true;
    public bool ReverseArrangement { get; set; }

    /// <summary>
    /// Derives the group's own totals from its children; SetChildrenAlongAxis later uses them to
    /// decide how far children shrink or grow.
    /// </summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0;
        // True when the axis runs across the line of children: a vertical group gets true for axis
        // 0 and false for axis 1, a horizontal group the reverse.
        var alongOtherAxis = isVertical ^ (axis == 1);
        foreach (var child in RectChildren)
        {
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                // Across the line the largest child decides: minimums of 50 and 80 with padding 20
                // give 100.
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                // Along the line sizes add up: minimums of 50 and 80, spacing 10 and padding 20
                // reach 170 here, and 160 once the trailing spacing is removed below.
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        // The count check leaves an empty group at its bare padding instead of subtracting a
        // spacing that was never added.
        if (!alongOtherAxis && RectChildren.Count > 0) { totalMin -= Spacing; totalPreferred -= Spacing; }
        // A child may prefer less than its minimum; keeping the total preferred at or above the
        // total minimum keeps the later interpolation range from going negative.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = OwnSize(axis);
        var controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var alignment = AlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        var count = RectChildren.Count;
        if (alongOtherAxis)
        {
            var innerSize = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < count; i++)
            {
                var child = RectChildren[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                // A child with no flexible size stops at its preferred size, while a flexible one
                // fills the inner space: with 180 available, minimum 50 and preferred 100, the
                // results are 100 and 180.
                var required = Math.Clamp(innerSize, min, flexible > 0 ? size : preferred);
                if (required < min) required = min;
                var start = GetStartOffset(axis, required);
                if (controlSize) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - child.DrivenSize(axis)) * alignment);
            }
            return;
        }

        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexMultiplier = 0;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // With nothing flexible, spare space shifts the whole line by the alignment. Padding
            // is subtracted first because GetStartOffset adds it again.
            if (TotalFlexible(axis) == 0) pos = GetStartOffset(axis, TotalPreferred(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else flexMultiplier = surplus / TotalFlexible(axis);
        }
        float minMaxLerp = 0;
        // Between minimum and preferred, children grow by the same fraction: totals of 100 and 200
        // in a size of 150 give 0.5. Equal totals skip the division and leave 0, and a group
        // smaller than its minimum also gets 0, so its children run past the edge.
        if (TotalMin(axis) != TotalPreferred(axis))
            minMaxLerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        for (var k = 0; k < count; k++)
        {
            // Reversing changes only which child comes next; positions still advance from the
            // start, so of 3 children the one at index 2 is placed first.
            var child = RectChildren[ReverseArrangement ? count - 1 - k : k];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var childSize = float.Lerp(min, preferred, minMaxLerp) + flexible * flexMultiplier;
            if (controlSize) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - child.DrivenSize(axis)) * alignment);
            // Advances by the slot, not by the child's actual size, so a child whose size isn't
            // controlled can leave a gap.
            pos += childSize + Spacing;
        }
    }

    /// <summary>
    /// Serves both the calculation and the placement, so the flexible totals match the shares
    /// handed out later.
    /// </summary>
    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            // Not controlling the size: the child's own current size along the axis counts.
            min = child.DrivenSize(axis);
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies to uncontrolled children too: their slot expands although their own size stays
        // as it is.
        if (forceExpand) flexible = MathF.Max(flexible, 1);
    }
}

/// <summary>
/// Passes false so that axis 0 is summed and axis 1 takes the largest child. The base call has to
/// gather the children before they are measured.
/// </summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public override void CalculateLayoutInputHorizontal() { base.CalculateLayoutInputHorizontal(); CalcAlongAxis(0, false); }
    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, false);
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, false);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, false);
}

/// <summary>
/// Passes true so that heights are summed and the widest child sets the width.
/// </summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public override void CalculateLayoutInputHorizontal() { base.CalculateLayoutInputHorizontal(); CalcAlongAxis(0, true); }
    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, true);
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, true);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, true);
}
