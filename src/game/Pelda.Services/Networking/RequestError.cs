using Pelda.Shared;

namespace Pelda.Services;

/// <summary>What a failed cloud function may append to its error text, as typed JSON.</summary>
public record struct RequestError(ResultType ResultType, string? Payload = null);
