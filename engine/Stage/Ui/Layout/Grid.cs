/*
 * Gives a parent's active children cells of one fixed size, skipping the same children when it
 * measures as when it arranges, so a hidden child leaves no gap.
 */
namespace Corvane.Engine.Ui;

/// <summary>Equal cells, filled row by row from the top left.</summary>
public sealed record Grid(int Columns, float CellWidth, float CellHeight, float Spacing = 0) : Layout
{
    /// <summary>
    /// Width counts every column, however few the children; rows round up, so 7 children in 3
    /// columns take (7 + 2) / 3 = 3.
    /// </summary>
    internal override float Measure(Element parent, Axis axis) =>
        Padding.Along(axis)
        + (
            axis == Axis.Horizontal
                ? Span(Columns, CellWidth)
                : Span((Count(parent) + Columns - 1) / Columns, CellHeight)
        );

    internal override void Arrange(Element parent, Axis axis)
    {
        // Negative when the columns are wider than the room, so they stick out equally at both
        // sides.
        var left = Lead(Align.Centre, Room(parent, Axis.Horizontal) - Span(Columns, CellWidth));
        for (int i = 0, cell = 0; i < parent.Children.Count; i++)
        {
            if (ChildAt(parent, i) is not { } child)
                continue;
            var (row, column) = Math.DivRem(cell++, Columns);
            if (axis == Axis.Vertical)
                Put(parent, child, axis, row * (CellHeight + Spacing), CellHeight);
            else
                Put(parent, child, axis, left + column * (CellWidth + Spacing), CellWidth);
        }
    }

    private static int Count(Element parent)
    {
        var count = 0;
        for (var i = 0; i < parent.Children.Count; i++)
            count += ChildAt(parent, i) is null ? 0 : 1;
        return count;
    }

    /// <summary>
    /// No spacing follows the last cell; without the floor, no cells would give minus one spacing.
    /// </summary>
    private float Span(int cells, float cell) => Math.Max(0, cells * (cell + Spacing) - Spacing);
}
