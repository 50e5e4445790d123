/*
 * Lays out children in equal cells whose size comes from CellSize, not from the children. The
 * horizontal calculation must run first, because its base call refills RectChildren, which the
 * other passes read. The vertical calculation may derive the row count from the group's own width,
 * so that width has to be settled before it runs. SetLayoutHorizontal then writes cell sizes with
 * provisional zero positions, and SetLayoutVertical writes the final positions on both axes.
 */
using System.Numerics;

namespace Mindorra.Platform.Ui;

/// <summary>Places its active children in a grid of equal cells, filling rows or columns from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Corner StartCorner { get; set; } = Corner.UpperLeft;
    public Axis StartAxis { get; set; } = Axis.Horizontal;
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public Constraint ConstraintMode { get; set; } = Constraint.Flexible;
    private int _constraintCount = 2;
    /// <summary>
    /// Kept at 1 or more, because the row and column calculations divide by it.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set => _constraintCount = Math.Max(1, value); }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        var n = RectChildren.Count;
        switch (ConstraintMode)
        {
            case Constraint.FixedColumnCount: minColumns = preferredColumns = ConstraintCount; break;
            // Rounds up to whole columns; the 0.001 keeps float error from adding one. With 3
            // rows, 6 children give 2 columns and 7 give 3.
            case Constraint.FixedRowCount: minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)ConstraintCount - 0.001f); break;
            // Aims for a roughly square grid: 5 children prefer 3 columns, while the minimum stays
            // at one.
            default: minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n)); break;
        }
        // Each cell brings one spacing, so the surplus last one is taken off: 3 columns of 100
        // with spacing 10 need 330 - 10 = 320, plus padding.
        SetLayoutInputForAxis(
            Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X,
            Padding.Horizontal + (CellSize.X + Spacing.X) * preferredColumns - Spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = RectChildren.Count;
        int minRows;
        switch (ConstraintMode)
        {
            case Constraint.FixedColumnCount: minRows = (int)MathF.Ceiling(n / (float)ConstraintCount - 0.001f); break;
            case Constraint.FixedRowCount: minRows = ConstraintCount; break;
            default:
                var width = OwnSize(0);
                // Adding one spacing to the width makes up for the last column having none after
                // it: 320 wide without padding, cells of 100 and spacing 10 give 330 / 110 = 3
                // columns. At least one column is kept however narrow the group is.
                var cellCountX = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                minRows = (int)MathF.Ceiling(n / (float)cellCountX);
                break;
        }
        var minSpace = Padding.Vertical + (CellSize.Y + Spacing.Y) * minRows - Spacing.Y;
        SetLayoutInputForAxis(minSpace, minSpace, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);
    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    private void SetCellsAlongAxis(int axis)
    {
        var n = RectChildren.Count;
        if (axis == 0)
        {
            // Sizes first, so the vertical pass only has to place.
            foreach (var c in RectChildren) { SetChildAlongAxis(c, 0, 0, CellSize.X); SetChildAlongAxis(c, 1, 0, CellSize.Y); }
            return;
        }
        var width = OwnSize(0);
        var height = OwnSize(1);
        int cellCountX, cellCountY;
        if (ConstraintMode == Constraint.FixedColumnCount)
        {
            cellCountX = ConstraintCount;
            // Whole-number division rounded up: 7 children in 3 columns give 2 full rows plus 1.
            cellCountY = n > cellCountX ? n / cellCountX + (n % cellCountX > 0 ? 1 : 0) : 1;
        }
        else if (ConstraintMode == Constraint.FixedRowCount)
        {
            cellCountY = ConstraintCount;
            cellCountX = n > cellCountY ? n / cellCountY + (n % cellCountY > 0 ? 1 : 0) : 1;
        }
        else
        {
            // A cell step of zero or less would break the division, so the count becomes unlimited
            // here and is clamped to the children further down.
            cellCountX = CellSize.X + Spacing.X <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
            cellCountY = CellSize.Y + Spacing.Y <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((height - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
        }

        // Decodes the corner from the enum's order, so its members must not be reordered:
        // UpperRight is 1 and gives (1, 0), LowerLeft is 2 and gives (0, 1).
        var cornerX = (int)StartCorner % 2;
        var cornerY = (int)StartCorner / 2;
        int cellsPerMainAxis, actualCellCountX, actualCellCountY;
        if (StartAxis == Axis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // Counts only the cells in use, so alignment and mirroring work on the occupied block:
            // room for 10 columns but only 3 children gives 3.
            actualCellCountX = Math.Clamp(cellCountX, 1, Math.Max(1, n));
            actualCellCountY = Math.Clamp(cellCountY, 1, Math.Max(1, (int)MathF.Ceiling(n / (float)cellsPerMainAxis)));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualCellCountY = Math.Clamp(cellCountY, 1, Math.Max(1, n));
            actualCellCountX = Math.Clamp(cellCountX, 1, Math.Max(1, (int)MathF.Ceiling(n / (float)cellsPerMainAxis)));
        }
        var required = new Vector2(actualCellCountX * CellSize.X + (actualCellCountX - 1) * Spacing.X,
                                   actualCellCountY * CellSize.Y + (actualCellCountY - 1) * Spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < n; i++)
        {
            int posX, posY;
            // With 3 cells per row, child 4 lands in column 1, row 1; a vertical start axis swaps
            // the two results.
            if (StartAxis == Axis.Horizontal) { posX = i % cellsPerMainAxis; posY = i / cellsPerMainAxis; }
            else { posX = i / cellsPerMainAxis; posY = i % cellsPerMainAxis; }
            // Mirrors the index when filling starts from the right: of 3 columns, column 0 becomes
            // 2.
            if (cornerX == 1) posX = actualCellCountX - 1 - posX;
            if (cornerY == 1) posY = actualCellCountY - 1 - posY;
            SetChildAlongAxis(RectChildren[i], 0, start.X + (CellSize.X + Spacing.X) * posX, CellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, start.Y + (CellSize.Y + Spacing.Y) * posY, CellSize.Y);
        }
    }
}
