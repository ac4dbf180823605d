/*
 * Turns events and user properties into JSON lines and appends them to a file in the given folder.
 * Prepare only tests that the file can be written; nothing is recorded until EnableCollection is
 * called. LogEvent and SetUserProperty hand the members of their line to WriteLine, which adds the
 * time and passes the bytes to TryAppend. An append that fails turns recording off until
 * EnableCollection is called again.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Pelda.Platform;

namespace Pelda.Desktop;

/// <summary>Keeps analytics on this computer, one JSON object to a line. A full file replaces the previous full one.</summary>
public sealed class AnalyticsFile(string folder, long sizeLimit = 1 << 20) : IAnalyticsCollector
{
    private readonly string _path = Path.Combine(folder, "analytics.jsonl");
    private readonly string _previousPath = Path.Combine(folder, "analytics.previous.jsonl");
    private bool _isCollecting;

    /// <summary>
    /// Appending no bytes creates the file if it is missing and meets the same errors as a real
    /// line would.
    /// </summary>
    public Task<CollectorStatus> Prepare() =>
        Task.FromResult(TryAppend([]) ? CollectorStatus.Available : CollectorStatus.StorageUnavailable);

    public void EnableCollection() => _isCollecting = true;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => WriteLine(json =>
    {
        json.WritePropertyName("event");
        json.WriteValue(name);
        json.WritePropertyName("parameters");
        json.WriteStartObject();
        foreach (var parameter in parameters)
            Write(json, parameter);
        json.WriteEndObject();
    });

    public void SetUserProperty(string key, string value) => WriteLine(json =>
    {
        json.WritePropertyName("property");
        json.WriteValue(key);
        json.WritePropertyName("value");
        json.WriteValue(value);
    });

    private static void Write(JsonWriter json, AnalyticsParameter parameter)
    {
        json.WritePropertyName(parameter.Key);
        switch (parameter.Value)
        {
            // JSON has no NaN or infinity, so these become null. This case must stand before the
            // one for all doubles.
            case double number when !double.IsFinite(number):
                json.WriteNull();
                break;
            case double number:
                // The shortest text that reads back the same, so that a whole number has no ".0".
                json.WriteRawValue(number.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteValue(parameter.Value);
                break;
        }
    }

    private void WriteLine(Action<JsonWriter> writeMembers)
    {
        if (!_isCollecting) return;

        var line = new StringWriter(CultureInfo.InvariantCulture);
        // Disposed before the line is read, so that the JSON is complete; the closed StringWriter
        // still gives its text.
        using (var json = new JsonTextWriter(line))
        {
            json.WriteStartObject();
            json.WritePropertyName("time");
            json.WriteValue(Clock.UtcNow);
            writeMembers(json);
            json.WriteEndObject();
        }

        // Half of a character becomes the replacement character, which any reader takes.
        // A disk that fails once is not tried again for every event.
        _isCollecting = TryAppend(Encoding.UTF8.GetBytes($"{line}\n"));
    }

    private bool TryAppend(byte[] line)
    {
        try
        {
            // With the default limit of 1,048,576 bytes, a file of 1,048,500 is moved aside before
            // a line of 100, as the sum is 1,048,600. A line that alone exceeds the limit is still
            // written whole.
            if (new FileInfo(_path) is { Exists: true } file && file.Length + line.Length > sizeLimit)
                file.MoveTo(_previousPath, overwrite: true);
            File.AppendAllBytes(_path, line);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Machine.Current.Console.Warning($"Analytics are not being recorded: {error.Message}");
            return false;
        }
    }
}
