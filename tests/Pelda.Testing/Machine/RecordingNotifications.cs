/*
 * Passes each argument through one check before it is stored or looked up, so a call that fails
 * leaves no trace in the lists.
 */
using Pelda.Platform;

namespace Pelda.Testing;

/// <summary>Keeps what the game asked of the notification platform, or fails every call.</summary>
public sealed class RecordingNotifications : INotifications
{
    public HashSet<string> GrantedPermissions { get; } = [];

    public List<string> RequestedPermissions { get; } = [];

    public List<NotificationChannel> Channels { get; } = [];

    public List<LocalNotification> Scheduled { get; } = [];

    /// <summary>While set, every call throws it.</summary>
    public Exception? Failure { get; set; }

    public bool HasPermission(string permission) => GrantedPermissions.Contains(UnlessFailing(permission));

    /// <summary>
    /// Only records the request. The permission stays ungranted until a test adds it to the granted
    /// set.
    /// </summary>
    public void RequestPermission(string permission) => RequestedPermissions.Add(UnlessFailing(permission));

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(UnlessFailing(channel));

    public void Schedule(LocalNotification notification) => Scheduled.Add(UnlessFailing(notification));

    /// <summary>
    /// Runs while the caller's argument is being evaluated, hence before the Add or Contains around
    /// it.
    /// </summary>
    private T UnlessFailing<T>(T value) => Failure is null ? value : throw Failure;
}
