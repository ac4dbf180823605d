using System.Collections.ObjectModel;

namespace Pelda.Backend.Embedded;

/// <summary>The optional parts of a catalogue item, empty where it has none.</summary>
internal static class CatalogItemExtensions
{
    extension(CatalogItem item)
    {
        public IReadOnlyList<string> BundledItems => item.Bundle?.BundledItems ?? [];

        public IReadOnlyDictionary<string, int> BundledCurrencies =>
            item.Bundle?.BundledVirtualCurrencies ?? ReadOnlyDictionary<string, int>.Empty;
    }
}
