/*
 * Checks the life of a view controller: load, show, hide and unload, with its parts, the app's
 * focus, failures and cancellation. The controllers are Recorders, whose hooks append "id hook" to
 * the one list _hooks, so the order across several controllers can be compared as a single
 * sequence. Screen builds a controller whose view comes from a template below the screen parent,
 * while Static wraps a frame that is already on the stage. Tests load a controller first, then run
 * its steps on the virtual loop and read the hooks with TakeHooks.
 */
using Pelda.Services.Engine;
using Pelda.Views.Engine;
using static Pelda.Scene.Template;

namespace Pelda.Game.Tests.Views;

public sealed class ViewControllerTests : ScreenTest
{
    private readonly List<string> _hooks = [];

    public ViewControllerTests()
    {
        AddTemplate("Home", () => Node("Home", new Frame()));
        AddTemplate("Shop", () => Node("Shop", new Frame()));
    }

    [Fact]
    public void Loading_reaches_every_part_but_showing_only_the_static_ones()
    {
        var header = Static("Header");
        var home = Loaded(Screen("Home", header, Screen("Shop")));
        // A parent finishes both of its own hooks before its parts begin, and the parts follow in
        // the order in which they were passed.
        Assert.Equal(
            ["Home load", "Home instantiate", "Header load", "Header instantiate", "Shop load", "Shop instantiate"], TakeHooks());
        Assert.True(header.IsVisible);
        Assert.True(Scene.Find("Home").IsWithin(Root.ScreenParentField.Owner));

        // The expected time is read before the show starts: the stored server time moved on by
        // what the loop has run so far.
        var shownAt = ServerTime + Loop.Elapsed;
        Assert.True(Loop.Run(home.Show(None)));
        // Shop has been loaded but is missing here: a part made from a template waits for a show
        // of its own.
        Assert.Equal(["Home show", "Header show"], TakeHooks());
        Assert.Equal((true, shownAt), (home.IsShown, home.ShowTime));

        Assert.True(Loop.Run(home.Hide(None)));
        Assert.Equal(["Home hide", "Header hide"], TakeHooks());
        Assert.Equal((false, DateTime.MinValue), (home.IsShown, home.ShowTime));

        Assert.True(home.Unload());
        // Parts unload before their parent, the reverse of loading, so a part's hook still runs
        // ahead of its parent's.
        Assert.Equal(["Header unload", "Shop unload", "Home unload"], TakeHooks());
        // Each pair is the number of objects on the stage and whether the asset is still held, so
        // (0, false) means that both the view and its template are gone.
        Assert.All(["Home", "Shop", "Header"], id => Assert.Equal((0, false), (CountOnStage(id), Assets.IsLoaded(id))));
        Assert.Empty(Console.Warnings);
    }

    [Fact]
    public void A_controller_hears_of_the_focus_from_its_show_until_its_hide()
    {
        var home = Loaded(Screen("Home"));
        Assert.Empty(HooksOfLeavingAndReturning());

        Loop.Run(home.Show(None));
        // The second show must not attach the focus hooks twice; otherwise each would appear twice
        // below.
        Loop.Run(home.Show(None));
        Assert.Equal(["Home unfocus", "Home refocus"], HooksOfLeavingAndReturning());

        // Unloading alone does not stop the focus hooks. They stay attached until the hide further
        // down.
        home.Unload();
        Assert.Equal(["Home unfocus", "Home refocus"], HooksOfLeavingAndReturning());

        Loop.Run(home.Hide(None));
        Assert.Empty(HooksOfLeavingAndReturning());
    }

    [Fact]
    public void A_controller_that_is_switched_off_does_nothing_and_fails_its_parents_show()
    {
        var header = Static("Header");
        // Switched off before the parent loads, so the header's load and instantiate hooks are
        // skipped as well.
        header.IsOn = false;
        var home = Loaded(Screen("Home", header));

        // The part's false makes the whole show answer false, yet the parent itself counts as
        // shown.
        Assert.False(Loop.Run(home.Show(None)));
        Assert.True(home.IsShown);
        Assert.All([header.Load(None), header.Show(None), header.Hide(None)], step => Assert.False(Loop.Run(step)));
        // Unload answers true even for a controller that is off, unlike the other three steps, and
        // still calls no hook.
        Assert.True(header.Unload());
        Assert.DoesNotContain(_hooks, hook => hook.StartsWith("Header"));
    }

    [Fact]
    public void Parts_load_side_by_side_and_the_first_failure_ends_the_wait()
    {
        // Slow gets a task that never ends and is listed first. If parts loaded one after another,
        // Broken would never start and the wait for its hook would not finish.
        var (slow, broken) = (Static("Slow"), Static("Broken"));
        var failure = new TaskCompletionSource<bool>();
        (slow.Work, broken.Work) = (new TaskCompletionSource<bool>().Task, failure.Task);
        var load = Screen("Home", slow, broken).Load(None);
        Loop.RunUntil(() => _hooks.Contains("Broken load"));

        failure.SetException(new IOException("No art"));
        // The load ends with Broken's exception although Slow is still pending. Waiting for all
        // parts would hang here.
        Assert.Equal("No art", FailureOf(load).Message);
    }

    [Fact]
    public void Cancelling_ends_a_step_where_it_stands()
    {
        using var cancellation = new CancellationTokenSource();
        var home = Loaded(Screen("Home"));
        // Replaced only after loading, so the load completes and the show is the step that stays
        // pending in its hook.
        home.Work = new TaskCompletionSource<bool>().Task;
        var (show, wait) = (home.Show(cancellation.Token), home.WaitUntilIsShown(cancellation.Token));

        cancellation.Cancel();
        // Both the show itself and a separate wait for it must end. The check accepts derived
        // types, such as TaskCanceledException.
        Assert.All([show, wait], task => Assert.IsAssignableFrom<OperationCanceledException>(FailureOf(task)));
        Assert.False(home.IsShown);
    }

