/*
 * Derives the column count from the constraint and the members, then measures and places cells one
 * axis at a time. Members must be collected first, which LayoutGroup does before calling in.
 */
using System.Numerics;

namespace Pelda.Scene;

/// <summary>Fills rows of equal cells, from the top left.</summary>
public sealed class Grid : LayoutGroup
{
    public Grid() => Alignment = Alignment.Top;

    public Vector2 CellSize { get; set => SetLayout(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => SetLayout(ref field, value); }

    public GridConstraint Constraint { get; set => SetLayout(ref field, value); }

    /// <summary>The number of columns or rows that the <see cref="Constraint"/> fixes.</summary>
    public int ConstraintCount { get; set => SetLayout(ref field, value); } = 1;

    private int Columns => Constraint == GridConstraint.Columns ? Math.Max(1, ConstraintCount) : LinesAcross(ConstraintCount);

    private protected override Extent MeasureMembers(int axis)
    {
        var cells = axis == 0 ? Columns : LinesAcross(Columns);
        // The last cell has no spacing after it: 3 cells of 100 with spacing 10 take 3 × 110 − 10
        // = 320. No cells would give −10, hence the floor of zero.
        return Extent.Exactly(Math.Max(0, cells * (CellSize[axis] + Spacing[axis]) - Spacing[axis]));
    }

    private protected override void ArrangeMembers(int axis, float start, float room)
    {
        var columns = Columns;
        // Cells that overflow the room get no offset and start at the padding.
        start += AlignedOffset(axis, Math.Max(0, room - MeasureMembers(axis).Preferred));
        for (var i = 0; i < Members.Count; i++)
        {
            var cell = axis == 0 ? i % columns : i / columns;
            Members[i].Transform.Arrange(axis, start + cell * (CellSize[axis] + Spacing[axis]), CellSize[axis]);
        }
    }

    /// <summary>
    /// Division rounded up: 7 members over 3 lines give (7 + 3 − 1) / 3 = 3.
    /// </summary>
    private int LinesAcross(int lines) => lines > 0 ? (Members.Count + lines - 1) / lines : 0;
}

public enum GridConstraint
{
    Columns,
    Rows,
}
