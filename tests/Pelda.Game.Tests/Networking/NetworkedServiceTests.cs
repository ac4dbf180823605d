/*
 * Checks where a networked operation runs, what it stores and how its failures come back.
 * GarageService hands the body of each operation to its base class, which either runs it here or
 * sends the call to a cloud function, depending on configuration, attributes and forceLocal.
 * Prototype takes the other route, through a networking service that sends every call. The tests
 * then compare three places: the device's database, the backend's stored keys and the recorded
 * function calls. Failures are queued on the transport before the request they are meant for.
 */
using Pelda.Backend;
using Pelda.Game.Tests.Backend;
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Game.Tests.Networking;

public sealed class NetworkedServiceTests : ConnectedTest
{
    private static readonly TestPlayerDataModel Record = new("record");
    private static readonly NetworkConfig Networked = NetworkConfig.Client;

    /// <summary>
    /// The first case meets every condition for a backend write. Each of the others changes just
    /// one: the operation's target, the device's role or the game version.
    /// </summary>
    [Theory]
    [InlineData(true, false, "1.0.0", "record |")]
    [InlineData(false, false, "1.0.0", "|")]
    [InlineData(true, true, "1.0.0", "|")]
    [InlineData(true, false, "0.0.9", "|")]
    public void Only_a_device_standing_in_for_the_server_writes_to_the_backend(
        bool serverOnly, bool isBackend, string version, string keys)
    {
        var config = Networked with { IsBackend = isBackend };
        // Forcing local execution makes a client run the body itself, which is why no function
        // call is recorded below.
        var service = new GarageService(Dependencies with { GameVersion = version }, config, Remote, forceLocal: true);

        Succeeds(serverOnly ? service.Save(new(Record), [], None) : service.Look(None));

        // The device keeps the result in all four cases, whether or not the backend receives it.
        Assert.True(Local.Contains(Record));
        Assert.Equal(keys, StoredKeys());
        Assert.Empty(Functions.Calls);
    }

    [Fact]
    public void A_server_only_operation_needs_the_backend_database()
    {
        var service = new GarageService(Dependencies, Networked, backendDatabase: null);

        // Having nowhere to write is thrown as an exception, not returned as a failed result.
        var error = Assert.Throws<InvalidOperationException>(() => Loop.Run(service.ForceUpsertDTO([Record], None)));

        Assert.StartsWith("Unable to handle backend result for method ForceUpsertDTO,", error.Message);
    }

    [Fact]
    public void A_cancelled_result_stores_nothing()
    {
        var result = Loop.Run(Service(NetworkConfig.Local).Save(Result<TestPlayerDataModel>.UserCancelled(), [], None));

        Assert.Equal(ResultType.UserCancelled, result.ResultType);
        // A cancelled outcome carries no model to save, so not even an attempt reaches the
        // transport.
        Assert.Empty(Transport.Calls);
    }

    [Fact]
    public void A_refused_write_is_the_result_and_changes_nothing()
    {
        var service = Service(NetworkConfig.Local);
        Loop.Run(Local.Upsert(Coins(5), None));
        // One refusal for each of the two requests.
        Transport.FailNext(code: BackendErrorCode.NotAuthenticated, times: 2);

        var single = Loop.Run(service.Save(new(Record), [], None));
        // The bundle writes one model and deletes another. When the backend refuses, neither half
        // may happen on the device, so the coins stay and the record is absent.
        var bundle = Loop.Run(service.Apply(new([Record], [Coins(5).ToDeletedModel()]), None));

        Assert.Equal((ResultType.NotAuthenticated, ResultType.NotAuthenticated), (single.ResultType, bundle.ResultType));
        Assert.Equal([Coins(5)], Local.GetAll());
    }

