using Pelda.Models;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>Hosts the player's main merge board in the menu's strip.</summary>
public sealed class MetaMergeWindowController(ViewControllerDependencies dependencies, ITransform windowParent, float posOffset)
    : MetaWindowController<IMetaMergeWindow>(dependencies, nameof(IMetaMergeWindow), windowParent, posOffset)
{
    public MergeBoardController MergeBoardController =>
        GetLoadedViewController<MergeBoardController>(MergeBoardModel.MetaMergeBoard);

    protected override IEnumerable<IViewController> CreateSubViewControllers() =>
        [new MergeBoardController(Dependencies, MergeBoardModel.MetaMergeBoard, View.MergeBoardFrame)];
}
