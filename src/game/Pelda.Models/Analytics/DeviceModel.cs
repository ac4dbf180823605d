using Pelda.Shared;

namespace Pelda.Models;

/// <summary>A device that the player has played on, as the platform describes it.</summary>
public record struct DeviceModel(string DeviceId, string HardwareModel, string OperatingSystem) : IPlayerReadOnlyDataModel
{
    public static readonly DeviceModel Developer = new(Guid.NewGuid().ToString(), "DeveloperHardware", "DeveloperOs");

    public readonly string Id => nameof(DeviceModel);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IPlayerReadOnlyDataModel> Flatten() => [this];
}
