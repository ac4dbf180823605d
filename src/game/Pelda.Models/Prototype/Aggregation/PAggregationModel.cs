/*
 * Keeps a working copy of one cached record in CurrentModel and writes it back when asked. The
 * constructor loads the copy and subscribes to its id, so a write made elsewhere replaces it.
 * Derived classes change CurrentModel and then call CommitChanges. A nested record's change comes
 * in through a subscription or CommitSubModelChanges, and both run the setter before the owner's
 * commit.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>A prototype object whose record lives in a cache: it follows every write of its id, and commits by writing.</summary>
public abstract class PAggregationModel<TModel, TConfig> : IPAggregationModel<TModel, TConfig>
    where TModel : struct, IModel
    where TConfig : struct, IIdentifiable
{
    private readonly SubModelRegistry _subModels = new();
    private readonly List<ISubscription> _subscriptions = [];

    protected PAggregationModel(string id, TConfig config, IModelCache modelCache, IPeldaLogger logger)
    {
        Id = id;
        Config = config;
        ModelCache = modelCache;
        Logger = logger;
        CurrentModel = modelCache.Get<TModel>(id);
        // A write of this id replaces the whole copy, so a change to CurrentModel that has not
        // been committed is lost when another write arrives.
        _subscriptions.Add(modelCache.Subscribe<TModel>(id, written => CurrentModel = written));
    }

    public string Id { get; }

    protected TConfig Config { get; }
    protected IPeldaLogger Logger { get; }
    protected IModelCache ModelCache { get; }
    protected TModel CurrentModel { get; set; }

    /// <summary>A fresh read from the cache, which stays current after disposal.</summary>
    protected virtual TModel LazyModel => ModelCache.Get<TModel>(Id);

    public virtual TModel GetModel() => CurrentModel;

    public virtual TConfig GetConfig() => Config;

    public TModel GetLazyModel() => LazyModel;

    public virtual void Dispose() => _subscriptions.DisposeAll();

    protected void CommitChanges() => ModelCache.Upsert(CurrentModel);

    protected void SubscribeToSubModelChanges<T>(T model, Action<T> modelSetter) where T : struct, IModel =>
        _subscriptions.Add(ModelCache.Subscribe<T>(model.Id, changed => OnSubModelChanged(changed, modelSetter)));

    /// <summary>
    /// Follows the ids held at the time of the call, one subscription per element. An empty array
    /// adds none, and records added later need a call of their own.
    /// </summary>
    protected void SubscribeToSubModelListChanges<T>(T[] models, Action<T> modelSetter) where T : struct, IModel
    {
        foreach (var model in models) SubscribeToSubModelChanges(model, modelSetter);
    }

    protected bool TryGetSubAggregationModel<TAggregationModel>(string id, out TAggregationModel? model)
        where TAggregationModel : class, IPAggregationModel =>
        _subModels.TryGet(id, out model);

    protected TAggregationModel AddNewSubAggregationModel<TAggregationModel>(TAggregationModel model)
        where TAggregationModel : class, IPAggregationModel =>
        _subModels.Add(model.Id, model);

    protected void CommitSubModelChanges<TSubModel>(TSubModel model, Action<TSubModel> modelSetter) =>
        OnSubModelChanged(model, modelSetter);

    private void OnSubModelChanged<TSubModel>(TSubModel model, Action<TSubModel> modelSetter)
    {
        // The setter has to run first: CommitChanges writes CurrentModel as it stands, so the
        // nested change would miss that write if the two were swapped.
        modelSetter(model);
        CommitChanges();
    }
}
