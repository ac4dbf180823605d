using Pelda.Services;

namespace Pelda.Gullwick.Services;

/// <summary>The reminder service of the iPhone, where the game schedules nothing.</summary>
public sealed class IOSNotificationService(ServiceDependencies serviceDependencies)
    : Service(serviceDependencies), INotificationService
{
    public Task<bool> SynchronizeWithServers(CancellationToken ct) => Task.FromResult(true);

    public void SendNotificationRequest(string missionId, string title, string message, DateTime fireTime)
    {
    }
}
