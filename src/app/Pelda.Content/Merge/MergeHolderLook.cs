using System.Globalization;
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>Shows how many items wait in the holder, for as long as any do.</summary>
public sealed class MergeHolderLook : Component
{
    private int? _shownCount;

    public required SceneObject Waiting { get; init; }
    public required SceneObject Stock { get; init; }
    public required TextElement Count { get; init; }

    protected override void OnFrame()
    {
        var count = Waiting.Children.Count;
        if (count == _shownCount) return;

        _shownCount = count;
        Stock.SetActive(count > 0);
        Count.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
