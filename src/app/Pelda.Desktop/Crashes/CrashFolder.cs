/*
 * Writes each crash report to a JSON file of its own, then deletes the oldest ones beyond
 * MostReports. Save names the file and takes its contents from Describe, which adds facts about
 * the running application to the report.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Pelda.Platform;

namespace Pelda.Desktop;

/// <summary>Keeps the latest crash reports as JSON files in the data folder.</summary>
public sealed class CrashFolder(string dataFolder)
{
    public const int MostReports = 20;

    // Members in camel case; the attributes' keys as they are.
    private static readonly JsonSerializerSettings Readable = new()
    {
        Formatting = Formatting.Indented,
        ContractResolver = new DefaultContractResolver { NamingStrategy = new CamelCaseNamingStrategy() },
    };

    public string Location { get; } = Path.Combine(dataFolder, "crashes");

    public void Save(CrashReport report)
    {
        Directory.CreateDirectory(Location);
        // The time has a fixed width from year to millisecond, so names sort by age; the random
        // part keeps reports of the same millisecond apart.
        var name = FormattableString.Invariant($"crash-{report.Time:yyyyMMdd-HHmmss-fff}-{Guid.NewGuid().ToString()[..8]}.json");
        var path = Path.Combine(Location, name);
        File.WriteAllText(path, Describe(report));
        Machine.Current.Console.Error($"A crash report was written to {path}");

        // The new report is left out of the sort, so it stays even if the clock was set back. With
        // 20 others, 19 are skipped and one is deleted.
        foreach (var old in Directory.GetFiles(Location, "crash-*.json").Except([path]).OrderDescending().Skip(MostReports - 1))
            File.Delete(old);
    }

    private static string Describe(CrashReport report)
    {
        var application = Machine.Current.Application;
        var contents = new
        {
            report.Time,
            application.Version,
            application.OperatingSystem,
            Error = report.Error.ToString().Split(Environment.NewLine),
            report.Attributes,
        };
        return JsonConvert.SerializeObject(contents, Readable);
    }
}
