/*
 * Lays children out in equal cells, ignoring the sizes the children prefer. The base class
 * collects the children before calling Measure or Arrange, and both get their columns and rows
 * from Shape, so the measured size and the placement follow the same rule. Measure only reports
 * the size of the block plus padding; Arrange aligns that block as a whole and places each child
 * by its index.
 */
namespace Cragspur.Engine.UI;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Children in cells of one size, filled row by row (or column by column) from the top-left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>
    /// Read only for the two fixed constraints; values below 1 count as 1.
    /// </summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Fill columns first instead of rows.</summary>
    public bool FillColumnsFirst { get; set; }

    protected override void Measure()
    {
        // A flexible grid's shape depends on its current width, so its preferred height is right
        // only if measured after the width is set.
        var (cols, rows) = Shape(Self.Size.X);
        PreferredWidth = Padding.Horizontal + cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X;
        PreferredHeight = Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    protected override void Arrange()
    {
        var size = Self.Size;
        var (cols, rows) = Shape(size.X);
        var children = Children;
        float blockW = cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        float x0 = Padding.Left + (size.X - Padding.Horizontal - blockW) * AlignmentFraction(Axis.Horizontal);
        float y0 = Padding.Top + (size.Y - Padding.Vertical - blockH) * AlignmentFraction(Axis.Vertical);
        for (int i = 0; i < children.Count; i++)
        {
            // With 3 columns, child 4 lands in column 1, row 1; filling columns first with 2 rows,
            // it lands in column 2, row 0.
            int col = FillColumnsFirst ? i / Math.Max(1, rows) : i % Math.Max(1, cols);
            int row = FillColumnsFirst ? i % Math.Max(1, rows) : i / Math.Max(1, cols);
            PlaceChild(children[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }

    private (int Cols, int Rows) Shape(float width)
    {
        int n = Children.Count;
        if (n == 0)
            return (0, 0);
        int cols;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                int fixedRows = Math.Max(1, ConstraintCount);
                // Rounds up: 7 children in 3 rows give (7 + 2) / 3 = 3 columns.
                return ((n + fixedRows - 1) / fixedRows, Math.Min(n, fixedRows));
            default:
                float inner = width - Padding.Horizontal;
                // The last column needs no spacing after it, so one spacing is added before
                // dividing: an inner width of 320 with cells of 100 and spacing 10 gives 330 / 110
                // = 3. The small constant absorbs rounding just below a whole number.
                cols = Math.Max(1, (int)MathF.Floor((inner + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                break;
        }
        // Unused columns would widen the block and spoil its alignment.
        cols = Math.Min(cols, n);
        return (cols, (n + cols - 1) / cols);
    }
}
