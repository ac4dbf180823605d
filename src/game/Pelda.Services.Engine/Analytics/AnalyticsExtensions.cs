/*
 * Answers questions about sent events by picking those with exactly the given name from the
 * service's recent list and looking at their parameters. The forms without parameters look only at
 * how many matches there are. The forms with parameters also compare content, entry by entry.
 */
using Parameters = System.Collections.Generic.Dictionary<string, object?>;

namespace Pelda.Services.Engine;

/// <summary>Questions about the most recently sent events.</summary>
public static class AnalyticsExtensions
{
    public static bool HasSentAnEvent(this IAnalyticsAggregationService service, string eventName) =>
        service.Sendings(eventName) is not [];

    public static bool HasSentAnEvent(
        this IAnalyticsAggregationService service, string eventName, Parameters? expectedParameters) =>
        service.Sendings(eventName).Any(sent => ContentIsExactlyTheSame(sent, expectedParameters));

    public static bool HasSentAnEventExactlyOnce(this IAnalyticsAggregationService service, string eventName) =>
        service.Sendings(eventName) is [_];

    /// <summary>False also when the event was sent again with other parameters.</summary>
    public static bool HasSentAnEventExactlyOnce(
        this IAnalyticsAggregationService service, string eventName, Parameters? expectedParameters) =>
        service.Sendings(eventName) is [var only] && ContentIsExactlyTheSame(only, expectedParameters);

    private static Parameters[] Sendings(this IAnalyticsAggregationService service, string eventName) =>
        [.. service.GetRecentlySentEvents().Where(sent => sent.Name == eventName).Select(sent => sent.Parameters)];

    /// <summary>
    /// Null equals only null, so it differs from an empty dictionary. With equal counts, finding
    /// each source entry in the other is enough, and order plays no part. Values are compared with
    /// Equals, so an int 1 does not match a long 1.
    /// </summary>
    private static bool ContentIsExactlyTheSame(Parameters? source, Parameters? other) =>
        source is null || other is null
            ? source == other
            : source.Count == other.Count
              && source.All(entry => other.TryGetValue(entry.Key, out var value) && Equals(entry.Value, value));
}
