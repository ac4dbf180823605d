/*
 * Replaces a scene's menus with two that hold only a title and two buttons. Install registers both
 * views on the current stage, then points the bootstrap's view factory at the matching
 * controllers. Once instantiated, a controller wires its view's buttons to menu changes, so a test
 * can move between the two menus with nothing else on the screen.
 */
using Pelda.Content;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;
using static Pelda.Content.Parts;
using static Pelda.Scene.Template;

namespace Pelda.Testing;

/// <summary>Two bare menus that take the place of a scene's own, for tests of the shell and of what needs no screen.</summary>
public static class TestMenus
{
    public static IReadOnlyList<IMenuControllerFactory> Factories { get; } =
    [
        new Factory<HomeMenuController>((dependencies, parent) => new(dependencies, parent)),
        new Factory<AwayMenuController>((dependencies, parent) => new(dependencies, parent)),
    ];

    /// <summary>
    /// Needs a current stage and a bootstrap that already has its view factory, and has to run
    /// before the first menu is chosen, as the settings below decide that choice.
    /// </summary>
    public static void Install(Bootstrap bootstrap)
    {
        Stage.Current.Assets.AddView<HomeMenu>(Create<HomeMenu>);
        Stage.Current.Assets.AddView<AwayMenu>(Create<AwayMenu>);

        var factory = bootstrap.CurrentViewFactory ?? throw new InvalidOperationException("The scene has no view factory.");
        factory.UseDefaultMenus = false;
        // Menus are named by their controller's type, not by the view's, so this name has to
        // belong to one of the factories.
        factory.InitialMenu = nameof(HomeMenuController);
        // The spread makes a new collection, so a later change to this factory's menus leaves the
        // shared list as it was.
        factory.Menus = [.. Factories];
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so both buttons must come before the menu
    /// component, whose initializer uses the variables they fill. The buttons are 132 high with
    /// centers 200 apart, which leaves a gap of 68 between them.
    /// </summary>
    private static SceneObject Create<TMenu>() where TMenu : TestMenu, new() => Node(typeof(TMenu).Name, NightSky(),
        Banner("Title", Palette.Blue, typeof(TMenu).Name, Place.Top(880, 120).Inset(top: 200)),
        MainButton("HomeButton", "Home", Place.Center(400, 132).Move(0, 100)).As(out var home),
        SecondaryButton("AwayButton", "Away", Place.Center(400, 132).Move(0, -100)).As(out var away),
        new TMenu { HomeButton = home, AwayButton = away });

    private sealed class Factory<T>(Func<ViewControllerDependencies, ITransform, T> create) : MenuControllerFactory<T>
        where T : IMenuController
    {
        public override IMenuController Create(ViewControllerDependencies dependencies, ITransform transform) =>
            create(dependencies, transform);
    }
}

public abstract class TestMenu : View, IMenu
{
    public ButtonElement? HomeButton { get; init; }
    public ButtonElement? AwayButton { get; init; }
}

public sealed class HomeMenu : TestMenu;

public sealed class AwayMenu : TestMenu;

/// <summary>
/// Both menus share this wiring, so the button for the menu on show asks for a change to that same
/// menu.
/// </summary>
public abstract class TestMenuController<TMenu>(ViewControllerDependencies dependencies, ITransform parent)
    : MenuController<TMenu>(dependencies, parent) where TMenu : TestMenu
{
    protected override Task<bool> OnInstantiate(CancellationToken ct)
    {
        GameObject.SetActive(true);
        View.HomeButton?.AddListener(GoTo<HomeMenuController>);
        View.AwayButton?.AddListener(GoTo<AwayMenuController>);
        return base.OnInstantiate(ct);
    }

    /// <summary>
    /// The task is already complete when it returns: it reports that the change was requested, and
    /// does not wait for the next menu.
    /// </summary>
    private Task<bool> GoTo<TController>(string buttonId, CancellationToken ct)
    {
        ChangeMenu(typeof(TController));
        return Task.FromResult(true);
    }
}

public sealed class HomeMenuController(ViewControllerDependencies dependencies, ITransform parent)
    : TestMenuController<HomeMenu>(dependencies, parent);

public sealed class AwayMenuController(ViewControllerDependencies dependencies, ITransform parent)
    : TestMenuController<AwayMenu>(dependencies, parent);
