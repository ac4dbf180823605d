/*
 * Loads the player, world map and crew roots and keeps them for the derived service to change.
 * SynchronizeWithServers has to finish first: for each root it reads the device's store through
 * GetModel, then builds an aggregator on the saved model, or on a new model that it makes from the
 * design and saves. Derived code changes the protected aggregators in memory and passes their
 * models to SaveModels, without which a change is lost at the next load. A save that cannot be
 * read or does not fit throws UnusableSaveException instead of being replaced.
 */
using Newtonsoft.Json;
using Pelda.Gullwick.Models;
using Pelda.Models.Engine;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Gullwick.Services;

/// <summary>Owns the crew game's three roots, keeps them in the device's store, and mirrors them into the database.</summary>
public abstract class OrvModelService : Service, IOrvModelService
{
    /// <summary>
    /// These three stay null until SynchronizeWithServers assigns them. The read-only properties
    /// expose that null, while the protected ones throw.
    /// </summary>
    private Player.Aggregator? _playerAggregator;
    private WorldMap.Aggregator? _worldMapAggregator;
    private Crew.Aggregator? _crewAggregator;

    protected OrvModelService(ServiceDependencies dependencies, ISavingService savingService, IAssetService assetService)
        : base(dependencies) =>
        AssetService = assetService;

    public Player.IAggregator? PlayerAggregatorReadOnly => _playerAggregator;
    public WorldMap.IAggregator? WorldMapAggregatorReadOnly => _worldMapAggregator;
    public Crew.IAggregator? CrewAggregatorReadOnly => _crewAggregator;

    protected IAssetService AssetService { get; }
    protected Player.Aggregator PlayerAggregator => _playerAggregator ?? throw NotSynchronized();
    protected WorldMap.Aggregator WorldMapAggregator => _worldMapAggregator ?? throw NotSynchronized();
    protected Crew.Aggregator CrewAggregator => _crewAggregator ?? throw NotSynchronized();

    /// <summary>
    /// Loads one root after another and assigns each as soon as it is built, so a throw on the
    /// world map leaves the player set and the crew as it was. Failure shows as an exception, since
    /// the returned value is always true. A second call replaces the aggregators with new ones
    /// built from the store.
    /// </summary>
    public async Task<bool> SynchronizeWithServers(CancellationToken ct)
    {
        _playerAggregator = await CreatePlayerAggregator(ct).WithCancel(ct);
        _worldMapAggregator = await CreateWorldMapAggregator(ct).WithCancel(ct);
        _crewAggregator = await CreateCrewAggregator(ct).WithCancel(ct);
        return true;
    }

    /// <summary>Stores every model before the first wait, so that no cancellation or flush can come between them.</summary>
    protected async Task SaveModels(IModel[] models, CancellationToken ct)
    {
        foreach (var model in models) Machine.Current.Store.Set(KeyOf(model.Id), model.ToJson());
        // The device's store already holds the models by now, so a failure or cancellation here
        // can only leave the database behind.
        await SynchronousDatabase.UpsertUnsafe(models, ct, nameof(SaveModel)).WithCancel(ct);
    }

    protected async Task<TModel> SaveModel<TModel>(TModel model, CancellationToken ct) where TModel : struct, IModel
    {
        await SaveModels([model], ct).WithCancel(ct);
        return model;
    }

    private async Task<Option<TModel>> GetModel<TModel>(string id, CancellationToken ct) where TModel : struct, IModel
    {
        var json = Machine.Current.Store.Get(KeyOf(id));
        // An empty entry counts as no save, and the caller then starts this root anew and stores
        // it under the same key.
        if (string.IsNullOrEmpty(json)) return default;

        // Reading comes before the upsert, so a save that fails to parse never reaches the
        // database.
        var model = Read<TModel>(id, json);
        await SynchronousDatabase.Upsert(model, ct).WithCancel(ct);
        return model.ToOption();
    }

