namespace Pelda.Views.Engine.LoadingPopup;

/// <summary>A popup without buttons, which can cover the screen during a wait.</summary>
public interface ILoadingPopup : IPopup<ILoadingPopup>;

/// <inheritdoc cref="ILoadingPopup"/>
public sealed class LoadingPopup : Popup<ILoadingPopup>, ILoadingPopup;

/// <summary>Opens and closes the loading popup, which has no buttons to wire.</summary>
public sealed class LoadingPopupController(ViewControllerDependencies dependencies)
    : PopupController<ILoadingPopup>(dependencies, nameof(ILoadingPopup))
{
    protected override Task<bool> OnInstantiate(CancellationToken ct) => Task.FromResult(true);
}
