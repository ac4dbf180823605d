using Pelda.Shared;

namespace Pelda.Models.Engine;

/// <summary>The top of an aggregator tree. Commits from below end in its model, which its owner saves.</summary>
public abstract class RootAggregationModel<TModel, TConfig>(TModel model, TConfig config) : IAggregationModel
    where TModel : struct, IModel
{
    private readonly SubModelRegistry _uniqueIdSubModels = new();

    public virtual string Id => CurrentModel.Id;

    protected TModel CurrentModel { get; set; } = model;
    protected TConfig Config { get; } = config;

    /// <summary>A copy of the model that still shares its arrays.</summary>
    public TModel GetModel() => CurrentModel;

    public virtual void Dispose()
    {
    }

    protected bool TryGetSubAggregationModel<TAggregationModel>(string id, out TAggregationModel? model)
        where TAggregationModel : class, IAggregationModel =>
        _uniqueIdSubModels.TryGet(id, out model);

    protected TAggregationModel AddNewSubAggregationModel<TAggregationModel>(TAggregationModel aggregationModel)
        where TAggregationModel : class, IAggregationModel =>
        _uniqueIdSubModels.Add(aggregationModel.Id, aggregationModel);

    protected virtual void CommitSubModelChanges<TSubModel>(TSubModel model, Action<TSubModel> modelSetter) => modelSetter(model);
}