    [Fact]
    public void Loading_again_keeps_the_view()
    {
        // The inner call loads the controller and the outer one loads the same controller again.
        // Both must answer true, but only the first may instantiate the view.
        Loaded(Loaded(Screen("Home")));

        Assert.Equal(1, CountOnStage("Home"));
        Assert.Single(_hooks, "Home instantiate");
        Assert.Equal(["[Instantiate]: Frame is already Instantiated."], Console.Warnings);
    }

    [Fact]
    public void A_screen_holds_its_template_from_its_load_until_its_unload()
    {
        var home = Loaded(Screen("Home"));
        Assert.True(Assets.IsLoaded("Home"));

        Assert.True(home.Unload());
        Assert.False(Assets.IsLoaded("Home"));
        // A second unload has no handle left to release: it answers false and leaves one warning
        // rather than throwing.
        Assert.False(home.Unload());
        Assert.Equal(["[Unload]: Cannot find handle with Id \"Home\" to unload."], Console.Warnings);
    }

    [Fact]
    public void A_screen_that_shares_its_id_with_a_loaded_popup_leaves_the_popup_its_template()
    {
        // This constructor takes neither a parent nor a view. The popup and the screen then load
        // the same template id separately.
        var popup = Loaded(new Recorder(Dependencies, "Home") { Hooks = _hooks });
        Loaded(Screen("Home"));
        Assert.True(Assets.IsLoaded("Home"));

        Assert.True(popup.Unload());
        // An unload without a handle would leave a warning, so an empty list shows that the
        // screen's load did not use up the popup's handle.
        Assert.Empty(Console.Warnings);
    }

    [Fact]
    public void A_part_is_found_by_its_id_and_type()
    {
        var shop = Screen("Shop");
        var home = Loaded(Screen("Home", shop));

        // A part with the right id but the wrong type and a part with an unknown id fail with
        // different exceptions, and both messages name the id.
        Assert.Same(shop, home.Find<Recorder>("Shop"));
        Assert.Equal(
            "Controller with Shop is not of type IMenuController",
            Assert.Throws<InvalidCastException>(() => home.Find<IMenuController>("Shop")).Message);
        Assert.StartsWith("Bank not found in", Assert.Throws<NullReferenceException>(() => home.Find<Recorder>("Bank")).Message);
    }

    private Recorder Screen(string id, params IViewController[] parts) =>
        new(Dependencies, id, Root.ScreenParent) { Hooks = _hooks, Parts = parts };

    /// <summary>
    /// The frame is on the stage before the controller exists, so this id needs no template.
    /// </summary>
    private Recorder Static(string id) =>
        new(Dependencies, id, Scene.Stage.Add(Node(id, Inactive, new Frame())).Require<Frame>()) { Hooks = _hooks };

    /// <summary>
    /// Copies the hooks before clearing, because the recorders keep writing to the same list. Each
    /// call therefore returns only what happened since the last one.
    /// </summary>
    private string[] TakeHooks()
    {
        string[] hooks = [.. _hooks];
        _hooks.Clear();
        return hooks;
    }

    /// <summary>
    /// Drops earlier hooks first, so the result holds only what losing and regaining the focus
    /// caused.
    /// </summary>
    private string[] HooksOfLeavingAndReturning()
    {
        _hooks.Clear();
        Scene.SetFocus(false).SetFocus(true);
        return TakeHooks();
    }

    /// <summary>Its hooks answer false, which no step may pass on.</summary>
    private sealed class Recorder : ViewController<Frame>
    {
        /// <summary>Makes its view itself, as a popup does.</summary>
        public Recorder(ViewControllerDependencies dependencies, string id) : base(dependencies, id)
        {
        }

        public Recorder(ViewControllerDependencies dependencies, string id, ITransform parent) : base(dependencies, id, parent)
        {
        }

        public Recorder(ViewControllerDependencies dependencies, string id, Frame view) : base(dependencies, id, view)
        {
        }

        public required List<string> Hooks { get; init; }
        public IViewController[] Parts { get; init; } = [];
        public bool IsOn { get; set; } = true;
        /// <summary>
        /// Read each time a hook runs, so a test can let one step complete and hold the next open
        /// with a pending task. The default is already completed.
        /// </summary>
        public Task<bool> Work { get; set; } = Task.FromResult(false);

        public T Find<T>(string id) where T : IViewController => GetLoadedViewController<T>(id);

        /// <summary>
        /// The controller's switch: while this answers false, load, show and hide answer false
        /// without reaching a hook.
        /// </summary>
        public override bool GetFeatureFlag() => IsOn;

        protected override IEnumerable<IViewController> CreateSubViewControllers() => Parts;

        protected override Task<bool> OnLoad(CancellationToken ct) => Record("load");

        protected override Task<bool> OnInstantiate(CancellationToken ct) => Record("instantiate");

        protected override Task<bool> OnShow(CancellationToken ct) => Record("show");

        protected override Task<bool> OnHide(CancellationToken ct) => Record("hide");

        protected override Task<bool> OnAppRefocus(string message, CancellationToken ct) => Record("refocus");

        protected override Task<bool> OnAppUnfocus(string message, CancellationToken ct) => Record("unfocus");

        protected override void OnUnload() => Record("unload");

        /// <summary>
        /// Notes the hook before handing out Work, so a hook is listed as soon as it starts, even
        /// if its task never ends.
        /// </summary>
        private Task<bool> Record(string hook)
        {
            Hooks.Add($"{Id} {hook}");
            return Work;
        }
    }
}
