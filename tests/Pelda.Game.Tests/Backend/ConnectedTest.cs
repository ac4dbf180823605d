/*
 * Sets up a logged-in player for tests that talk to the backend. The constructor builds the
 * logger, the two local stores and the backend database over them, then logs in on the virtual
 * loop and empties the call record. Derived tests pass tasks to the same loop through Succeeds or
 * Loop.Run, and steer cloud functions through the EchoHost that the backend was given.
 */
using Pelda.Backend;
using Pelda.Backend.Embedded;
using Pelda.Models;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests.Backend;

/// <summary>A device with an empty database, logged in to the sample title.</summary>
public abstract class ConnectedTest : IDisposable
{
    protected static readonly CancellationToken None = CancellationToken.None;

    protected ConnectedTest()
    {
        Local = new(Logger);
        Cache = new InMemoryCache(Logger);
        Remote = new(Logger, Local, Cache);
        // The property initialisers have run before this body, so TitleData and Functions already
        // exist when they are handed over.
        Backend = new(SampleTitle.Content with { TitleData = TitleData }, Functions);
        Loop.Run(TestBackend.LogIn());
        // The login makes calls of its own; clearing them lets a test assert on its own traffic
        // alone.
        Transport.Calls.Clear();
    }

    protected static string PlayerId => BackendClient.Player.PlayFabId;

    protected VirtualLoop Loop { get; } = new();
    protected IPeldaLogger Logger { get; } = new PeldaLogger();
    protected InMemoryDatabase Local { get; }
    protected ICache Cache { get; }
    protected BackendDatabase Remote { get; }
    protected Dictionary<string, string> TitleData { get; } = [];
    protected EchoHost Functions { get; } = new();
    protected TestBackend Backend { get; }
    protected TestTransport Transport => Backend.Transport;
    protected RecordingConsole Console => Loop.Machine.Console;
    protected ServiceDependencies Dependencies => new("1.0.0", Local, Cache, Logger, new NoAnalytics());

    public void Dispose()
    {
        Backend.Dispose();
        Loop.Dispose();
    }

    protected T Succeeds<T>(Task<Result<T>> request)
        where T : struct, IIdentifiable
    {
        var result = Loop.Run(request);
        Assert.True(result.IsSuccess, result.DeveloperErrorMessage);
        return result.Model;
    }

    /// <summary>The keys of the player's two stores in the backend, as "data | read-only data".</summary>
    protected string StoredKeys()
    {
        // A missing result, data or key set counts as empty, so a lone key "A" in the first store
        // reads "A |".
        var data = Loop.Run(ClientApi.GetUserData(new())).Result?.Data?.Keys ?? [];
        var readOnlyData = Loop.Run(ClientApi.GetUserReadOnlyData(new())).Result?.Data?.Keys ?? [];
        return string.Join(' ', [.. data, "|", .. readOnlyData]);
    }

    protected static ResourceModel Coins(int amount) => new(ResourceModel.Coins, amount, isNegative: false);

    /// <summary>Keeps the calls it gets, and returns what it was told to.</summary>
    protected sealed class EchoHost : IFunctionHost
    {
        public List<(string Function, FunctionCallDTO Body)> Calls { get; } = [];
        public object? Result { get; set; }

        public Task<string?> Execute(FunctionCall call)
        {
            Calls.Add((call.FunctionName, BackendJson.Read<FunctionCallDTO>(call.ParameterJson)));
            // A Result left null is answered with a null payload instead of JSON text.
            return Task.FromResult(Result?.ToJsonWithType());
        }
    }
}
