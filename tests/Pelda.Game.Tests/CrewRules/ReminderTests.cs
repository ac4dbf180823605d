/*
 * Checks which phone notifications the crew rules schedule, and that a failing platform does not
 * disturb play. CrewGame has already launched once when a test body begins, so a Restart is the
 * second start. Expected fire times use the game's Now, which runs three days ahead of the device
 * clock; a reminder timed by the device would not match.
 */
using Pelda.Models.Engine;
using Pelda.Platform;
using static Pelda.Game.Tests.CrewRules.CrewGame;
using static Pelda.Models.MissionIds;

namespace Pelda.Game.Tests.CrewRules;

public sealed class ReminderTests : IDisposable
{
    private const string Permission = "android.permission.POST_NOTIFICATIONS";

    private readonly CrewGame _game = new();

    private RecordingNotifications Platform => _game.Machine.Notifications;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_start_registers_the_channel_but_asks_only_for_a_missing_permission()
    {
        // The first launch ran without the permission and asked for it; with it granted, the
        // restart registers the channel again but does not ask.
        Platform.GrantedPermissions.Add(Permission);
        _game.Restart();

        var channel = new NotificationChannel(
            "orv_channel", "Gullwick", "Timer notifications for Gullwick", NotificationImportance.High);
        Assert.Equal([channel, channel], Platform.Channels);
        Assert.Equal([Permission], Platform.RequestedPermissions);
    }

    [Fact]
    public void Only_a_run_of_five_minutes_or_more_gets_a_reminder()
    {
        _game.Edit(WorldMap.ModelId, "MissionModels[?(@.Id == 'Resource31')].IsUnlocked", true);
        _game.Edit(WorldMap.ModelId, "MissionModels[?(@.Id == 'Recruit3')].IsUnlocked", true);

        // This run is too short for a reminder, while the next lasts exactly five minutes and gets
        // one, so the limit is inclusive.
        _game.Start(Resource31, Jack);
        _game.Start(Recruit3, Jack);

        const string Text = "Your mission is complete! Your crew is waiting for you to claim the rewards!";
        Assert.Equal(
            [new("orv_channel", "Recruit DJ Mission Complete", Text, _game.Now.AddMinutes(5), "icon_0", "icon_0")],
            Platform.Scheduled);
    }

    [Fact]
    public void The_first_heist_calls_the_player_back_a_day_later()
    {
        // Influence1 is named twice to claim two of its phases in a row before Resource1.
        _game.Play(Influence1, Influence1, Resource1);

        var reminder = Assert.Single(Platform.Scheduled);
        Assert.Equal(("Your Crew is waiting!", _game.Now.AddHours(24)), (reminder.Title, reminder.FireTime));
    }

    [Fact]
    public void A_failing_platform_is_logged_and_costs_neither_the_start_nor_a_reward()
    {
        Platform.Failure = new IOException("No notifications today");

        // Launch asserts that both services synchronise, so this restart already proves that the
        // failure does not stop a start.
        _game.Restart();
        _game.Play(Influence1, Influence1, Resource1);

        Assert.Equal(30, _game.Cash);
        Assert.Equal(3, _game.Machine.Console.Errors.Count(line => line.Contains("No notifications today")));
    }
}
