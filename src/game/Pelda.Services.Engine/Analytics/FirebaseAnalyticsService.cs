/*
 * Fits events and player properties to the length limits below and passes them to the machine's
 * collector. Connect prepares the collector and turns collection on; the sending methods do not
 * check that it ran. In the editor, Connect and both sending methods log and report success
 * without touching the collector. Text that is too long is cut and logged as an error, but a value
 * of an unsupported kind stops the whole event.
 */
using System.Globalization;
using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>Hands events and player properties to the machine's collector, cut to the lengths and kinds that it takes.</summary>
public sealed class FirebaseAnalyticsService(IPeldaLogger logger) : IAnalyticsService
{
    public const int EventNameLimit = 40;
    public const int ParameterKeyLimit = 40;
    public const int ParameterValueLimit = 100;
    public const int UserPropertyKeyLimit = 24;
    public const int UserPropertyValueLimit = 36;

    private static IAnalyticsCollector Collector => Machine.Current.Analytics;
    private static bool IsEditor => Machine.Current.Application.IsEditor;

    public async Task<bool> Connect()
    {
        logger.LogMessage("Connecting to Firebase");
        if (IsEditor)
        {
            logger.LogWarning("Cannot use firebase analytics in Engine editor, skipping");
            return true;
        }

        var status = await Collector.Prepare();
        if (status != CollectorStatus.Available)
        {
            logger.LogError($"Could not resolve all Firebase dependencies: {status}");
            return false;
        }

        Collector.EnableCollection();
        logger.LogMessage("Connected to Firebase");
        return true;
    }

    public bool SendEvent(string name, Dictionary<string, object?> parameters)
    {
        if (IsEditor)
        {
            logger.LogMessageYellow(
                $"Trying to send event {name} : {parameters.ToJson()} with Firebase Analytics in Engine editor, skipping");
            return true;
        }

        name = Cut(name, EventNameLimit, "Event name", nameof(SendEvent));
        var converted = new List<AnalyticsParameter>(parameters.Count);
        foreach (var (key, value) in parameters)
        {
            // One value that cannot be converted, null included, drops the whole event: the return
            // comes before LogEvent, so the collector never gets part of it.
            if (ToParameter(Cut(key, ParameterKeyLimit, "Event parameter with key", nameof(SendEvent)), value) is not { } parameter)
            {
                logger.LogWarning($"FirebaseAnalytics Failed to to convert parameter {value} to Firebase Parameter class.");
                return false;
            }

            converted.Add(parameter);
        }

        // The name is already cut here, but the parameters are logged as the caller gave them,
        // with full keys and texts.
        logger.LogMessageBlue($"Sending event to Firebase: {name} : {parameters.ToJson()}");
        Collector.LogEvent(name, converted);
        return true;
    }

    public bool SetUserProperty<T>(string key, T value)
    {
        if (IsEditor)
        {
            logger.LogMessageYellow(
                $"Trying to set user property {key} : {value} with Firebase Analytics in Engine editor, skipping");
            return true;
        }

        if (key.IsNullOrEmpty()) return RefuseProperty("Trying to set player property with null key");
        // The exemption for int lets a 0 through as a real value. For other types IsNullOrDefault
        // decides.
        if (value is not int && value.IsNullOrDefault()) return RefuseProperty("Trying to set player property with null value");

        key = Cut(key, UserPropertyKeyLimit, "UserProperty key", nameof(SetUserProperty));
        // The invariant culture keeps the text the same on every device: 1.5 becomes "1.5", even
        // where a comma is the decimal sign.
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        text = Cut(text, UserPropertyValueLimit, $"UserProperty {key} with value", nameof(SetUserProperty));
        Collector.SetUserProperty(key, text);
        logger.LogMessageBlue($"Set Firebase user property {key} : {text}");
        return true;
    }

    /// <summary>
    /// Flags travel as 1 or 0, and only texts are cut. A kind without an arm, such as decimal or an
    /// enum, gives null, which makes SendEvent return false.
    /// </summary>
    private AnalyticsParameter? ToParameter(string key, object? value) => value switch
    {
        string text => new(key, Cut(text, ParameterValueLimit, "Event parameter with string value", nameof(SendEvent))),
        double number => new(key, number),
        float number => new(key, number),
        long number => new(key, number),
        int number => new(key, number),
        bool flag => new(key, flag ? 1 : 0),
        _ => null,
    };

    /// <summary>
    /// A text exactly at the limit passes untouched. An event name of 45 characters is logged in
    /// full and then keeps its first 40.
    /// </summary>
    private string Cut(string text, int limit, string subject, string caller)
    {
        if (text.Length <= limit) return text;

        logger.LogError($"{subject} {text} is over character limit {limit}. Truncating...", caller);
        return text[..limit];
    }

    private bool RefuseProperty(string reason)
    {
        logger.LogError(reason, nameof(SetUserProperty));
        return false;
    }
}
