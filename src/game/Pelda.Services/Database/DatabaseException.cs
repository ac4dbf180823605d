namespace Pelda.Services;

/// <summary>A failed database operation, with the member that asked for it.</summary>
public sealed class DatabaseException(string operation, string caller, Exception cause)
    : Exception($"{operation} called by {caller} failed with an exception: {cause}", cause);
