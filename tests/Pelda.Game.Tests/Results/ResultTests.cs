/*
 * Checks how service calls turn what can go wrong into results instead of exceptions. The tests
 * pass finished, failed, cancelled or never-ending tasks through the wrappers for single,
 * sequential, retried and combined requests, run them on a virtual loop, and look at the result
 * and the console lines. Codes below 2000 do not count as errors, and that rule decides what gets
 * retried or stops a sequence. The logger writes to the loop's console, so each test sees just its
 * own lines.
 */
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class ResultTests : IDisposable
{
    private static readonly Result<Badge> Gold = new(new Badge("gold"));
    private static readonly CancellationToken Cancelled = new(canceled: true);

    private readonly VirtualLoop _loop = new();
    private readonly PeldaLogger _logger = new();

    private RecordingConsole Log => _loop.Machine.Console;

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(1000, false)]
    [InlineData(1999, false)]
    [InlineData(2000, true)]
    [InlineData(2002, true)]
    [InlineData(5000, true)]
    public void Codes_from_2000_are_errors_and_collapse_to_the_generic_one(int code, bool isError)
    {
        var result = new Result<Badge>((ResultType)code, "why", "key");

        Assert.Equal(isError, result.ConvertFailureResult().IsError);
        // Below 2000 the texts "why" and "key" are lost as well, because the generic form is plain
        // Success.
        Assert.Equal(isError ? Result.Failure("why", "key") : Result.Success, result.ToGenericResult());
    }

    [Fact]
    public void An_unfilled_result_or_model_is_an_error()
    {
        // A default result would otherwise pass for a harmless one, so it is replaced by a failure
        // that names the caller.
        Assert.True(default(Result<Badge>).TryHandleErrorResult(_logger, out var handled, "Buy"));
        Assert.Equal(Result<Badge>.Failure("Buy tried to handle default result", "Generic.Errors.Exception"), handled);
        // A result that was really constructed with None is no error, and neither is a
        // cancellation; neither of them logs a line.
        Assert.False(new Result(ResultType.None, "", "").TryHandleErrorResult(_logger, out _));
        Assert.False(Result.UserCancelled().TryHandleErrorResult(_logger, out _));
        Assert.StartsWith("[TryHandleErrorResult]: Buy request caused an error", Assert.Single(Log.Lines));
        Assert.Equal(Result<Badge>.Failure("Badge was not set", "Generic.Errors.ConnectionFailed"), default(Badge).ToResult());
    }

    [Fact]
    public void A_safe_result_is_logged_and_handed_on_unchanged()
    {
        var expired = Result.NotAuthenticated("expired");

        Assert.Equal(Gold, Safely(Task.FromResult(Gold)));
        Assert.Equal(expired, _loop.Run(Task.FromResult(expired).WithSafeResult(default, _logger, "Buy")));
        // A success is logged with a fixed text in place of the model, and a failure with its
        // developer message.
        Assert.Equal(
            [
                "<color=#1ad94a>[LogSuccess]: Buy request succeeded with result: "
                + "\"json not serialized in non-debug mode\"</color>",
                "[WithSafeResult]: Buy failed with error: expired",
            ],
            Log.Lines);
    }

    [Fact]
    public void Only_the_callers_own_token_counts_as_a_cancellation()
    {
        // The task has already finished with Gold, yet the cancelled token wins, and no error is
        // logged.
        Assert.Equal(Result<Badge>.UserCancelled("Operation Buy was cancelled"), Safely(Task.FromResult(Gold), Cancelled));
        Assert.Empty(Log.Errors);
        // Here the caller's token is untouched and the task was cancelled by something else, so
        // this counts as a failure.
        Assert.Equal(ResultType.GenericError, Safely(Task.FromCanceled<Result<Badge>>(Cancelled)).ResultType);
    }

    [Fact]
    public void An_exception_becomes_a_generic_error()
    {
        var result = Safely(Task.FromException<Result<Badge>>(new IOException("disk full")));

        Assert.Equal(
            (ResultType.GenericError, "Generic.Errors.Exception"), (result.ResultType, result.PlayerMessageLocalizationKey));
        Assert.Matches("^Buy caught an exception: .*disk full", result.DeveloperErrorMessage);
        Assert.StartsWith("[Buy]: Caller: Buy failed a task - Exception: ", Assert.Single(Log.Errors));
    }

    [Fact]
    public void A_sequence_of_requests_stops_at_an_error_or_a_cancellation()
    {
        var outdated = Result<Badge>.VersionMismatch("old");
        // The second task does not complete, so a test that waited for it could not get its
        // result.
        var (done, never) = (Task.FromResult(Gold), new TaskCompletionSource<Result<Badge>>().Task);

        Assert.Equal(2, Count(default, done, done).Model.Rank);
        // The mismatch in second place is returned as it is, without waiting for the task behind
        // it.
        Assert.Equal(outdated, Count(default, done, Task.FromResult(outdated), never));
        // A cancelled token ends the wait even though the task itself goes on.
        Assert.Equal(ResultType.UserCancelled, Count(Cancelled, never).ResultType);

        Result<Badge> Count(CancellationToken ct, params Task<Result<Badge>>[] tasks) =>
            _loop.Run(tasks.WithSafeResult(ct, _logger, results => new(new Badge("all", results.Count()))));
    }

    /// <summary>
    /// The first two runs answer with the given type and later ones with Gold. Two retries
    /// therefore reach Gold on run 3, while one retry stops at run 2 and returns that answer. A
    /// cancellation is below the error codes and is not retried, even with two retries left.
    /// </summary>
    [Theory]
    [InlineData(ResultType.GenericError, 2, 3, ResultType.Succeeded)]
    [InlineData(ResultType.VersionMismatch, 1, 2, ResultType.VersionMismatch)]
    [InlineData(ResultType.GenericError, 0, 1, ResultType.GenericError)]
    [InlineData(ResultType.UserCancelled, 2, 1, ResultType.UserCancelled)]
    public void A_request_is_retried_while_it_answers_with_an_error(
        ResultType firstTwo, int retries, int runs, ResultType outcome)
    {
        var made = 0;
        Task<Result<Badge>> Request(string id, CancellationToken ct) =>
            Task.FromResult(++made <= 2 ? new(firstTwo, id, "") : Gold);

        var result = _loop.Run(this.WaitWithRetryResult(Request, "gold", default, _logger, retries, "Buy"));

        Assert.Equal((runs, outcome), (made, result.ResultType));
        // There is one warning per retry and none for the first run; with a single run the range
        // is empty.
        Assert.Equal(
            Enumerable.Range(1, runs - 1)
                .Select(n => $"[WaitWithRetryResult]: Caller: Buy failed a task, retrying {n}/{retries} times"),
            Log.Warnings);
    }

    [Fact]
    public void Combined_requests_give_the_mapped_models_or_the_first_failure()
    {
        var never = new TaskCompletionSource<Result<Badge>>().Task;
        var broken = Task.FromException<Result<Badge>>(new IOException("disk full"));
        var (outdated, expired) = (Result<Badge>.VersionMismatch("old"), Result<Badge>.NotAuthenticated("expired"));

        // The models reach the mapping in argument order, whatever they hold.
        Assert.Equal("abcde", Combine(Named("b"), Named("d")).Model.Id);
        // With two failures, the one that stands earlier among the arguments is returned.
        Assert.Equal(outdated, Combine(Task.FromResult(outdated), Task.FromResult(expired)));
        // The broken task comes after one that never ends, so a failure must not wait for the
        // others.
        Assert.Contains("disk full", Combine(never, broken).DeveloperErrorMessage);
        // Unlike WithSafeResult, a cancelled token gives a generic error here.
        Assert.Equal(ResultType.GenericError, Combine(never, never, Cancelled).ResultType);

        static Task<Result<Badge>> Named(string id) => Task.FromResult(new Badge(id).ToResult());

        Result<Badge> Combine(Task<Result<Badge>> second, Task<Result<Badge>> fourth, CancellationToken ct = default) =>
            _loop.Run(ServiceTaskExtensions.WhenAllWithResultHandling(
                Named("a"), second, Named("c"), fourth, Named("e"), ct, _logger,
                (a, b, c, d, e) => new Badge(a.Id + b.Id + c.Id + d.Id + e.Id)));
    }

    [Fact]
    public void An_anti_throttled_value_is_held_back_for_three_seconds()
    {
        var held = Task.FromResult(7).WithAntiThrottle(default);

        // The value is ready from the start, so the wait comes wholly from the throttle. It is
        // still held at 2.99 seconds and must be free within two more frames.
        _loop.Advance(2.99);
        Assert.False(held.IsCompleted);
        Assert.Equal(7, _loop.Run(held, limit: 2 * VirtualLoop.FrameTime));
    }

    private Result<Badge> Safely(Task<Result<Badge>> task, CancellationToken ct = default) =>
        _loop.Run(task.WithSafeResult(ct, _logger, "Buy"));
}
