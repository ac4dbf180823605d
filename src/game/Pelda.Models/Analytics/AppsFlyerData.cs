using Pelda.Shared;

namespace Pelda.Models.AppsFlyer;

/// <summary>What the attribution service says of an install or an app opening, under that service's own keys.</summary>
public record struct AppsFlyerData(IReadOnlyDictionary<string, object> DataDictionary) : IModel
{
    public readonly string Id => nameof(AppsFlyerData);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;
}
