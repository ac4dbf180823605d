using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The amount of one of the player's resources, whose id is the bar's.</summary>
public interface IOrvResourceBarFrame : IFrame
{
    ITextElement ResourceAmountText { get; }

    /// <summary>Plays at every update, also when the amount went up.</summary>
    IAnimationSequence ResourceDecreasedAnimation { get; }
}

/// <inheritdoc cref="IOrvResourceBarFrame"/>
public sealed class OrvResourceBarFrame : Frame<IOrvResourceBarFrame>, IOrvResourceBarFrame
{
    public required TextElement ResourceAmountTextField { get; init; }
    public required AnimationSequence ResourceDecreasedAnimationField { get; init; }

    // For a resource that is sold, or that recharges. Cash is neither.
    public ButtonElement? ResourceBarButtonField { get; init; }
    public TextElement? RechargeTimeTextField { get; init; }
    public SceneObject? RechargeContainerField { get; init; }

    public ITextElement ResourceAmountText => ResourceAmountTextField;
    public IAnimationSequence ResourceDecreasedAnimation => ResourceDecreasedAnimationField;
    public IButtonElement? ResourceBarButton => ResourceBarButtonField;
    public ITextElement? RechargeTimeText => RechargeTimeTextField;

    public IGameObject? RechargeContainer =>
        RechargeContainerField is { } container ? GetOrCreateWrapper(() => new EngineGameObjectWrapper(container)) : null;
}
