/*
 * Checks how loaded assets are shared, counted and unloaded, and how a failed load ends. Load runs
 * the loop until the handle completes, so the tests see only finished handles.
 */
using Pelda.Scene;

namespace Pelda.Platform.Tests;

public sealed class AssetLoaderTests : StageTest
{
    [Fact]
    public void An_asset_is_made_once_and_kept_until_its_last_handle_is_released()
    {
        Stage.Assets.Add("story", () => new TextAsset("story", "{}"));
        var (first, second) = (Load<TextAsset>("story"), Load<TextAsset>("story"));
        Assert.True(first.Succeeded);

        // The second release must count for nothing. If it counted, the hold of the second handle
        // would be gone, and the unload below would drop an asset still in use.
        first.Release();
        first.Release();
        Stage.Assets.UnloadUnused();
        var third = Load<TextAsset>("story");
        Assert.Same(first.Asset, third.Asset);

        second.Release();
        third.Release();
        Stage.Assets.UnloadUnused();
        Assert.NotSame(first.Asset, Load<TextAsset>("story").Asset);
    }

    /// <summary>
    /// An unknown address and an asset of another type fail without an error on the console; a
    /// factory that throws logs one.
    /// </summary>
    [Theory]
    [InlineData("../story", 0)]
    [InlineData("atlas", 0)]
    [InlineData("broken", 1)]
    public void A_failed_load_ends_without_an_asset(string address, int errors)
    {
        Stage.Assets.Add("atlas", () => new SpriteAtlas("atlas"));
        Stage.Assets.Add("broken", () => throw new InvalidDataException());

        Assert.False(Load<TextAsset>(address).Succeeded);
        Assert.Equal(errors, Loop.Machine.Console.Errors.Count());
    }

    private AssetHandle<T> Load<T>(string address) where T : class
    {
        var handle = Stage.Assets.Load<T>(address);
        Loop.Run(handle.Completion);
        return handle;
    }
}
