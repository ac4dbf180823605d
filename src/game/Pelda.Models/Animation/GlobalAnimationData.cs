using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The speed of every animation in the game. A speed that is unset or not positive counts as 1.</summary>
public record struct GlobalAnimationData : IIdentifiable
{
    public float animationSpeed;

    public float AnimationSpeed { readonly get => PositiveOrOne(animationSpeed); set => animationSpeed = PositiveOrOne(value); }

    public readonly string Id => nameof(GlobalAnimationData);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly TimeSpan CalculateAnimationTime(TimeSpan animationTime) =>
        TimeSpan.FromMilliseconds(Math.Round(animationTime.TotalMilliseconds / AnimationSpeed, MidpointRounding.AwayFromZero));

    public readonly GlobalAnimationData ChangeAnimationSpeed(float speed) => this with { AnimationSpeed = speed };

    private static float PositiveOrOne(float speed) => speed > 0 ? speed : 1;
}
