/*
 * Records which platform, campaign and ad led to an install, with ready-made values for
 * development and for installs without a campaign.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>Where the install came from.</summary>
public record struct AcquisitionSourceModel(
    string? AcquisitionPlatform, string? CampaignId, string? AdSetId, string? AdId, string? InstallVersion) : IPlayerDataModel
{
    public static readonly AcquisitionSourceModel Developer =
        new("DevelopmentPlatform", "DeveloperCampaign", "DeveloperAdSet", "DeveloperAd", "DeveloperVersion");

    /// <summary>
    /// Only the platform is set; the other four fields stay null, so readers must allow for that.
    /// </summary>
    public static readonly AcquisitionSourceModel Organic = new() { AcquisitionPlatform = "Organic" };

    public readonly string Id => nameof(AcquisitionSourceModel);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IPlayerDataModel> Flatten() => [this];
}
