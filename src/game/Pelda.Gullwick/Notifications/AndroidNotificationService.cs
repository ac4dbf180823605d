/*
 * Hands reminders to the machine's notification platform, with each call going through Attempt,
 * which logs an exception instead of letting it out. SynchronizeWithServers asks for the
 * permission and registers the channel that reminders refer to by id, so it belongs before the
 * first SendNotificationRequest.
 */
using System.Runtime.CompilerServices;
using Pelda.Platform;
using Pelda.Services;

namespace Pelda.Gullwick.Services;

/// <summary>Schedules reminders as the machine's local notifications. It serves every platform but the iPhone.</summary>
public sealed class AndroidNotificationService(ServiceDependencies serviceDependencies)
    : Service(serviceDependencies), INotificationService
{
    private const string PostPermission = "android.permission.POST_NOTIFICATIONS";
    private const string Icon = "icon_0";

    private static readonly NotificationChannel Channel =
        new("orv_channel", "Gullwick", "Timer notifications for Gullwick", NotificationImportance.High);

    public Task<bool> SynchronizeWithServers(CancellationToken ct)
    {
        // Two separate attempts, so a failure to ask for the permission doesn't keep the channel
        // from being registered. The answer is true either way.
        Attempt(AskForPermission);
        Attempt(notifications => notifications.RegisterChannel(Channel));
        return Task.FromResult(true);
    }

    public void SendNotificationRequest(string missionId, string title, string message, DateTime fireTime)
    {
        var reminder = new LocalNotification(Channel.Id, title, message, fireTime, SmallIcon: Icon, LargeIcon: Icon);
        Attempt(notifications => notifications.Schedule(reminder));
    }

    private static void AskForPermission(INotifications notifications)
    {
        if (!notifications.HasPermission(PostPermission)) notifications.RequestPermission(PostPermission);
    }

    // A lost reminder must not cost the player a reward, or stop the game from starting.
    private void Attempt(Action<INotifications> call, [CallerMemberName] string caller = "")
    {
        // The platform is also fetched inside the try, so a failure to get it is logged like a
        // failed call.
        try
        {
            call(Machine.Current.Notifications);
        }
        catch (Exception exception)
        {
            Logger.LogPrettifiedException("The notification platform", exception, caller);
        }
    }
}
