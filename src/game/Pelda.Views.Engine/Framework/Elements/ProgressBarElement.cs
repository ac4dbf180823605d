using System.Runtime.CompilerServices;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>A bar that fills from 0 to 1, with an optional text.</summary>
public interface IProgressBarElement : IElement
{
    ITextElement? ProgressText { get; }

    /// <summary>Moves the bar at once. False for a value out of range.</summary>
    bool SetProgress(float progress);

    /// <summary>Moves the bar with its animation, if it has one. False for a value out of range.</summary>
    Task<bool> SetProgress(float progress, CancellationToken ct);

    void SetProgressText(string text);

    void SetProgressTextColor(Color color);
}

/// <inheritdoc cref="IProgressBarElement"/>
public class ProgressBarElement : Element, IProgressBarElement
{
    public bool Animate { get; set; } = true;

    public RectTransformAnimationData ProgressAnimationData { get; set; } =
        new() { AnimationType = RectTransformAnimationType.AnchorMax, AnimationCurve = Curve.Linear };

    /// <summary>The fill, whose maximum anchor follows the progress; the object's own rect, unless set.</summary>
    public SceneRect ProgressBarField { get => field ?? Transform; set; }

    public TextElement? OptionalProgressText { get; set; }

    public ITextElement? ProgressText => OptionalProgressText;

    private IRectTransform ProgressBar =>
        GetOrCreateWrapper(this, static bar => new EngineRectTransformWrapper(bar.ProgressBarField));

    public bool SetProgress(float progress) => SetFill(ProgressBar, progress);

    public Task<bool> SetProgress(float progress, CancellationToken ct) => AnimateFill(ProgressBar, progress, ct);

    public void SetProgressText(string text) => RequireText()?.Text = text;

    public void SetProgressTextColor(Color color) => RequireText()?.SetTextColor(color);

    protected bool SetFill(IRectTransform fill, float progress, [CallerMemberName] string caller = "")
    {
        if (!IsInRange(progress, caller)) return false;

        fill.AnchorMax = fill.AnchorMax with { X = progress };
        return true;
    }

    protected async Task<bool> AnimateFill(
        IRectTransform fill, float progress, CancellationToken ct, [CallerMemberName] string caller = "")
    {
        if (!Animate) return SetFill(fill, progress, caller);

        return IsInRange(progress, caller)
            && await ProgressAnimationData.WithParameters(fill).SetTargetValue(fill.AnchorMax with { X = progress }).Animate(ct);
    }

    private bool IsInRange(float progress, string caller)
    {
        if (progress is >= 0 and <= 1) return true;

        Logger.LogError(FormattableString.Invariant($"Progress value must be between 0 and 1. Value: {progress}"), caller);
        return false;
    }

    private TextElement? RequireText([CallerMemberName] string caller = "")
    {
        if (OptionalProgressText is null) Logger.LogError($"{Owner.Name} has no progress text element set.", caller);
        return OptionalProgressText;
    }
}
