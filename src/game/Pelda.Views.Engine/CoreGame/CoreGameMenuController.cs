/*
 * Runs the core game menu, whose single action is the way back. OnInstantiate lets the base finish
 * before it connects the back button, and a press asks ChangeMenu for the meta menu by its
 * controller type. The factory makes a new controller on each call.
 */
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Returns to the meta menu when the back button is pressed.</summary>
public sealed class CoreGameMenuController(ViewControllerDependencies dependencies, ITransform viewParent)
    : MenuController<ICoreGameMenu>(dependencies, viewParent)
{
    protected override async Task<bool> OnInstantiate(CancellationToken ct)
    {
        await base.OnInstantiate(ct).WithCancel(ct);
        View.BackToMenuButton.AddListener(LoadMainMenu);
        return true;
    }

    private Task<bool> LoadMainMenu(string id, CancellationToken ct)
    {
        ChangeMenu(typeof(MetaGameMenuController));
        return Task.FromResult(true);
    }
}

/// <summary>Makes the core game menu.</summary>
public sealed class CoreGameMenuFactory : MenuControllerFactory<CoreGameMenuController>
{
    public override IMenuController Create(ViewControllerDependencies dependencies, ITransform transform) =>
        new CoreGameMenuController(dependencies, transform);
}
