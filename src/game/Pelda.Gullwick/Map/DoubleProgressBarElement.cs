using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>A bar with a second fill beneath the first, for a value that is still to come.</summary>
public interface IDoubleProgressBarElement : IProgressBarElement
{
    /// <inheritdoc cref="IProgressBarElement.SetProgress(float, CancellationToken)"/>
    Task<bool> SetSecondaryProgress(float progress, CancellationToken ct);

    /// <inheritdoc cref="IProgressBarElement.SetProgress(float)"/>
    bool SetSecondaryProgress(float progress);
}

/// <inheritdoc cref="IDoubleProgressBarElement"/>
public sealed class DoubleProgressBarElement : ProgressBarElement, IDoubleProgressBarElement
{
    public required SceneRect SecondaryProgressBarField { get; init; }

    public IRectTransform SecondaryProgressBar =>
        GetOrCreateWrapper(() => new EngineRectTransformWrapper(SecondaryProgressBarField));

    public Task<bool> SetSecondaryProgress(float progress, CancellationToken ct) =>
        AnimateFill(SecondaryProgressBar, progress, ct);

    public bool SetSecondaryProgress(float progress) => SetFill(SecondaryProgressBar, progress);
}
