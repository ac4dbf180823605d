/*
 * Checks how the asset service shares, unloads, instantiates and rejects assets. The constructor
 * registers an atlas and a Panel template as factories on a test stage, and each test passes its
 * requests to Run or AssertFails, which drive the stage's loop until the task ends. The template
 * factory counts its runs in the object's name, so Card1 means that the first load is still in use
 * and Card2 that a new one was made.
 */
using Pelda.Scene;
using Pelda.Services.Engine;
using static Pelda.Scene.Template;

namespace Pelda.Game.Tests.Assets;

public sealed class AssetServiceTests : IDisposable
{
    private static readonly CancellationToken Never = CancellationToken.None;

    private readonly TestStage _scene = new(Node("Popups"));
    private readonly EngineAddressableAssetService _assets = new(new PeldaLogger());
    private int _templatesMade;

    public AssetServiceTests()
    {
        _scene.Stage.Assets.Add("Icons", () => new SpriteAtlas("Icons", Sprite.FromSvg("Icons+Cash", "<svg/>")));
        _scene.Stage.Assets.Add(nameof(Panel), () => Node($"Card{++_templatesMade}", new Panel()));
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Requests_share_one_load_until_it_is_unloaded()
    {
        // Both requests are made before the loop runs, so the second meets a load that is still
        // under way.
        var (first, second) = (_assets.LoadGameObject<Panel>(Never), _assets.LoadGameObject<Panel>(Never));
        Assert.Equal(Run(first), Run(second));

        _assets.UnloadUnusedAssets();
        Assert.Equal("Card1", Run(_assets.LoadGameObject<Panel>(Never)).Name);

        // One Unload releases the asset although it was requested three times, so requests are not
        // counted. Until then UnloadUnusedAssets leaves it in place.
        Assert.True(_assets.Unload<Panel>());
        Assert.False(_assets.Unload<Panel>());
        _assets.UnloadUnusedAssets();
        Assert.Equal("Card2", Run(_assets.LoadGameObject<Panel>(Never)).Name);
    }

    [Fact]
    public void A_cancelled_request_leaves_the_load_running_for_the_next()
    {
        var request = _assets.LoadGameObject<Panel>(new CancellationToken(canceled: true));

        Assert.ThrowsAny<OperationCanceledException>(() => Run(request));
        // The token cancels only the caller's wait. The load still finishes, and the next request
        // gets Card1 because the factory ran once.
        Assert.True(_assets.IsLoaded(nameof(Panel)));
        Assert.Equal("Card1", Run(_assets.LoadGameObject<Panel>(Never)).Name);
    }

    [Fact]
    public void An_instance_is_inactive_unless_asked_for_active()
    {
        var popups = new EngineTransformWrapper(_scene.Find("Popups").Transform);

        var hidden = Run(_assets.InstantiateGameObject<Panel>(Never, popups)).Owner;
        var shown = Run(_assets.InstantiateGameObject<Panel>(Never, active: true)).Owner;

        // Both instances are named Card1 because they come from one loaded template. Without a
        // parent the instance stands at the root.
        Assert.Equal(("Popups/Card1", false), (hidden.Path, hidden.IsActive));
        Assert.Equal(("Card1", true), (shown.Path, shown.IsActiveInHierarchy));
    }

    [Fact]
    public void A_sprite_is_found_in_its_atlas_by_its_whole_id()
    {
        Assert.Equal("Icons+Cash", Run(_assets.LoadSprite("Icons+Cash", Never))?.Name);
        // The part before the plus sign picks the atlas. An id without one gives a warning and
        // null, while a missing sprite in a known atlas throws.
        Assert.Null(Run(_assets.LoadSprite("Cash", Never)));
        Assert.Contains("Unable to find atlas separator for sprite Cash. Id should contain +",
            Assert.Single(_scene.Loop.Machine.Console.Warnings));
        AssertFails("Sprite with id \"Icons+Gems\" not found in Icons.", _assets.LoadSprite("Icons+Gems", Never));
    }

    [Fact]
    public void A_wrong_request_names_what_is_wrong()
    {
        Assert.Null(Run(_assets.LoadAsset<TextAsset>("Nowhere", Never)));
        // The same request gave null just above. Its empty result is now remembered, so the repeat
        // fails the type check instead, and the order of these two lines matters.
        AssertFails("requested type: \"TextAsset\", is \"\"", _assets.LoadAsset<TextAsset>("Nowhere", Never));

        Run(_assets.LoadAsset<SpriteAtlas>("Icons", Never));
        AssertFails("requested type: \"SceneObject\", is \"Pelda.Scene.SpriteAtlas\"", _assets.LoadGameObject("Icons", Never));

        AssertFails("Tried to get component Label", _assets.InstantiateGameObject<Label>(nameof(Panel), Never));
        AssertFails("\"Nothing\" not found", _assets.InstantiateGameObject<Label>("Nothing", Never));
    }

    private T Run<T>(Task<T> request) => _scene.Loop.Run(request);

    private void AssertFails(string message, Task request) =>
        Assert.Contains(message, Assert.ThrowsAny<Exception>(() => _scene.Loop.Run(request)).Message);
}