    [Fact]
    public void A_refused_deletion_is_the_result_and_the_model_stays()
    {
        var service = Service(NetworkConfig.Local);
        // Puts the record in place first, so that there is something to delete.
        Succeeds(service.ForceUpsertDTO([Record], None));
        Transport.FailNext(times: 3);

        var result = Loop.Run(service.Apply(new([], [Record.ToDeletedModel()]), None));

        Assert.Equal("Generic.Errors.ConnectionFailed", result.PlayerMessageLocalizationKey);
        Assert.True(Local.Contains(Record));
    }

    [Fact]
    public void A_networked_request_names_its_operation_and_stores_the_reply_on_the_device_alone()
    {
        var config = NetworkConfig.CreateDefaultWithHost("", "");
        var service = Service(config);
        // Added after the service was built, yet expected in the request, so headers must be read
        // when sending and not copied at construction.
        config.ExtraHeaders?.Add(NetworkConfig.GameVersionHeaderName, "1.0.0");
        Functions.Result = Record.ToResult();

        // The argument is an empty outcome but the function's reply comes back, which shows that
        // the body did not run on the device.
        Assert.Equal(Record, Succeeds(service.Save(default, ["a", "b"], None)));

        var (function, body) = Assert.Single(Functions.Calls);
        Assert.Equal(("GarageService", "Save", "1.0.0"), (function, body.MethodName, body.Headers["X-Game-Version"]));
        // The cancellation token is not sent, so three arguments make two parameters.
        Assert.Equal(2, body.Parameters.Length);
        Assert.Equal(["a", "b"], body.Parameters[1].FromJsonWithType<string[]>() ?? []);
        Assert.True(Local.Contains(Record));
        Assert.Equal("|", StoredKeys());
    }

    [Fact]
    public void An_array_is_one_argument()
    {
        Assert.True(Loop.Run(Service(Networked).Scrap(["a", "b"], None)).IsSuccess);

        // Two strings still travel as one parameter, because the array is not spread into separate
        // arguments.
        Assert.Single(Assert.Single(Functions.Calls).Body.Parameters);
    }

    /// <summary>
    /// The error text may end in a serialized request error. It is taken over only if some text
    /// comes before it and it reports a version mismatch; anything else becomes a generic error.
    /// </summary>
    [Theory]
    [InlineData("Too old. ", ResultType.VersionMismatch, ResultType.VersionMismatch)]
    [InlineData("Too old. ", ResultType.NotAuthenticated, ResultType.GenericError)]
    [InlineData("", ResultType.VersionMismatch, ResultType.GenericError)]
    public void A_failed_call_is_recorded_and_its_tail_can_mean_a_version_mismatch(
        string text, ResultType tail, ResultType expected)
    {
        // One failure for each of the three requests below.
        Transport.FailNext(
            code: BackendErrorCode.FunctionFailed, times: 3, message: text + new RequestError(tail).ToJsonWithType());

        Assert.Equal(expected, Loop.Run(Service(Networked).Scrap([], None)).ResultType);
        Assert.Equal(expected, Loop.Run(Service(Networked with { IsBackend = true }).Look(None)).ResultType);
        // Neither an operation without a model in its result nor a caller configured as backend
        // leaves an error record. The same Look from a client, further down, does.
        Assert.Empty(Local.GetAll());

        Assert.Equal(expected, Loop.Run(Service(Networked).Look(None)).ResultType);
        Assert.Equal([new RequestErrorModel(expected)], Local.GetAll());
    }

    [Fact]
    public void A_function_that_fails_or_returns_nothing_is_an_error_but_is_not_recorded()
    {
        var service = Service(Networked);
        // Here the call itself succeeds and the function reports its own error, whose message
        // becomes the result's.
        Transport.AnswerNext("ExecuteFunction", new ExecuteFunctionResult(null, new("Crash", "It broke.")));
        Assert.Equal(Result.Failure("It broke.", "Generic.Errors.Exception"), Loop.Run(service.Scrap([], None)));

        // With no reply prepared the function returns nothing, which counts as an exception too.
        Assert.Equal("Generic.Errors.Exception", Loop.Run(service.Look(None)).PlayerMessageLocalizationKey);

        Functions.Result = Result<TestPlayerDataModel>.VersionMismatch("said so");
        // A failure that the function returns as its result is passed on unaltered.
        Assert.Equal(Functions.Result, Loop.Run(service.Look(None)));
        Assert.Empty(Local.GetAll());
    }

