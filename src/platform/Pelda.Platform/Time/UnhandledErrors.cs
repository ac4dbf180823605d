namespace Pelda.Platform;

/// <summary>Where errors end up that no caller is left to catch. They are logged, and the game goes on.</summary>
public static class UnhandledErrors
{
    public static event Action<Exception>? Reported;

    public static void Report(Exception error)
    {
        Machine.Current.Console.Error(error.ToString());
        Reported?.Invoke(error);
    }

    /// <summary>Lets a task run on unawaited. Its failure is reported; its cancellation is not a failure.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            if (!IsCancellation(error)) Report(error);
        }
    }

    private static bool IsCancellation(Exception error) =>
        error is OperationCanceledException || (error is AggregateException all && all.InnerExceptions.All(IsCancellation));
}