    private async Task<Player.Aggregator> CreatePlayerAggregator(CancellationToken ct)
    {
        var config = PlayerConfigCreator.CreatePlayerConfig;
        var stored = await GetModel<Player.Model>(Player.ModelId, ct).WithCancel(ct);
        // The constructor goes in as a lambda so that it runs inside Use's try; called directly,
        // its exception would not become an UnusableSaveException. The branch for a new model is
        // left unwrapped, since a failure there is not the save's fault.
        return stored.TryGetValue(out var model)
            ? Use(Player.ModelId, () => new Player.Aggregator(model, config))
            : new(await CreateNewPlayerModel(config, ct).WithCancel(ct), config);
    }

    private async Task<WorldMap.Aggregator> CreateWorldMapAggregator(CancellationToken ct)
    {
        var config = WorldMapConfigCreator.CreateWorldMapConfig;
        var stored = await GetModel<WorldMap.Model>(WorldMap.ModelId, ct).WithCancel(ct);
        return stored.TryGetValue(out var model)
            ? Use(WorldMap.ModelId, () => new WorldMap.Aggregator(model, config))
            : new(await CreateNewWorldMapModel(config, ct).WithCancel(ct), config);
    }

    private async Task<Crew.Aggregator> CreateCrewAggregator(CancellationToken ct)
    {
        var config = CrewConfigCreator.CreateCrewConfig;
        var stored = await GetModel<Crew.Model>(Crew.ModelId, ct).WithCancel(ct);
        return stored.TryGetValue(out var model)
            ? Use(Crew.ModelId, () => new Crew.Aggregator(model, config))
            : new(await CreateNewCrewModel(config, ct).WithCancel(ct), config);
    }

    /// <summary>
    /// Makes one resource for each config entry and saves the model before the aggregator gets it,
    /// so the next start finds a save.
    /// </summary>
    private Task<Player.Model> CreateNewPlayerModel(Player.Config config, CancellationToken ct) =>
        SaveModel(new Player.Model([.. config.ResourceConfigs.Select(resource => new Resource.Model(resource))]), ct);

    private Task<WorldMap.Model> CreateNewWorldMapModel(WorldMap.Config config, CancellationToken ct) =>
        SaveModel(new WorldMap.Model([.. config.MissionConfigs.Select(mission => new Mission.Model(mission))]), ct);

    private Task<Crew.Model> CreateNewCrewModel(Crew.Config config, CancellationToken ct) =>
        SaveModel(new Crew.Model([.. config.CharacterConfigs.Select(NewCharacter)]), ct);

    private static Character.Model NewCharacter(Character.Config config) =>
        new(config, [.. config.StartingStats.Select(stat => new Character.StatModel(stat.Id, stat.StartingValue))]);

    // A new game in its place would be saved over the old one: the start stops, and the save is set aside whole.
    private static TModel Read<TModel>(string id, string json) where TModel : struct, IModel
    {
        // Only JSON errors are translated here, whereas Use translates any exception.
        try
        {
            return json.FromJsonWithType<TModel>();
        }
        catch (JsonException error)
        {
            throw new UnusableSaveException($"The crew game's saved {id} cannot be read: {error.Message}");
        }
    }

    // The design is the game's own, so whatever stops a saved model from carrying it, such as a character that it lacks,
    // is the save's fault.
    private static TAggregator Use<TAggregator>(string id, Func<TAggregator> aggregate)
    {
        try
        {
            return aggregate();
        }
        catch (Exception error)
        {
            throw new UnusableSaveException($"The crew game's saved {id} does not fit the game: {error.Message}");
        }
    }

    // The version is part of the key so that a new version starts a new game, and never meets a save of an older design.
    private static string KeyOf(string modelId) => modelId + Machine.Current.Application.Version;

    private static InvalidOperationException NotSynchronized() => new("The crew game has not been loaded yet.");
}
