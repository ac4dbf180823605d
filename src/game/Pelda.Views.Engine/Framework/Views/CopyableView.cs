using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>A view that can serve as a template: it makes live copies of itself and of everything below it.</summary>
public abstract class View<TViewInterface> : View, ICopyableView<TViewInterface> where TViewInterface : class, IView
{
    public virtual TViewInterface CreateCopy()
    {
        if (IsDestroyed) throw new InvalidOperationException($"Unable to copy {Owner.Name}");

        return Owner.Instantiate().Get<TViewInterface>() ?? throw new InvalidOperationException(
            $"Unable to copy {Owner.Name} because it does not have a {typeof(TViewInterface).Name} component");
    }

    /// <summary>The copy keeps its local placement under the parent, not its place in the world.</summary>
    public virtual TViewInterface CreateCopy(ITransform parent)
    {
        var copy = CreateCopy();
        copy.RectTransform.SetParent(parent, worldPositionStays: false);
        return copy;
    }
}
