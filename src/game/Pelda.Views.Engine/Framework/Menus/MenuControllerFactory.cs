using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>Makes the controller of one menu, once the game view has the services for it.</summary>
public interface IMenuControllerFactory
{
    IMenuController Create(ViewControllerDependencies dependencies, ITransform transform);

    Type GetControllerType();
}

/// <summary>The factory of the menu controller <typeparamref name="T"/>.</summary>
public abstract class MenuControllerFactory<T> : IMenuControllerFactory where T : IMenuController
{
    public Type GetControllerType() => typeof(T);

    public abstract IMenuController Create(ViewControllerDependencies dependencies, ITransform transform);
}
