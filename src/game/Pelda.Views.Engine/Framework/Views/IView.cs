using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>A piece of the screen, as its controller sees it.</summary>
public interface IView : IIdentifiableView
{
    /// <summary>What the view follows. All of it is given up when the view goes.</summary>
    Dictionary<string, ISubscription> Subscriptions { get; }

    IRectTransform RectTransform { get; }

    IGameObject GameObject { get; }

    /// <summary>The scene object's own flag, whatever its parents' are.</summary>
    bool IsActive { get; }
}
