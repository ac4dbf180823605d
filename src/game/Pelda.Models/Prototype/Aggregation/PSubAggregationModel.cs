using Pelda.Shared;

namespace Pelda.Models;

/// <summary>A prototype object whose record is nested in its parent's, and which commits through that parent.</summary>
public abstract class PSubAggregationModel<TModel, TConfig>(
    TModel currentModel, TConfig config, Action<TModel> modelSetterAction, Action<TModel, Action<TModel>> commitAction)
    : PRootAggregationModel<TModel, TConfig>(currentModel, config)
    where TModel : struct, IIdentifiable
    where TConfig : struct, IIdentifiable
{
    protected void CommitChanges() => commitAction(CurrentModel, modelSetterAction);

    protected override void CommitSubModelChanges<TSubModel>(TSubModel model, Action<TSubModel> modelSetter)
    {
        modelSetter(model);
        CommitChanges();
    }
}
