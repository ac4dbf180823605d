namespace Pelda.Shared;

/// <summary>Gets at the errors inside other errors.</summary>
public static class ExceptionExtensions
{
    public static string CreatePrettifiedBaseExceptionMessage(this Exception exception, string? messagePrefix)
    {
        var cause = exception;
        while (cause.InnerException is { } inner)
            cause = inner;

        return $"{messagePrefix} failed with Exception: {cause.Message}\n{cause.StackTrace}";
    }

    /// <summary>Like <see cref="AggregateException.Flatten"/>, which however moves nested errors to the end.</summary>
    public static AggregateException FlattenInOrder(this AggregateException exception) => new(Leaves(exception));

    /// <summary>An aggregate flattened in order; any other error as it is.</summary>
    public static Exception FlattenIfAggregate(this Exception exception) =>
        exception is AggregateException aggregate ? aggregate.FlattenInOrder() : exception;

    private static IEnumerable<Exception> Leaves(Exception exception) =>
        exception is AggregateException aggregate ? aggregate.InnerExceptions.SelectMany(Leaves) : [exception];
}
