namespace Pelda.Views.Engine;

/// <summary>Runs its listeners when the application regains the focus.</summary>
public interface IRefocusListener : IInteractableElement;

/// <summary>Runs its listeners when the application loses the focus.</summary>
public interface IUnfocusListener : IInteractableElement;

/// <summary>Runs its listeners every frame.</summary>
public interface IUpdateListener
{
    void AddListener(Action<CancellationToken> listener);

    void RemoveListener(Action<CancellationToken> listener);
}
