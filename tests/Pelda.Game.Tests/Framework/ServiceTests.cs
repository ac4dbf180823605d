/*
 * Checks two things a client service offers: the current true time, worked out from the stored
 * time model, and the error for a method that has nowhere to run. OfflineService exposes both, and
 * its networking and saving collaborators throw if they are called.
 */
using Pelda.Game.Tests.Database;
using Pelda.Models;
using Pelda.Services;
using static Pelda.Game.Tests.Framework.TestServices;

namespace Pelda.Game.Tests.Framework;

public sealed class ServiceTests : DatabaseTest
{
    private readonly OfflineService _service;

    public ServiceTests() => _service = new(new("1.0.0", Database, new InMemoryCache(Logger), Logger, new NoAnalytics()));

    [Fact]
    public void A_service_tells_the_time_by_the_latest_synchronisation()
    {
        // With no time model stored yet there is nothing to tell the time by, so reading it throws
        // instead of falling back to a default.
        Assert.Throws<DatabaseException>(() => _service.Now);

        foreach (var trueTime in new[] { VirtualLoop.Start.AddHours(2), VirtualLoop.Start.AddDays(1) })
        {
            // The second pass stores a later time after the first, so Now has to follow the newest
            // model and not remember the earlier one.
            Store(new TimeModel(trueTime, VirtualLoop.Start));
            Assert.Equal(trueTime, _service.Now);
        }
    }

    [Fact]
    public void A_call_with_nowhere_to_run_is_an_error_that_names_it()
    {
        const string Message =
            "Unable to execute method StartMission because it is not networked and no client backend support was provided";

        Assert.Equal(Result<Badge>.Failure(Message, "Generic.Errors.InvalidAction"), _service.StartMission());
        Assert.Equal([$"[CreateClientUnableToExecuteMethodErrorResult]: {Message}"], Console.Errors);
    }

    private sealed class OfflineService(ServiceDependencies dependencies)
        : ClientService(dependencies, Unused<INetworkingService>(), Unused<ISavingService>())
    {
        public DateTime Now => TimeModel.CurrentTrueTime;

        /// <summary>
        /// No method name is passed, yet the message must contain StartMission, so renaming this
        /// method changes the expected error.
        /// </summary>
        public Result<Badge> StartMission() => CreateClientUnableToExecuteMethodErrorResult<Badge>();
    }
}
