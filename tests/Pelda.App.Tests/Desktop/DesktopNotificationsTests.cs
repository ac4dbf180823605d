/*
 * Checks that reminders are stored, survive restarts and are shown when due. A restart is played
 * by a new VirtualLoop on the same TestMachine, whose Store carries the pending reminders over.
 * Start connects a DesktopNotifications to a loop, whose frames then call ShowDue, and collects
 * the titles handed to the system in _shown.
 */
using Pelda.Desktop;
using Pelda.Platform;

namespace Pelda.App.Tests;

public sealed class DesktopNotificationsTests
{
    private readonly TestMachine _machine = new();
    private readonly List<string> _shown = [];
    private bool _systemShows = true;

    [Fact]
    public void A_reminder_survives_a_restart_and_is_shown_once_unless_it_fell_due_meanwhile()
    {
        using (var first = new VirtualLoop(_machine))
        {
            var notifications = Start(first);
            notifications.Schedule(Reminder("Missed", minutes: 5));
            notifications.Schedule(Reminder("Later", minutes: 60));
            notifications.Schedule(Reminder("Later", minutes: 60));
        }

        // This start is at minute 30: Missed, due at 5, is dropped, and both Later reminders, due
        // at 60, are still pending at 59 and shown by 61. Equal reminders are not merged.
        using (var second = new VirtualLoop(_machine) { UtcNow = VirtualLoop.Start.AddMinutes(30) })
        {
            Start(second);
            second.Advance(TimeSpan.FromMinutes(29));
            Assert.Empty(_shown);
            second.Advance(TimeSpan.FromMinutes(2));
        }

        // Not even a clock that was set back shows them again.
        using var third = new VirtualLoop(_machine);
        Start(third);
        third.Advance(TimeSpan.FromHours(2));
        Assert.Equal(["Later", "Later"], _shown);
        Assert.Empty(_machine.Console.Lines);
    }

    [Fact]
    public void Pending_reminders_keep_their_stored_text_whatever_wrote_it()
    {
        // Written by an earlier version, which escaped what lies outside ASCII.
        _machine.Store.Set("PendingNotifications", """
            [{"ChannelId":"crew","Title":"Pit\u2019s open","Text":"Come back","FireTime":"2025-03-01T12:30:00.25Z","SmallIcon":"s","LargeIcon":"l"}]
            """);
        using var loop = new VirtualLoop(_machine);

        // Scheduling rewrites the whole stored list, so the old entry is read and written again:
        // its escaped apostrophe comes out as the plain character, and its quarter second is kept.
        Start(loop).Schedule(Reminder("Later", minutes: 60));

        Assert.Equal(
            """
            [{"ChannelId":"crew","Title":"Pit’s open","Text":"Come back","FireTime":"2025-03-01T12:30:00.25Z","SmallIcon":"s","LargeIcon":"l"},{"ChannelId":"channel","Title":"Later","Text":"Come back","FireTime":"2025-03-01T13:00:00Z","SmallIcon":"icon","LargeIcon":"icon"}]
            """,
            _machine.Store.Get("PendingNotifications"));
    }

    [Fact]
    public void A_reminder_that_the_system_cannot_show_is_logged()
    {
        using var loop = new VirtualLoop(_machine);
        _systemShows = false;
        Start(loop).Schedule(Reminder("Scout", minutes: 5));

        loop.Advance(TimeSpan.FromMinutes(6));

        Assert.Equal(["Reminder: Scout - Come back"], _machine.Console.Lines);
    }

    [Fact]
    public void Unreadable_pending_reminders_do_not_get_in_the_way_of_new_ones()
    {
        using var loop = new VirtualLoop(_machine);
        // Broken JSON has to be in the store before Start, so that it is what the new instance
        // finds. It costs one warning and the list starts afresh.
        _machine.Store.Set("PendingNotifications", "[{");
        Start(loop).Schedule(Reminder("New", minutes: 1));

        loop.Advance(TimeSpan.FromMinutes(2));

        Assert.Equal(["New"], _shown);
        Assert.Single(_machine.Console.Warnings);
    }

    private DesktopNotifications Start(VirtualLoop loop)
    {
        var notifications = new DesktopNotifications(_machine.Store, notification =>
        {
            // The title is noted even when the answer is false, so _shown lists attempts. The
            // field is read at each call, which lets a test change the answer beforehand.
            _shown.Add(notification.Title);
            return Task.FromResult(_systemShows);
        });
        loop.Frames.On(FramePhase.Components, notifications.ShowDue);
        return notifications;
    }

    /// <summary>
    /// Minutes count from VirtualLoop.Start and not from the present time of a loop that began
    /// later.
    /// </summary>
    private static LocalNotification Reminder(string title, int minutes) =>
        new("channel", title, "Come back", VirtualLoop.Start.AddMinutes(minutes), "icon", "icon");
}
