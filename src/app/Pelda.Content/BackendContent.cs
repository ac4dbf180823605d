using Pelda.Backend.Embedded;

namespace Pelda.Content;

/// <summary>What the embedded backend serves: the currencies, catalogue and title data under <c>assets/backend/</c>.</summary>
public static class BackendContent
{
    private const string Folder = "backend/";

    public static TitleContent Load() => TitleContent.FromJson(ContentFiles.Paths
        .Where(path => path.StartsWith(Folder, StringComparison.Ordinal))
        .Order(StringComparer.Ordinal)
        .Select(ContentFiles.ReadText));
}
