/*
 * Holds a record and its configuration in memory, with a registry of the child objects made so
 * far. Children report a change through CommitSubModelChanges, which at this level only runs the
 * setter; no cache is written. PSubAggregationModel overrides it to pass the change on to its own
 * parent.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The top of a tree of prototype objects held in memory. Commits end here; its owner stores the record.</summary>
public abstract class PRootAggregationModel<TModel, TConfig>(TModel model, TConfig config) : IPAggregationModel<TModel, TConfig>
    where TModel : struct, IIdentifiable
    where TConfig : struct, IIdentifiable
{
    private readonly SubModelRegistry _uniqueIdSubModels = new();

    /// <summary>
    /// Read from the record on each call, so it follows CurrentModel when that is replaced.
    /// </summary>
    public virtual string Id => CurrentModel.Id;

    protected TModel CurrentModel { get; set; } = model;
    protected TConfig Config { get; } = config;

    public virtual TModel GetModel() => CurrentModel;

    public virtual TConfig GetConfig() => Config;

    public virtual void Dispose()
    {
    }

    protected bool TryGetSubAggregationModel<TAggregationModel>(string id, out TAggregationModel? model)
        where TAggregationModel : class, IPAggregationModel =>
        _uniqueIdSubModels.TryGet(id, out model);

    protected TAggregationModel AddNewSubAggregationModel<TAggregationModel>(TAggregationModel model)
        where TAggregationModel : class, IPAggregationModel =>
        _uniqueIdSubModels.Add(model.Id, model);

    protected virtual void CommitSubModelChanges<TSubModel>(TSubModel model, Action<TSubModel> modelSetter) => modelSetter(model);
}
