namespace Pelda.Shared;

/// <summary>How a service operation ended. Every code from <see cref="GenericError"/> upwards is an error.</summary>
public enum ResultType
{
    None = 0,
    Succeeded = 1,
    UserCancelled = 1000,
    GenericError = 2000,
    VersionMismatch = 2001,
    NotAuthenticated = 2002,
}
