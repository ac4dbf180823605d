/*
 * Gives backend tests an embedded backend loaded with the sample title, a virtual loop to run
 * calls on, and a player who is already logged in. A test starts a call through the static API
 * classes and hands the task to Succeeds or Fails, which run the loop until the reply is there.
 * Succeeds returns the result or throws, and Fails compares the error code.
 */
using Pelda.Backend;
using Pelda.Backend.Embedded;

namespace Pelda.Platform.Tests;

/// <summary>A player logged in to the sample title.</summary>
public abstract class BackendTest : IDisposable
{
    protected BackendTest(IFunctionHost? functionHost = null)
    {
        // The backend has to exist before the login below, and Loop already does, because property
        // initializers run before this body.
        Backend = new(SampleTitle.Content, functionHost);
        Id = Succeeds(TestBackend.LogIn()).PlayFabId;
    }

    protected VirtualLoop Loop { get; } = new();
    protected TestBackend Backend { get; }
    protected string Id { get; }

    public void Dispose()
    {
        Backend.Dispose();
        Loop.Dispose();
    }

    protected T Succeeds<T>(Task<BackendReply<T>> call)
        where T : class
    {
        var reply = Loop.Run(call);
        return reply.Failed ? throw new InvalidOperationException(reply.Error.ToString()) : reply.Result;
    }

    /// <summary>
    /// Without an error the right-hand side is null, so a call that succeeds unexpectedly fails the
    /// assertion too.
    /// </summary>
    protected void Fails<T>(BackendErrorCode code, Task<BackendReply<T>> call)
        where T : class =>
        Assert.Equal(code, Loop.Run(call).Error?.Error);

    /// <summary>The balances and items in one line, as "SC=100 HC=0 EN=5 Decal Nitro×2".</summary>
    protected string Holdings()
    {
        // Balances come before items, each in the order of the reply, so a test that compares the
        // whole line pins that order as well.
        var inventory = Succeeds(ClientApi.GetUserInventory(new()));
        var balances = inventory.VirtualCurrency?.Select(balance => $"{balance.Key}={balance.Value}") ?? [];
        var items =
            inventory.Inventory?.Select(item => item.RemainingUses is { } uses ? $"{item.ItemId}×{uses}" : item.ItemId) ?? [];
        return string.Join(' ', balances.Concat(items));
    }

    protected uint Write(string key, string value) =>
        Succeeds(ServerApi.UpdateUserData(new() { PlayFabId = Id, Data = new Dictionary<string, string> { [key] = value } }))
            .DataVersion;

    protected static Task<BackendReply<PurchaseItemResult>> Buy(string item, int price, string currency) =>
        ClientApi.PurchaseItem(new() { ItemId = item, Price = price, VirtualCurrency = currency });
}
