/*
 * Offers three methods that differ only in their placement attribute. All of them return the same
 * kind of answer, a model with a newly made GUID wrapped in a successful result, so a difference
 * in behaviour comes from the routing and not from the method.
 */
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>One method for each placement mark, for checking where calls are routed.</summary>
public sealed class TestService(IPeldaLogger logger)
{
    public IPeldaLogger Logger { get; } = logger;

    [APITarget.AllTargets(typeof(Release.Alpha))]
    public Task<Result<TestServiceReturnValueModel>> GetAllTargets(CancellationToken ct) => Answer().WithCancel(ct);

    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result<TestServiceReturnValueModel>> GetServerOnly(CancellationToken ct) => Answer().WithCancel(ct);

    [APITarget.ClientOnly]
    public Task<Result<TestServiceReturnValueModel>> GetClientOnly(CancellationToken ct) => Answer().WithCancel(ct);

    private static Task<Result<TestServiceReturnValueModel>> Answer() =>
        Task.FromResult(TestServiceReturnValueModel.NonDefault().ToResult());
}

/// <summary>An answer that differs on every call.</summary>
public record struct TestServiceReturnValueModel(string RandomGuid) : IModel
{
    /// <summary>
    /// The same for every answer, so in a store keyed by id a later answer replaces the earlier
    /// one.
    /// </summary>
    public readonly string Id => nameof(TestServiceReturnValueModel);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    /// <summary>
    /// The GUID sets the answer apart from a default instance, whose RandomGuid is null.
    /// </summary>
    public static TestServiceReturnValueModel NonDefault() => new(Guid.NewGuid().ToString());
}