    [Fact]
    public void The_networking_service_always_sends_stores_no_result_and_records_every_failed_call()
    {
        // Even a backend configuration sends the call here, where the other service would run it
        // in place.
        var garage = new Prototype(new PlayFabNetworkingService(Logger, Local, NetworkConfig.Backend));
        Functions.Result = Record.ToResult();

        Assert.Equal(Record, Succeeds(garage.Tune(1, "two", None)));
        Transport.FailNext();
        Assert.True(Loop.Run(garage.Tune(1, "two", None)).IsError);

        // Only the first call is listed, since the second failed in the transport before reaching
        // the function.
        var (function, body) = Assert.Single(Functions.Calls);
        Assert.Equal(["Prototype", "Tune", "1", "\"two\""], [function, body.MethodName, .. body.Parameters]);
        // The error record is all the device holds, so the successful reply was returned without
        // being stored.
        Assert.Equal([new RequestErrorModel(ResultType.GenericError)], Local.GetAll());
    }

    private GarageService Service(NetworkConfig config) => new(Dependencies, config, Remote);

    private sealed class GarageService(
        ServiceDependencies dependencies, NetworkConfig config, BackendDatabase? backendDatabase, bool forceLocal = false)
        : LegacyPlayFabClientNetworkedService(dependencies, config, backendDatabase, forceLocal)
    {
        /// <summary>
        /// The outcome is a parameter so that a test can choose what the body returns, such as a
        /// cancellation.
        /// </summary>
        [APITarget.ServerOnly(typeof(Release.Alpha))]
        public Task<Result<TestPlayerDataModel>> Save(Result<TestPlayerDataModel> outcome, string[] notes, CancellationToken ct) =>
            SendRequest((result, _, _) => Task.FromResult(result), outcome, notes, ct);

        [APITarget.ServerOnly(typeof(Release.Alpha))]
        public Task<Result<Changes>> Apply(Changes changes, CancellationToken ct) =>
            SendRequestWithDTO((dto, _) => Task.FromResult(dto.ToResult()), changes, ct);

        [APITarget.AllTargets(typeof(Release.Alpha))]
        public Task<Result<TestPlayerDataModel>> Look(CancellationToken ct) =>
            SendRequest(_ => Task.FromResult(Record.ToResult()), ct);

        public Task<Result> Scrap(string[] ids, CancellationToken ct) =>
            SendRequest((_, _) => Task.FromResult(Result.Success), ids, ct);
    }

    private sealed record Prototype(INetworkingService NetworkingService) : IHasNetworkingService
    {
        /// <summary>
        /// Passes itself as the operation to call, and the request goes out under that name.
        /// Running it on the spot would only send again.
        /// </summary>
        public Task<Result<TestPlayerDataModel>> Tune(int level, string part, CancellationToken ct) =>
            this.SendRequest(Tune, level, part, ct);
    }

    /// <summary>
    /// Carries writes and deletions together. Written models are listed as non-stackable, so they
    /// are stored as they are and not added to an existing count.
    /// </summary>
    private readonly record struct Changes(IModel[] Written, DeletedModel[] Deleted) : IDataTransferObject
    {
        public string Id => nameof(Changes);
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;

        public IEnumerable<IModel> GetAllModels() => Written;
        public IEnumerable<IStackableModel> GetStackableModels() => [];
        public IEnumerable<IModel> GetNonStackableModels() => Written;
        public IEnumerable<DeletedModel> GetDeletedModels() => Deleted;
    }
}
