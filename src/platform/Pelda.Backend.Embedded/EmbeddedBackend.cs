/*
 * Answers backend calls inside the process from a SQLite file. Send lines calls up, Apply turns a
 * result or an expected exception into an envelope, and the Answer methods admit a call through
 * the gate and pick its operation by API and name. An ordinary call runs wholly inside one store
 * transaction. ExecuteFunction runs outside any, and each call its function makes gets its own.
 * The queue is a plain field without a lock, so it relies on calls arriving on one thread.
 */
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Pelda.Platform;
using static Pelda.Backend.BackendErrorCode;

namespace Pelda.Backend.Embedded;

/// <summary>The backend inside the game's process. It checks each call's credential and answers it in one transaction.</summary>
public sealed class EmbeddedBackend : IBackendTransport, IDisposable
{
    public const string FileName = "backend.db";

    /// <summary>
    /// Shared with the account operations and the function runner, so they work on the same
    /// sessions that calls are admitted against.
    /// </summary>
    private readonly Gate _gate = new();
    private readonly TitleContent _content;
    private readonly PlayerStore _players;
    private readonly AccountOperations _accounts;
    private readonly EconomyOperations _economy;
    private readonly FunctionRunner _functions;
    /// <summary>
    /// The tail of the queue: the task of the last call lined up, or a finished one at the start.
    /// </summary>
    private Task _previous = Task.CompletedTask;

    /// <exception cref="BackendStorageException">The folder holds a file that is damaged or cannot be opened.</exception>
    public EmbeddedBackend(string dataFolder, TitleContent content, IFunctionHost? functionHost = null)
    {
        _content = content;
        // Comes before the operations because they take the store, and an unusable file ends
        // construction here.
        _players = PlayerStore.Open(Path.Combine(dataFolder, FileName));
        _economy = new(content, _players);
        _accounts = new(content, _players, _gate, _economy);
        _functions = new(functionHost, content, _gate);
    }

    /// <summary>Refuses the backend's file in <paramref name="dataFolder"/> as starting would, but changes nothing.</summary>
    /// <exception cref="BackendStorageException">The file is damaged or cannot be opened.</exception>
    public static void CheckFile(string dataFolder) => PlayerStore.Check(Path.Combine(dataFolder, FileName));

    /// <summary>The key to this backend's server API: random, and good only for as long as it runs.</summary>
    public string SecretKey => _gate.SecretKey;

    /// <summary>Ends every session, as a hosted backend does in time.</summary>
    public void ExpireTickets() => _gate.EndAllSessions();

    public void Dispose() => _players.Dispose();

    /// <summary>
    /// Applies each call once the one before it is answered. A function's own calls belong to the call in flight, and go at once.
    /// </summary>
    public Task<string> Send(BackendCall call)
    {
        // The function's own ExecuteFunction call is still in flight and waits for the function. A
        // call queued behind it would wait for its own caller, and neither would end.
        if (_functions.IsCallerAFunction)
            return Apply(call);

        var applying = ApplyAfter(_previous, call);
        // Each call becomes the one that the next waits for. If nothing is pending, an ordinary
        // call has already finished by this point, since its work is synchronous.
        _previous = applying;
        return applying;
    }

    /// <summary>
    /// The outcome of the earlier call is ignored: an exception that Apply does not catch reaches
    /// that call's own sender, and the queue still moves on.
    /// </summary>
    private async Task<string> ApplyAfter(Task previous, BackendCall call)
    {
        // On the frame loop, like every call it comes after.
        await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        return await Apply(call);
    }

    /// <summary>
    /// By the time a catch runs, InTransaction has already rolled back, so a failure envelope means
    /// that nothing of an ordinary call was stored. Exceptions of other kinds leave through the
    /// task.
    /// </summary>
    private async Task<string> Apply(BackendCall call)
    {
        try
        {
            // A function must stay outside a transaction: its calls each begin one on the same
            // connection, which does not allow nesting. What those calls committed therefore
            // stays, even if the function fails later.
            return Envelope.Success(call is { Api: BackendApi.CloudScript, Operation: nameof(FunctionApi.ExecuteFunction) }
                ? await _functions.Execute(_gate.Admit(call))
                : _players.InTransaction(() => Answer(call)));
        }
        catch (CallRefusedException refusal)
        {
            return Envelope.Failure(refusal.Code, refusal.Message);
        }
        catch (JsonException)
        {
            return Envelope.Failure(InvalidParameters, $"The request to {call.Path} is malformed.");
        }
        catch (Exception exception) when (exception is SqliteException or BackendStorageException)
        {
            return Envelope.Failure(StorageFailed, exception.Message);
        }
    }

