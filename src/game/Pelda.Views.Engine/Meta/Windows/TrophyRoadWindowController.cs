using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Connects the trophy road's ranked button to the menu that holds it.</summary>
public sealed class TrophyRoadWindowController(
    ViewControllerDependencies dependencies, ITransform viewParent, ElementListener loadCoreTask, float posOffset)
    : MetaWindowController<ITrophyRoadWindow>(dependencies, nameof(ITrophyRoadWindow), viewParent, posOffset)
{
    private ElementListener LoadCoreTask { get; } = loadCoreTask;

    public Task<bool> PressRankedButton(CancellationToken ct) => View.PlayRankedButton.Press();

    protected override async Task<bool> OnInstantiate(CancellationToken ct)
    {
        await base.OnInstantiate(ct).WithCancel(ct);
        View.PlayRankedButton.AddListener(LoadCoreTask);
        return true;
    }
}
