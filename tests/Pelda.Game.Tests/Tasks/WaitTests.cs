/*
 * Pins down the task helpers for waiting, time-outs, retries and exception logging, on a virtual
 * loop whose frames and clock the tests move by hand. Most waits are built on _work, a task that
 * stays open until a test gives it a result, an error or a cancellation. A test starts the wait,
 * changes _work or the clock, then steps or runs the loop and looks at the outcome. Messages
 * written through _logger are read back from the loop's console by way of Log.
 */
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class WaitTests : IDisposable
{
    private static readonly CancellationToken Cancelled = new(canceled: true);
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    private readonly VirtualLoop _loop = new();
    private readonly PeldaLogger _logger = new();
    private readonly TaskCompletionSource<int> _work = new();

    private RecordingConsole Log => _loop.Machine.Console;

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void Finished_work_costs_no_frame_and_only_some_waits_look_at_the_token_first()
    {
        var done = Task.FromResult(1);

        // No step is taken in this test, so every state seen here was reached within the call
        // itself. WithCancel and WhenAll check the token first and end cancelled, even for
        // finished work or no tasks at all; WithTimeout and WaitUntil let the finished work or the
        // true condition win.
        Assert.True(done.WithCancel(default).IsCompletedSuccessfully);
        Assert.True(done.WithCancel(Cancelled).IsCanceled);
        Assert.True(TaskExtension.WhenAll(Cancelled).IsCanceled);
        Assert.True(done.WithTimeout(Second, Cancelled).IsCompletedSuccessfully);
        Assert.True(TaskExtension.WaitUntil(() => true, Cancelled).IsCompletedSuccessfully);
    }

    [Fact]
    public void A_wait_ends_on_the_next_frame_and_cancellation_wins_over_a_value()
    {
        using var source = CancellationToken.None.CreateLinkedSource();
        var (abandoned, patient) = (_work.Task.WithCancel(source.Token), _work.Task.WithCancel(default));

        source.Cancel();
        _work.SetResult(7);
        // Both the cancellation and the value are in, but a wait that was pending at the call
        // changes state no sooner than the next frame.
        Assert.False(abandoned.IsCompleted || patient.IsCompleted);
        _loop.Step();

        // The value 7 was there as well when the frame came, so this shows that cancellation takes
        // precedence.
        Assert.True(abandoned.IsCanceled);
        Assert.Equal(7, _loop.Run(patient, limit: TimeSpan.Zero));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_condition_is_looked_at_once_in_the_call_and_once_a_frame_however_often_the_loop_rests_between(
        bool holdsInTheThirdFrame, bool withTimeout)
    {
        var (looks, start) = (0, _loop.Frames.FrameCount);
        // One hour is far beyond the three steps below, so the time-out variant must behave just
        // like the plain one.
        var wait = withTimeout ? TaskExtension.WaitUntil(Holds, default, TimeSpan.FromHours(1)) : TaskExtension.WaitUntil(Holds, default);

        for (var frame = 0; frame < 3; frame++)
        {
            // Resting must not look at the condition; two rests before each step would otherwise
            // raise the count above 4.
            _loop.Frames.Rest(static () => { });
            _loop.Frames.Rest(static () => { });
            _loop.Step();
        }

        // One look happens inside the WaitUntil call and one in each of the three frames.
        Assert.Equal(1 + 3, looks);
        Assert.Equal(holdsInTheThirdFrame, wait.IsCompletedSuccessfully);

        // The counter comes first in the chain, so a look is counted even when the rest of the
        // condition is false.
        bool Holds() => ++looks > 0 && holdsInTheThirdFrame && _loop.Frames.FrameCount == start + 3;
    }

    [Fact]
    public void Work_that_ends_on_another_thread_wakes_a_loop_that_rests_meanwhile()
    {
        Task[] waits = [_work.Task.WithCancel(default), TaskExtension.WhenAll(default, _work.Task)];
        var wakes = 0;
        _loop.Step();
        // MaxValue means that no timer is due: just the callback given here can end the rest.
        Assert.Equal(TimeSpan.MaxValue, _loop.Frames.Rest(() => Interlocked.Increment(ref wakes)));

        var other = new Thread(() => _work.SetResult(7));
        other.Start();
        // Joining makes sure the result is set before the count is read. Two waits hang on the
        // same work, yet the loop is woken once.
        other.Join();
        Assert.Equal(1, wakes);
        _loop.Step();
        Assert.All(waits, wait => Assert.True(wait.IsCompletedSuccessfully));
    }

    [Fact]
    public void Work_cancelled_by_someone_else_passes_unless_its_value_is_needed()
    {
        _work.SetCanceled();

        // The cast selects the form without a value, which treats work cancelled elsewhere as
        // finished. The form with a value has nothing to return and fails instead.
        _loop.Run(((Task)_work.Task).WithCancel(default));
        Assert.IsType<TaskCanceledException>(FailureOf(_work.Task.WithCancel(default)).InnerException);
        var values = _loop.Run(TaskExtension.WhenAll(default, Task.FromResult(1), _work.Task));
        // The values are read lazily: the first one is available although reading the cancelled
        // one throws.
        Assert.Equal(1, values.First());
        Assert.Throws<AggregateException>(() => values.Last());
    }

    [Fact]
    public void Nested_failures_are_flattened_in_their_order_only_for_a_value()
    {
        Exception[] errors = [new IOException(), new FormatException(), new TimeoutException()];
        // The work fails with two exceptions, the first of which holds two more. The typed wait
        // yields all three side by side, while the untyped one keeps the inner AggregateException
        // as it is.
        _work.SetException([new AggregateException(errors[0], errors[1]), errors[2]]);

        Assert.Equal(errors, FailureOf(_work.Task.WithCancel(default)).InnerExceptions);
        Assert.IsType<AggregateException>(FailureOf(((Task)_work.Task).WithCancel(default)).InnerException);
    }

    [Fact]
    public void A_time_out_goes_by_the_wall_clock_and_wins_over_work_that_ends_in_the_same_frame()
    {
        var hard = _work.Task.WithTimeout(Second, default, "Load");
        var soft = _work.Task.WithSoftTimeout(_logger, Second, default, "Load");
        var condition = TaskExtension.WaitUntil(() => _work.Task.IsCompleted, default, Second, _logger);
        _loop.Step(Second);
        // Exactly one second has passed, which is not yet more than the limit of one second.
        Assert.False(hard.IsCompleted);

        _work.SetResult(7);
        // One tick on the wall clock exceeds the limit, and the step adds no time of its own. The
        // work has its result by then, but all three waits still report a time-out.
        _loop.UtcNow += TimeSpan.FromTicks(1);
        _loop.Step(TimeSpan.Zero);

        Assert.Equal("Timeout [Load] running a task", Assert.Throws<TimeoutException>(() => _loop.Run(hard)).Message);
        Assert.False(_loop.Run(soft).HasValue);
        Assert.False(_loop.Run(condition));
        // The hard time-out throws and logs nothing, so just the soft one and the condition leave
        // a line.
        Assert.Equal(["[WithSoftTimeout]: Timeout [Load] running a task", "[WaitUntil]: Timeout waiting"], Log.Lines);
    }

    [Fact]
    public void A_soft_time_out_treats_a_failure_as_lateness()
    {
        Assert.Equal(Option.Some(7), _loop.Run(Task.FromResult(7).WithSoftTimeout(_logger, Second, default)));
        // The IOException is not passed on: the caller gets an empty option, and the log one
        // warning.
        Assert.False(_loop.Run(Task.FromException<int>(new IOException()).WithSoftTimeout(_logger, Second, default)).HasValue);
        Assert.Single(Log.Warnings);
    }

    [Fact]
    public void Waiting_for_all_keeps_the_order_of_the_tasks()
    {
        // The open task stands first and ends last; its 3 must still lead the result.
        var all = TaskExtension.WhenAll(default, _work.Task, Task.FromResult(1), Task.FromResult(2));
        var mapped = TaskExtension.WhenAllWithMapping(_work.Task, Task.FromResult("rd"), default, (n, suffix) => $"{n}{suffix}");
        _work.SetResult(3);

        Assert.Equal([3, 1, 2], _loop.Run(all));
        Assert.Equal("3rd", _loop.Run(mapped));
    }

    [Fact]
    public void Waiting_for_all_stops_at_a_failure_and_reports_every_one_so_far()
    {
        var (first, second) = (Task.FromException(new IOException()), Task.FromException(new FormatException()));

        // _work stays open throughout, so the wait can end just because of the failed task.
        Assert.IsType<IOException>(FailureOf(TaskExtension.WhenAll(default, _work.Task, first)).InnerException);
        // With two failures each comes wrapped in an AggregateException of its own, hence the
        // extra InnerException below; the single failure above has one layer less.
        Assert.Equal(
            [typeof(IOException), typeof(FormatException)],
            FailureOf(TaskExtension.WhenAll(default, first, _work.Task, second)).InnerExceptions
                .Select(error => error.InnerException?.GetType()));
    }

    [Fact]
    public void And_awaits_the_second_task_even_after_a_false()
    {
        var second = new TaskCompletionSource<bool>();
        var both = Task.FromResult(false).And(second.Task);

        // The outcome is already bound to be false, but the second task is still awaited.
        Assert.False(both.IsCompleted);
        second.SetResult(true);
        Assert.False(_loop.Run(both));
    }

    [Fact]
    public void Caught_failures_and_cancellations_are_logged_and_give_the_default()
    {
        Assert.True(_loop.Run(Task.CompletedTask.WithExceptionCatching(_logger)));
        Assert.False(_loop.Run(Task.FromException(new IOException()).LogExceptions(_logger, "Save")));
        // The task holds 7, but the cancelled token makes this count as a failure, which is logged
        // and gives the default 0.
        Assert.Equal(0, _loop.Run(Task.FromResult(7).WithExceptionCatching(_logger, Cancelled, "Load")));

        Assert.Collection(
            Log.Errors,
            line => Assert.StartsWith("[LogExceptions]: Caller: Save failed a task - Exception: System.IO.IOException", line),
            line => Assert.StartsWith("[WithExceptionCatching]: Caller: Load failed a task - Exception: ", line));
    }

    /// <summary>
    /// The amount counts retries after the first run: 2 allows 3 runs, and -1 allows none and gives
    /// false without a warning.
    /// </summary>
    [Theory]
    [InlineData(2, 9, 3, false)]
    [InlineData(2, 2, 2, true)]
    [InlineData(-1, 1, 0, false)]
    public void A_task_is_retried_until_it_answers_true(int amount, int succeedsAt, int runs, bool outcome)
    {
        var made = 0;
        var retrying = TaskExtension.WaitWithRetry(() => Task.FromResult(++made == succeedsAt), _logger, amount, "Log");

        Assert.Equal(outcome, _loop.Run(retrying));
        Assert.Equal(runs, made);
        // Each run that answers false leaves one warning, numbered from 0. Success at run 2 leaves
        // just "retried 0/2"; three failures leave 0/2, 1/2 and 2/2.
        Assert.Equal(
            Enumerable.Range(0, outcome ? runs - 1 : runs)
                .Select(n => $"[WaitWithRetry]: Caller: Log failed a task, retried {n}/2 times"),
            Log.Warnings);
    }

    [Theory]
    [InlineData("token", "retried 0/2")]
    [InlineData("parameter", "retried 0/2")]
    [InlineData("callback", "retrying 1/2")]
    public void Every_form_that_retries_a_flag_stops_at_the_first_true(string form, string count)
    {
        // The first two answers are used up, and the third must remain, because a retry after the
        // true would take it.
        Queue<bool> answers = new([false, true, false]);
        Task<bool> Next(Queue<bool> queue, CancellationToken ct) => Task.FromResult(queue.Dequeue());

        // No amount is passed, so the "/2" in the messages shows the default. In the last form
        // answers.Clear must not be called on this path, since it would empty the queue and break
        // the test.
        Assert.True(_loop.Run(form switch
        {
            "token" => TaskExtension.WaitWithRetry(ct => Next(answers, ct), default, _logger, caller: "Log"),
            "parameter" => TaskExtension.WaitWithRetry(Next, answers, default, _logger, caller: "Log"),
            _ => TaskExtension.WaitWithRetry(answers.Clear, () => Next(answers, default), default, _logger, caller: "Log"),
        }));
        Assert.Single(answers);
        Assert.Equal([$"[WaitWithRetry]: Caller: Log failed a task, {count} times"], Log.Warnings);
    }

    [Fact]
    public void A_value_is_retried_until_it_passes_or_the_attempts_run_out_but_an_error_is_not()
    {
        static Queue<int> Numbers() => new([1, 2, 3, 4]);
        // Being async, it turns the exception of an empty queue into a failed task instead of
        // throwing at the call.
        static async Task<int> Next(Queue<int> queue, CancellationToken ct) => await Task.FromResult(queue.Dequeue());

        // Without a predicate the first value is accepted.
        Assert.Equal(1, _loop.Run(TaskExtension.WaitWithRetry(Next, Numbers(), default, _logger)));
        // The empty queue makes the first attempt fail, and the error ends the wait without a
        // retry or a warning.
        FailureOf(TaskExtension.WaitWithRetry(Next, _ => false, new Queue<int>(), default, _logger));
        Assert.True(TaskExtension.WaitWithRetry(Next, _ => false, Numbers(), Cancelled, _logger).IsCanceled);
        Assert.Empty(Log.Warnings);

        Assert.Equal(2, _loop.Run(TaskExtension.WaitWithRetry(Next, n => n == 2, Numbers(), default, _logger)));
        // When no value passes, the last one is returned instead of an error: one run and two
        // retries give 3.
        Assert.Equal(3, _loop.Run(TaskExtension.WaitWithRetry(Next, _ => false, Numbers(), default, _logger)));
    }

    [Fact]
    public void A_routine_takes_one_step_a_frame()
    {
        List<long> frames = [];
        // Select is lazy, so each frame number is noted when the routine is moved on, not here.
        var routine = Enumerable.Range(0, 3).Select(step =>
        {
            frames.Add(_loop.Frames.FrameCount);
            return step;
        });

        _loop.Run(routine.GetEnumerator().ToTask(default));

        Assert.Equal([0, 1, 2], frames);
        // Finding out that the routine has ended takes one more frame after the step in frame 2.
        Assert.Equal(3, _loop.Frames.FrameCount);
    }

    /// <summary>
    /// Throws demands the exact type. Run passes a TimeoutException on unwrapped, as the time-out
    /// test shows, so the AggregateException expected here belongs to the wait itself.
    /// </summary>
    private AggregateException FailureOf(Task wait) => Assert.Throws<AggregateException>(() => _loop.Run(wait));
}
