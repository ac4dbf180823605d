namespace Pelda.Views.Engine;

/// <summary>The view of a screen inside a menu.</summary>
public interface IWindow : IView;

/// <summary>A window. Its id is the name of <typeparamref name="TWindow"/>, whatever the template says.</summary>
public class Window<TWindow> : View, IWindow
{
    public override string Id => typeof(TWindow).Name;
}
