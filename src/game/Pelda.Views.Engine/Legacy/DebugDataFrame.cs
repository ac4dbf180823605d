/*
 * Hands out four text elements for debug figures through an interface; the frame neither gathers
 * nor refreshes the figures, so its user has to write them.
 */
namespace Pelda.Views.Engine;

/// <summary>A read-out of the frame rate, the assets and the storage in use.</summary>
public interface IDebugDataFrame : IFrame<IDebugDataFrame>
{
    ITextElement FPSCounterText { get; }
    ITextElement LoadedAssetText { get; }
    ITextElement AssetSizeText { get; }
    ITextElement LocalStorageText { get; }
}

/// <inheritdoc cref="IDebugDataFrame"/>
public sealed class DebugDataFrame : Frame<IDebugDataFrame>, IDebugDataFrame
{
    /// <summary>
    /// The concrete elements are required at creation, because the properties below return them
    /// without a check.
    /// </summary>
    public required TextElement FPSCounterTextField { get; init; }
    public required TextElement LoadedAssetTextField { get; init; }
    public required TextElement AssetSizeTextField { get; init; }
    public required TextElement LocalStorageTextField { get; init; }

    /// <summary>
    /// Typed as the interface, so that users of the frame do not depend on the concrete element.
    /// </summary>
    public ITextElement FPSCounterText => FPSCounterTextField;
    public ITextElement LoadedAssetText => LoadedAssetTextField;
    public ITextElement AssetSizeText => AssetSizeTextField;
    public ITextElement LocalStorageText => LocalStorageTextField;
}
