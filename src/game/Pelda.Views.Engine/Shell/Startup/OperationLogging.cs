using System.Runtime.CompilerServices;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>How the long operations of the shell report their duration and their end.</summary>
public static class OperationLogging
{
    extension(IPeldaLogger logger)
    {
        /// <summary>Logs the start of a step, and its duration if it succeeds.</summary>
        public async Task Timed(Func<Task> step, [CallerMemberName] string caller = "")
        {
            var startTime = logger.LogStartLoad(caller);
            await step();
            logger.LogLoadTime(startTime, caller);
        }

        /// <summary>Logs that a step reported failure, and gives the operation's result: false.</summary>
        internal bool LogFailed(object owner, [CallerMemberName] string caller = "")
        {
            logger.LogError($"{owner.GetCallerFullName(caller)} failed", caller);
            return false;
        }

        /// <summary>
        /// Waits for a signal of the start: a timeout or a fault is logged and gives false. A cancellation is no error: it follows
        /// an error of the run, which has been logged already, or a reset, and it ends the wait as a cancellation.
        /// </summary>
        internal async Task<bool> AwaitSignal(
            Task<bool> signal, TimeSpan timeout, CancellationToken ct, [CallerMemberName] string caller = "")
        {
            try
            {
                return await signal.WithTimeout(timeout, ct, caller);
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                var failure = TaskExtension.DescribeFailure(caller, error.FlattenIfAggregate());
                logger.Log(LoggingLevel.Error, failure, nameof(TaskExtension.WithExceptionCatching));
                return false;
            }
        }

        /// <summary>
        /// Logs what cut an operation short, and gives its result: a cancellation is a graceful exit, and so true. An expected
        /// failure of the start is left to the bootstrap to tell.
        /// </summary>
        internal bool LogInterrupted(object owner, Exception cause, [CallerMemberName] string caller = "")
        {
            var wasCancelled = cause is OperationCanceledException;
            if (wasCancelled) logger.LogCancel(owner.GetCallerFullName(caller), caller);
            else if (!StartFailures.Of(cause).IsExpected()) logger.LogPrettifiedException(owner.GetCallerFullName(caller), cause, caller);
            return wasCancelled;
        }
    }
}
