using System.Globalization;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>The box around the holder. It shows how many items wait, and a press anywhere on it goes to the one on show.</summary>
public sealed class Toolbox : Component
{
    private int? _shownCount;

    public required MergeHolderFrame Holder { get; init; }

    /// <summary>
    /// Takes the presses on the whole box, over the item on show too: each item comes out as a new object in the last one's
    /// place, and to the player it is the box that is pressed again.
    /// </summary>
    public required Button Box { get; init; }

    /// <summary>Shown for as long as any item waits.</summary>
    public required SceneObject Stock { get; init; }

    public required TextElement Count { get; init; }

    protected override void OnWake()
    {
        Box.Clicked += () => Holder.MergeItem.Match(item => item.InteractButton.Press().Forget());

        // An item that comes or goes changes what the holder shows, and wakes the box.
        WakeOnChangesIn(Holder.HolderParentField.Owner);
    }

    protected override void OnFrame()
    {
        NeedsFrames = false;
        var count = Holder.HolderParentField.Owner.Children.Count;
        if (count == _shownCount) return;

        _shownCount = count;
        Stock.SetActive(count > 0);
        Count.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
