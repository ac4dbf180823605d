using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The work that an element starts; true when it succeeded.</summary>
/// <param name="message">A button's id, the text of a dropdown's option, or the id of a focus listener.</param>
public delegate Task<bool> ElementListener(string message, CancellationToken ct);

/// <summary>The smallest kind of view: one control of a screen.</summary>
public interface IElement : IView
{
    void SetId(string id);
}

/// <summary>An element that runs listeners when it is used.</summary>
public interface IInteractableElement : IElement
{
    IReadOnlyList<ElementListener> Listeners { get; }

    /// <summary>Appends the listener, or moves it to the end if it is already held.</summary>
    void AddListener(ElementListener listener);

    /// <summary>Adds the listener, and gives a handle that switches it off and on.</summary>
    ISubscription CreateSubscription(ElementListener listener);

    void RemoveListener(ElementListener listener);

    void CancelOnGoingTasks();
}
