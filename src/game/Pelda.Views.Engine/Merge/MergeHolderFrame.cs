using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The box in which items wait for a tile.</summary>
public interface IMergeHolderFrame : IFrame
{
    IRectTransform HolderParent { get; }

    /// <summary>The item on show, which is the next to come out.</summary>
    Option<IMergeItemFrame> MergeItem { get; set; }
}

/// <inheritdoc cref="IMergeHolderFrame"/>
public sealed class MergeHolderFrame : Frame, IMergeHolderFrame
{
    public required SceneRect HolderParentField { get; init; }

    public IRectTransform HolderParent => GetOrCreateWrapper(() => new EngineRectTransformWrapper(HolderParentField));

    [Transient]
    public Option<IMergeItemFrame> MergeItem { get; set; }
}
