using System.Globalization;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>The box around the holder. It shows how many items wait, and a press anywhere on it goes to the one on show.</summary>
public sealed class Toolbox : Component, IClickHandler
{
    private int? _shownCount;

    public required MergeHolderFrame Holder { get; init; }

    /// <summary>Shown for as long as any item waits.</summary>
    public required SceneObject Stock { get; init; }

    public required TextElement Count { get; init; }

    public void OnClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Main) Holder.MergeItem.Match(item => item.InteractButton.Press().Forget());
    }

    // An item that comes or goes changes what the holder shows, and wakes the box.
    protected override void OnWake() => WakeOnChangesIn(Holder.HolderParentField.Owner);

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
