using Pelda.Backend;
using Pelda.Backend.Embedded;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.CloudFunctions;

/// <summary>One call of a cloud function: its arguments, and services in backend mode that share nothing with any other.</summary>
internal sealed class Invocation
{
    private readonly string _playerId;
    private readonly string[] _arguments;
    private readonly ServiceDependencies _dependencies;

    public Invocation(string playerId, string[] arguments, string gameVersion, IPeldaLogger logger)
    {
        (_playerId, _arguments) = (playerId, arguments);

        // Over a store of its own: with the device's, a reward would be stacked here and again when the reply arrives.
        var cache = new InMemoryCache(logger);
        var database = new BackendDatabase(logger, new InMemoryDatabase(logger), cache);
        _dependencies = new(gameVersion, database, cache, logger, new NoAnalytics());
    }

    public AccountService Account => new(_dependencies, NetworkConfig.Backend, deviceId: "", updateIntervalSeconds: 0);

    public InventoryService Inventory => new(_dependencies, NetworkConfig.Backend);

    public PCrewBackendService Crew => new(_dependencies, _dependencies.Database);

    public T Argument<T>(int index) => _arguments.ElementAtOrDefault(index) is { } json && json.FromJsonWithType<T>() is { } value
        ? value
        : throw new CallRefusedException(BackendErrorCode.InvalidParameters, $"Argument {index + 1} is missing.");

    /// <summary>An argument that lists players, and may name no one but the caller.</summary>
    public string[] OwnPlayerIds(int index)
    {
        var ids = Argument<string[]>(index);
        return ids.All(id => id == _playerId)
            ? ids
            : throw new CallRefusedException(BackendErrorCode.NotAllowed, "A player may act on their own account only.");
    }
}
