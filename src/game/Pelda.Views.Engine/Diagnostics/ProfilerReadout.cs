/*
 * Turns profiler counters into text. The recorders are requested once, at construction, and each
 * Read builds the text anew from their latest values, in the order of the table.
 */
using System.Globalization;
using System.Text;
using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>The profiler's counters as text, a line for each that this platform has.</summary>
internal sealed class ProfilerReadout(Profiler profiler)
{
    private const long Megabyte = 1 << 20;

    /// <summary>
    /// Unit divides the reading: 1 leaves a count as it is, while Megabyte turns 3,145,728 into 3.
    /// A new counter needs only a new row.
    /// </summary>
    private readonly (string Format, ProfilerRecorder Recorder, long Unit)[] _lines =
    [
        ("Draw Calls: {0}", profiler.Record(Profiler.DrawCalls), 1),
        ("Triangles: {0}", profiler.Record("Triangles Count"), 1),
        ("Objects: {0}", profiler.Record(Profiler.Objects), 1),
        ("Assets: {0}", profiler.Record(Profiler.Assets), 1),
        ("Total Used Memory: {0} MB", profiler.Record(Profiler.TotalMemory), Megabyte),
        ("Texture Used Memory: {0} MB", profiler.Record(Profiler.TextureMemory), Megabyte),
        ("Mesh Used Memory: {0} MB", profiler.Record("Mesh Memory"), Megabyte),
    ];

    /// <summary>
    /// Each line ends with a line break; without any readings the text is empty.
    /// </summary>
    public string Read()
    {
        var text = new StringBuilder();
        foreach (var (format, recorder, unit) in _lines)
        {
            if (recorder.LastValue is { } value)
                text.AppendFormat(CultureInfo.InvariantCulture, format, value / unit).Append('\n');
        }

        return text.ToString();
    }
}
