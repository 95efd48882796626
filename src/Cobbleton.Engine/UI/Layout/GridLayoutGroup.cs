/*
 * Works out how much room a grid of equal cells needs, then moves and sizes each child into its
 * cell. Calculate answers size queries and SetLayout places the children; for rows both rely on
 * Columns, so the reported height matches the placement. In the flexible mode Columns reads the
 * grid's current width, so widths must be set before heights are asked for.
 */
using System.Numerics;

namespace Cobbleton.Engine.UI.Layout;

/// <summary>Which count of a grid is fixed.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the grid's width.</summary>
    Flexible,
    FixedColumnCount,
    /// <summary>
    /// Columns follow from the child count, rounded up: 7 children in 3 rows give 3 columns.
    /// Filling still runs row by row.
    /// </summary>
    FixedRowCount,
}

/// <summary>Places its children in equal cells, row by row from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>The fixed number of columns or rows.</summary>
    public int ConstraintCount { get; set; } = 2;

    protected override void Calculate(int axis, out float min, out float preferred, out float flexible)
    {
        var count = RectChildren.Count;
        flexible = 0f;
        if (axis == 0)
        {
            // The flexible width cannot depend on the width being decided, so it asks for one
            // column at least and a roughly square grid by preference: 10 children prefer 4
            // columns.
            var (minColumns, preferredColumns) = Constraint switch
            {
                GridConstraint.FixedColumnCount => (FixedCount, FixedCount),
                GridConstraint.FixedRowCount => (CeilDiv(count, FixedCount), CeilDiv(count, FixedCount)),
                _ => (1, Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count)))),
            };
            min = Span(0, minColumns);
            preferred = Span(0, preferredColumns);
            return;
        }
        min = preferred = Span(1, CeilDiv(count, Columns(count)));
    }

    public override void SetLayout(int axis)
    {
        CollectChildren();
        var count = RectChildren.Count;
        if (count == 0)
            return;
        var columns = Columns(count);
        var used = axis == 0 ? Math.Min(columns, count) : CeilDiv(count, columns);
        var cell = axis == 0 ? CellSize.X : CellSize.Y;
        var step = cell + (axis == 0 ? Spacing.X : Spacing.Y);
        // Span includes the padding and StartOffset subtracts it again, so it is taken off here.
        var start = StartOffset(axis, Span(axis, used) - Padding.Along(axis));
        for (var i = 0; i < count; i++)
        {
            var index = axis == 0 ? i % columns : i / columns;
            SetChildAlongAxis(RectChildren[i], axis, start + index * step, cell);
        }
    }

    private int FixedCount => Math.Max(1, ConstraintCount);

    private int Columns(int count) => Constraint switch
    {
        GridConstraint.FixedColumnCount => FixedCount,
        GridConstraint.FixedRowCount => Math.Max(1, CeilDiv(count, FixedCount)),
        _ => Math.Max(1, (int)MathF.Floor((OwnSize.X - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X))),
    };

    /// <summary>The size of <paramref name="cells"/> cells with the spacing between them and the padding.</summary>
    private float Span(int axis, int cells)
    {
        var cell = axis == 0 ? CellSize.X : CellSize.Y;
        var spacing = axis == 0 ? Spacing.X : Spacing.Y;
        return Padding.Along(axis) + cells * cell + Math.Max(0, cells - 1) * spacing;
    }

    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;
}
