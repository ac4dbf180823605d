using Pelda.Models;

namespace Pelda.Services;

/// <summary>Finds out where the install came from.</summary>
public interface IAcquisitionDataService
{
    Task<AcquisitionSourceModel> SynchronizeWithServers(CancellationToken ct);
}
