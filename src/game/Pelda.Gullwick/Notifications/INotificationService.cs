namespace Pelda.Gullwick.Services;

/// <summary>Schedules the game's reminders. A request has no outcome: it neither answers nor fails.</summary>
public interface INotificationService
{
    Task<bool> SynchronizeWithServers(CancellationToken ct);

    /// <summary>Adds a reminder. It never replaces an earlier one, not even for the same mission.</summary>
    void SendNotificationRequest(string missionId, string title, string message, DateTime fireTime);
}
