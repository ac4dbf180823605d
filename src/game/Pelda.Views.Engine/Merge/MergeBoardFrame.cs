using Pelda.Scene;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>A merge board: its tiles, its items and its holder, and the templates that tiles and items are copied from.</summary>
public interface IMergeBoardFrame : IFrame
{
    /// <summary>The items on tiles and those in the holder, by item id.</summary>
    IViewContainer<IMergeItemFrame> MergeItemContainer { get; }

    IViewContainer<IMergeBoardTileFrame> MergeBoardTileContainer { get; }

    /// <summary>Holds the tiles, and decides their size.</summary>
    IRectTransform MergeBoardParent { get; }

    /// <summary>Lies exactly over <see cref="MergeBoardParent"/>, since an item takes its tile's position.</summary>
    IRectTransform MergeItemParent { get; }

    IViewAssetFactory<IMergeBoardTileFrame> MergeBoardTileFactory { get; }
    IViewAssetFactory<IMergeItemFrame> MergeItemFactory { get; }
    IMergeHolderFrame MergeItemHolder { get; }
}

/// <inheritdoc cref="IMergeBoardFrame"/>
public sealed class MergeBoardFrame : View, IMergeBoardFrame
{
    public List<MergeItemFrame> MergeItemContainerField { get; init; } = [];
    public List<MergeBoardTileFrame> MergeBoardTileContainerField { get; init; } = [];
    public required SceneRect MergeBoardParentField { get; init; }
    public required SceneRect MergeItemParentField { get; init; }
    public required MergeTileViewAssetFactory MergeTileFactoryField { get; init; }
    public required MergeItemViewAssetFactory MergeItemFactoryField { get; init; }
    public required MergeHolderFrame MergeItemHolderField { get; init; }

    public IViewContainer<IMergeItemFrame> MergeItemContainer =>
        GetOrCreateWrapper(() => new DynamicViewContainer<IMergeItemFrame, MergeItemFrame>(MergeItemContainerField));

    public IViewContainer<IMergeBoardTileFrame> MergeBoardTileContainer =>
        GetOrCreateWrapper(() => new DynamicViewContainer<IMergeBoardTileFrame, MergeBoardTileFrame>(MergeBoardTileContainerField));

    public IRectTransform MergeBoardParent => GetOrCreateWrapper(() => new EngineRectTransformWrapper(MergeBoardParentField));
    public IRectTransform MergeItemParent => GetOrCreateWrapper(() => new EngineRectTransformWrapper(MergeItemParentField));
    public IViewAssetFactory<IMergeBoardTileFrame> MergeBoardTileFactory => MergeTileFactoryField;
    public IViewAssetFactory<IMergeItemFrame> MergeItemFactory => MergeItemFactoryField;
    public IMergeHolderFrame MergeItemHolder => MergeItemHolderField;
}

/// <summary>Holds one template for each type of item, under the type's id.</summary>
public sealed class MergeItemViewAssetFactory : ViewAssetFactory<IMergeItemFrame, MergeItemFrame>;

/// <summary>Holds the tile's template, under the name of its interface.</summary>
public sealed class MergeTileViewAssetFactory : ViewAssetFactory<IMergeBoardTileFrame, MergeBoardTileFrame>;
