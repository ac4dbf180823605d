namespace Pelda.Services;

/// <summary>What the game keeps of the player could not be read, on the device or on the backend. The start cannot go on.</summary>
/// <remarks>Start-up failures are logged by their innermost cause, so the message carries the cause's own.</remarks>
public sealed class UnreadableSaveException(string message) : Exception(message);

/// <summary>
/// An entry of the device's save that this game cannot use. A new game would be saved over it, so the save is set aside whole,
/// and the game begins anew.
/// </summary>
/// <remarks>Start-up failures are logged by their innermost cause, so the message carries the cause's own.</remarks>
public sealed class UnusableSaveException(string message) : Exception(message);
