/*
 * Sends a player deletion through the retry step and reports the outcome as a Result without a
 * value.
 */
using Pelda.Backend;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Deletes a player with all that the backend holds for them.</summary>
public static class DeleteCurrentAccountServerAPI
{
    /// <summary>
    /// Spells out the last two steps because Safely accepts only results that carry a value.
    /// </summary>
    public static Task<Result> DeleteCurrentAccountWithServerAPI(
        DeletePlayerRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(DeletePlayer, ct, logger).FromPlayFabToResultTask(ct).WithSafeResult(ct, logger).WithCancel(ct);

    public static Task<BackendReply<EmptyResult>> DeletePlayer(DeletePlayerRequest request, CancellationToken ct) =>
        ServerApi.DeletePlayer(request).WithCancel(ct);
}
