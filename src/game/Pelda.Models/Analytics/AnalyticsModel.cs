using Pelda.Shared;

namespace Pelda.Models;

/// <summary>How the analytics services know the player. It is first saved once the privacy policy has been accepted.</summary>
public record struct AnalyticsModel(
    string PlayerAnalyticsId, AcquisitionSourceModel AcquisitionSourceModel, DeviceModel[] DeviceInfo)
    : IPlayerReadOnlyDataModel, ISingletonModel
{
    public static readonly AnalyticsModel Developer =
        new(Guid.NewGuid().ToString(), AcquisitionSourceModel.Developer, [DeviceModel.Developer]);

    public readonly string Id => nameof(AnalyticsModel);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IPlayerReadOnlyDataModel> Flatten() => [this];
}
