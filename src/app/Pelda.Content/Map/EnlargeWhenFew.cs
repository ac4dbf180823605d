using System.Numerics;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>Shows a grid of three columns as two larger ones, if it has no more than four cells when it is switched on.</summary>
public sealed class EnlargeWhenFew : Component
{
    private const float Enlargement = 1.5f;

    protected override void OnEnabled()
    {
        var cells = Owner.Children.Count(child => child.IsActive);
        if (cells is 0 or > 4) return;

        // The layout knows nothing of scale, so padding holds the room for it.
        var (grid, rows) = (Owner.Require<Grid>(), (cells + 1) / 2);
        grid.ConstraintCount = Math.Min(cells, 2);
        grid.Padding = new Insets(0, rows * (grid.CellSize.Y + grid.Spacing.Y) * (Enlargement - 1) / 2);
        Transform.LocalScale = new Vector3(Enlargement);
    }
}
