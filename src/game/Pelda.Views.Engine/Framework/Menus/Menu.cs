namespace Pelda.Views.Engine;

/// <summary>The view of a top-level menu. The game shows one at a time.</summary>
public interface IMenu : IView;

/// <summary>A menu. Its id is the name of <typeparamref name="TMenu"/>, whatever the template says.</summary>
public class Menu<TMenu> : View, IMenu
{
    public override string Id => typeof(TMenu).Name;
}
