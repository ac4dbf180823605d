using Pelda.Shared;

namespace Pelda.Models;

/// <summary>A place in the game where an advertisement can be shown.</summary>
public sealed class AdModel : IGameDataModel
{
    public const string RewardedAdTypeName = Analytics.Ad.Rewarded.TypeName;
    public const string InterstitialAdTypeName = Analytics.Ad.Interstitial.TypeName;

    public string? Position { get; set; }
    public string Id => "";
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public IEnumerable<IGameDataModel> Flatten() => [this];
}
