using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The handle given out where no subscription was made. Using it is harmless, but a mistake, and is logged.</summary>
public sealed class EmptySubscription(IPeldaLogger logger) : ISubscription
{
    public void Enable() => LogMisuse();

    public void Disable() => LogMisuse();

    public void Toggle(bool enable) => LogMisuse();

    public void Dispose() => LogMisuse();

    private void LogMisuse([CallerMemberName] string caller = "") =>
        logger.LogDebugRed($"Trying to call {nameof(EmptySubscription)}:{caller} - this should not happen!", caller);
}
