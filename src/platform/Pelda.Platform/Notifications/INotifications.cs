namespace Pelda.Platform;

/// <summary>The machine's local notifications: messages that are shown to the player at a later time.</summary>
public interface INotifications
{
    bool HasPermission(string permission);

    /// <summary>Asks the player and returns at once, without their answer.</summary>
    void RequestPermission(string permission);

    /// <summary>Registering an id again replaces its channel.</summary>
    void RegisterChannel(NotificationChannel channel);

    void Schedule(LocalNotification notification);
}

/// <summary>A kind of notification, as the system's settings list it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <summary>A message that is shown once.</summary>
/// <param name="FireTime">In UTC.</param>
public sealed record LocalNotification(
    string ChannelId, string Title, string Text, DateTime FireTime, string SmallIcon, string LargeIcon);

/// <summary>How much a channel's notifications may interrupt.</summary>
public enum NotificationImportance
{
    Low = 2,
    Normal = 3,
    High = 4,
}