    /// <summary>
    /// Login is answered without passing the gate, and only under the Client API. Everything else
    /// must be admitted before its body is read.
    /// </summary>
    private object Answer(BackendCall call) => call is { Api: BackendApi.Client, Operation: nameof(ClientApi.LoginWithCustomID) }
        ? _accounts.Login(BackendJson.Read<LoginWithCustomIDRequest>(call.Body))
        : Answer(_gate.Admit(call));

    /// <summary>
    /// The order of the arms is the access rule. Those that ignore the API and stand above the
    /// Client catch-all are open to client and server alike; those below it are out of a client's
    /// reach. UpdateUserData sent to the Client API, for instance, stops at the catch-all as an
    /// unknown operation. Moving a server operation above that arm would open it to clients.
    /// </summary>
    private object Answer(AdmittedCall call) => (call.Api, call.Operation) switch
    {
        (BackendApi.CloudScript, _) => throw Unknown(call),

        (_, nameof(ClientApi.GetTime)) => Answer<GetTimeRequest>(call, _ => new GetTimeResult(Clock.UtcNow)),
        (_, nameof(ClientApi.GetCatalogItems)) =>
            Answer<GetCatalogItemsRequest>(call, _ => new GetCatalogItemsResult(_content.Catalog)),
        (_, nameof(ClientApi.GetPlayerCombinedInfo)) => ForPlayer<GetPlayerCombinedInfoRequest>(call, _accounts.GetCombinedInfo),
        (_, nameof(ClientApi.GetUserData)) => ForPlayer<GetUserDataRequest>(call, (p, r) => p.Data.Read(r.Keys)),
        (_, nameof(ClientApi.GetUserReadOnlyData)) => ForPlayer<GetUserDataRequest>(call, (p, r) => p.ReadOnlyData.Read(r.Keys)),
        (_, nameof(ClientApi.GetUserInventory)) => ForPlayer<GetUserInventoryRequest>(call, (p, _) => _economy.GetInventory(p)),
        (_, nameof(ClientApi.ConsumeItem)) => ForPlayer<ConsumeItemRequest>(call, EconomyOperations.Consume),

        (BackendApi.Client, nameof(ClientApi.PurchaseItem)) => ForPlayer<PurchaseItemRequest>(call, _economy.Purchase),
        (BackendApi.Client, nameof(ClientApi.ValidateGooglePlayPurchase)) =>
            throw new CallRefusedException(InvalidReceipt, "The embedded backend has no store to ask about a receipt."),
        (BackendApi.Client, _) => throw Unknown(call),

        (_, nameof(ServerApi.UpdateUserData)) => ForPlayer<UpdateUserDataRequest>(call, (p, r) => p.Data.Update(r)),
        (_, nameof(ServerApi.UpdateUserReadOnlyData)) => ForPlayer<UpdateUserDataRequest>(call, (p, r) => p.ReadOnlyData.Update(r)),
        (_, nameof(ServerApi.GetTitleData)) =>
            Answer<GetTitleDataRequest>(call, r => new GetTitleDataResult(_content.TitleData.Pick(r.Keys))),
        (_, nameof(ServerApi.DeletePlayer)) => Answer<DeletePlayerRequest>(call, _accounts.Delete),
        (_, nameof(ServerApi.AddUserVirtualCurrency)) => ForPlayer<AddUserVirtualCurrencyRequest>(call, _economy.AddCurrency),
        (_, nameof(ServerApi.GrantItemsToUser)) => ForPlayer<GrantItemsToUserRequest>(call, _economy.Grant),
        (_, nameof(ServerApi.RevokeInventoryItems)) => Answer<RevokeInventoryItemsRequest>(call, _economy.Revoke),
        _ => throw Unknown(call),
    };

    /// <summary>
    /// For operations that are not bound to one loaded player; those that change players go to the
    /// store themselves.
    /// </summary>
    private static object Answer<TRequest>(AdmittedCall call, Func<TRequest, object> operation) => operation(call.Read<TRequest>());

    private object ForPlayer<TRequest>(AdmittedCall call, Func<Player, TRequest, object> operation)
        where TRequest : PlayerRequest
    {
        // The body is read before the store is touched, so a malformed request loads no player.
        var request = call.Read<TRequest>();
        // Reads go through Update as well, because looking at an inventory can recharge balances,
        // and that has to be saved.
        return _players.Update(call.PlayerFor(request.PlayFabId), player => operation(player, request));
    }

    private static CallRefusedException Unknown(AdmittedCall call) =>
        new(UnknownOperation, $"The {call.Api} API has no such operation.");
}
