/*
 * Fits children into a grid of equal cells, whatever their own sizes. Columns turns the constraint
 * into a column count, and both PreferredGroupSize and Arrange start from it, so the size reported
 * and the cells filled follow one rule. Gaps come from CellSpacing, not the inherited Spacing.
 */
using System.Numerics;

namespace Engine.UI;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Lays children out in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 CellSpacing { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    public int ConstraintCount { get; set; } = 2;

    private protected override void NoteSettings(LayoutInputs into)
    {
        into.Add(CellSize);
        into.Add(CellSpacing);
        into.Add((int)Constraint);
        into.Add(ConstraintCount);
    }

    /// <summary>
    /// Never below 1, since callers divide by the result. FixedRowCount: 7 children with a count of
    /// 3 give ceil(7 / 3) = 3 columns. Flexible: an inner width of 320 with cells of 100 and gaps
    /// of 10 gives (320 + 10) / 110 = 3; one gap is added because the last column has none after
    /// it.
    /// </summary>
    private int Columns(int count)
    {
        if (count == 0) return 1;
        return Constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRowCount => Math.Max(1, (int)Math.Ceiling(count / (double)Math.Max(1, ConstraintCount))),
            _ => Math.Max(1, (int)((Owner.Size.X - Padding.Left - Padding.Right + CellSpacing.X) / Math.Max(1, CellSize.X + CellSpacing.X))),
        };
    }

    public override Vector2 PreferredGroupSize()
    {
        int n = LaidOutChildren().Count();
        int cols = Math.Min(Columns(n), Math.Max(1, n));
        int rows = (int)Math.Ceiling(n / (double)cols);
        return new Vector2(
            Padding.Left + Padding.Right + cols * CellSize.X + Math.Max(0, cols - 1) * CellSpacing.X,
            Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * CellSpacing.Y);
    }

    internal override void Arrange()
    {
        var kids = LaidOutChildren().ToList();
        int cols = Columns(kids.Count);
        // Columns may exceed the children, so alignment measures only the columns in use.
        int usedCols = Math.Min(cols, Math.Max(1, kids.Count));
        float width = usedCols * CellSize.X + (usedCols - 1) * CellSpacing.X;
        float offX = AlignOffset(Owner.Size.X - Padding.Left - Padding.Right - width, true);
        for (int i = 0; i < kids.Count; i++)
        {
            int c = i % cols, r = i / cols;
            Place(kids[i], Padding.Left + offX + c * (CellSize.X + CellSpacing.X), Padding.Top + r * (CellSize.Y + CellSpacing.Y), CellSize);
        }
    }
}
