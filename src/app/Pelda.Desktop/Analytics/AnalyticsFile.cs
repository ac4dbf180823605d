using System.Text.Json;
using Pelda.Platform;

namespace Pelda.Desktop;

/// <summary>Keeps analytics on this computer, one JSON object to a line. A full file replaces the previous full one.</summary>
public sealed class AnalyticsFile(string folder, long sizeLimit = 1 << 20) : IAnalyticsCollector
{
    private readonly string _path = Path.Combine(folder, "analytics.jsonl");
    private readonly string _previousPath = Path.Combine(folder, "analytics.previous.jsonl");
    private bool _isCollecting;

    public Task<CollectorStatus> Prepare() =>
        Task.FromResult(TryAppend([]) ? CollectorStatus.Available : CollectorStatus.StorageUnavailable);

    public void EnableCollection() => _isCollecting = true;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => WriteLine(json =>
    {
        json.WriteString("event", name);
        json.WriteStartObject("parameters");
        foreach (var parameter in parameters)
            Write(json, parameter);
        json.WriteEndObject();
    });

    public void SetUserProperty(string key, string value) => WriteLine(json =>
    {
        json.WriteString("property", key);
        json.WriteString("value", value);
    });

    private static void Write(Utf8JsonWriter json, AnalyticsParameter parameter)
    {
        json.WritePropertyName(parameter.Key);
        if (parameter.Value is double number && !double.IsFinite(number)) json.WriteNullValue();
        else JsonSerializer.Serialize(json, parameter.Value);
    }

    private void WriteLine(Action<Utf8JsonWriter> writeMembers)
    {
        if (!_isCollecting) return;

        using var line = new MemoryStream();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", Clock.UtcNow);
            writeMembers(json);
            json.WriteEndObject();
        }

        line.WriteByte((byte)'\n');

        // A disk that fails once is not tried again for every event.
        _isCollecting = TryAppend(line.ToArray());
    }

    private bool TryAppend(byte[] line)
    {
        try
        {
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
