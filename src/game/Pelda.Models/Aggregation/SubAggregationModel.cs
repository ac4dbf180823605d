using Pelda.Shared;

namespace Pelda.Models.Engine;

/// <summary>An aggregator whose model is nested in its parent's. Every change climbs to the root at once.</summary>
/// <param name="modelSetterAction">Writes this aggregator's model into its parent's.</param>
/// <param name="commitAction">The parent's <c>CommitSubModelChanges</c>.</param>
public abstract class SubAggregationModel<TModel, TConfig>(
    TModel model, TConfig config, Action<TModel> modelSetterAction, Action<TModel, Action<TModel>> commitAction)
    : RootAggregationModel<TModel, TConfig>(model, config)
    where TModel : struct, IModel
{
    protected void Commit(TModel changed)
    {
        CurrentModel = changed;
        CommitChanges();
    }

    protected void CommitChanges() => commitAction(CurrentModel, modelSetterAction);

    protected override void CommitSubModelChanges<TSubModel>(TSubModel model, Action<TSubModel> modelSetter)
    {
        modelSetter(model);
        CommitChanges();
    }
}
