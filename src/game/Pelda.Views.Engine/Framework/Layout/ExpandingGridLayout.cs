using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>Sizes the cells of its object's grid so that the fixed number of them fills the width or the height.</summary>
public sealed class ExpandingGridLayout : Component
{
    public enum Axis
    {
        X,
        Y,
    }

    /// <summary>Whether the other side of a cell stays as the grid has it, or follows <see cref="CellRatio"/>.</summary>
    public enum RatioMode
    {
        Free,
        Fixed,
    }

    public Axis Expand { get; set; }

    public RatioMode RatioModeField { get; set; }

    /// <summary>The other side of a cell, as a multiple of the side that expands.</summary>
    public float CellRatio { get; set; } = 1;

    private Grid? Grid { get; set; }

    protected override void OnWake() => Grid = Owner.Get<Grid>();

    protected override void OnFirstFrame() => UpdateCellSize();

    protected override void OnResized() => UpdateCellSize();

    private void UpdateCellSize()
    {
        if (Grid is not { ConstraintCount: > 0 and var count }) return;

        var axis = (int)Expand;
        var side = (Transform.Size[axis] - Grid.Padding.Total[axis] - Grid.Spacing[axis] * (count - 1)) / count;
        var otherSide = RatioModeField == RatioMode.Fixed ? side * CellRatio : Grid.CellSize[1 - axis];
        Grid.CellSize = Expand == Axis.X ? new(side, otherSide) : new(otherSide, side);
    }
}
