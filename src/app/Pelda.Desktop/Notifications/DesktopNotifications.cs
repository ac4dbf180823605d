using Newtonsoft.Json;
using Pelda.Platform;

namespace Pelda.Desktop;

/// <summary>Local notifications on a desktop: they wait in the store, and the running game shows them when they fall due.</summary>
/// <param name="tryShow">Hands a notification to the system, and tells whether it took it.</param>
public sealed class DesktopNotifications(IKeyValueStore store, Func<LocalNotification, Task<bool>> tryShow) : INotifications
{
    private const string StoreKey = "PendingNotifications";

    private List<LocalNotification> Pending => field ??= Load();

    // A desktop has neither permissions nor channels.
    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission)
    {
    }

    public void RegisterChannel(NotificationChannel channel)
    {
    }

    public void Schedule(LocalNotification notification)
    {
        Pending.Add(notification);
        Save();
    }

    /// <summary>When the first reminder falls due, on the monotonic clock, for a loop that rests until then.</summary>
    /// <remarks>The wall clock may be set meanwhile, which a loop that looks at its rest again now and then catches.</remarks>
    public TimeSpan NextDue()
    {
        if (Pending.Count == 0) return TimeSpan.MaxValue;
        var first = DateTime.MaxValue;
        foreach (var notification in Pending)
            first = notification.FireTime < first ? notification.FireTime : first;
        return Clock.Elapsed + (first > Clock.UtcNow ? first - Clock.UtcNow : TimeSpan.Zero);
    }

    /// <summary>To be called every frame.</summary>
    public void ShowDue()
    {
        while (Pending.Find(IsDue) is { } due)
        {
            Pending.Remove(due);
            Save();
            Show(due).Forget();
        }
    }

    private async Task Show(LocalNotification notification)
    {
        if (!await tryShow(notification)) Machine.Current.Console.Log($"Reminder: {notification.Title} - {notification.Text}");
    }

    /// <summary>Leaves out what fell due while the game was closed: the player is back, which is all that it asked for.</summary>
    private List<LocalNotification> Load()
    {
        try
        {
            var stored = JsonConvert.DeserializeObject<LocalNotification?[]>(store.Get(StoreKey) ?? "[]") ?? [];
            return [.. stored.OfType<LocalNotification>().Where(notification => !IsDue(notification))];
        }
        catch (JsonException error)
        {
            Machine.Current.Console.Warning($"The pending reminders are unreadable and were dropped: {error.Message}");
            return [];
        }
    }

    private void Save() => store.Set(StoreKey, JsonConvert.SerializeObject(Pending));

    private static bool IsDue(LocalNotification notification) => notification.FireTime <= Clock.UtcNow;
}
