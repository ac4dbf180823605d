/*
 * Checks that releasing a mapped library takes its file's pages out of memory and leaves its
 * content readable. The test reads every text, measures, releases and measures again, and only
 * then rereads, since rereading brings pages back.
 */
using System.Globalization;
using System.Reflection;
using Pelda.Content;
using Pelda.Desktop;

namespace Pelda.App.Tests;

// Another test that reads the content beside it would bring its pages back.
[Collection(nameof(MappedLibrariesTests))]
public sealed class MappedLibrariesTests
{
    [Fact]
    public void The_art_that_was_read_leaves_memory_and_reads_the_same_again()
    {
        var content = typeof(ContentFiles).Assembly;
        var files = ContentFiles.Paths.Order(StringComparer.Ordinal).Select(ContentFiles.ReadText).ToList();
        var read = ResidentKilobytes(content);

        MappedLibraries.Release([content]);

        var left = ResidentKilobytes(content);
        // The first bound makes sure that there was something to release. With 8000 KB read, at
        // most 999 KB may be left.
        Assert.True(read > 1024 && left < read / 8, $"{read} KB resident once read, {left} KB after");
        Assert.Equal(files, ContentFiles.Paths.Order(StringComparer.Ordinal).Select(ContentFiles.ReadText));
    }

    /// <summary>How much of the library's file the process holds in memory.</summary>
    internal static int ResidentKilobytes(Assembly library)
    {
        var lines = File.ReadAllLines("/proc/self/smaps");
        // A mapping's header line ends with the file's path, and its "Rss:" line follows with the
        // size in kB. Only the first mapping of the file is counted.
        var header = Array.FindIndex(lines, line => line.EndsWith($" {library.Location}", StringComparison.Ordinal));
        Assert.True(header >= 0, $"{library.Location} is not mapped");
        var rss = lines.Skip(header + 1).First(line => line.StartsWith("Rss:", StringComparison.Ordinal));
        return int.Parse(rss.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
    }
}

[CollectionDefinition(nameof(MappedLibrariesTests), DisableParallelization = true)]
public sealed class MappedLibrariesCollection;
