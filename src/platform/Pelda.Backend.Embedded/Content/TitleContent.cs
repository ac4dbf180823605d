/*
 * Merges a title's authored JSON documents into one record and refuses the result unless its parts
 * agree. FromJson reads first and checks second, so the content it returns has unique codes and
 * ids, and bundles whose contents exist and never lead back to themselves. The economy code leans
 * on those guarantees, but a record built with an initializer has not been checked.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Pelda.Backend.Embedded;

/// <summary>
/// What is authored for a title: its currencies, catalogue and title data, and the oldest game version it serves.
/// </summary>
public sealed record TitleContent
{
    public Version MinimumGameVersion { get; init; } = new(0, 0, 0);
    public IReadOnlyList<Currency> Currencies { get; init; } = [];
    public IReadOnlyList<CatalogItem> Catalog { get; init; } = [];
    public IReadOnlyDictionary<string, string> TitleData { get; init; } = new Dictionary<string, string>();

    /// <summary>
    /// Joins JSON documents that each have some of this record's members. A title-data value may be written in place as JSON.
    /// </summary>
    /// <exception cref="InvalidDataException">The content is malformed or inconsistent.</exception>
    public static TitleContent FromJson(params IEnumerable<string> documents)
    {
        var content = Read(documents);
        // Faults are gathered rather than thrown one at a time, so an author sees the whole list,
        // one to a line.
        var faults = string.Join('\n', content.FindFaults());
        return faults == "" ? content : throw new InvalidDataException(faults);
    }

    internal CatalogItem? FindItem(string id) => Catalog.FirstOrDefault(item => item.ItemId == id);

    internal Currency? FindCurrency(string code) => Currencies.FirstOrDefault(currency => currency.Code == code);

    private static TitleContent Read(IEnumerable<string> documents)
    {
        try
        {
            var joined = new JObject();
            // Merge joins objects member by member, lets a later scalar win and appends arrays. A
            // currency written in two documents therefore appears twice in the list, which
            // FindFaults then reports.
            foreach (var document in documents)
                joined.Merge(BackendJson.Read<JObject>(document));

            // TitleData holds strings, so an object or array written in place is swapped for its
            // JSON text before the record is read. Scalars are left as they are.
            foreach (var entry in joined[nameof(TitleData)]?.Children<JProperty>().Where(entry => entry.Value is JContainer) ?? [])
                entry.Value = BackendJson.Write(entry.Value);

            return BackendJson.Read<TitleContent>(BackendJson.Write(joined));
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"The title's content is malformed: {exception.Message}", exception);
        }
    }

    private IEnumerable<string> FindFaults() =>
    [
        .. Repeated(Currencies.Select(currency => currency.Code)).Select(code => $"The currency {code} is listed twice."),
        .. Currencies.Where(currency => currency.StartingBalance < 0)
            .Select(currency => $"The currency {currency.Code} starts below zero."),
        .. Repeated(Catalog.Select(item => item.ItemId)).Select(id => $"The item {id} is listed twice."),
        .. Catalog.SelectMany(FindFaults),
    ];

    private IEnumerable<string> FindFaults(CatalogItem item)
    {
        foreach (var id in item.BundledItems.Where(id => FindItem(id) is null))
            yield return $"{item.ItemId} bundles the unknown item {id}.";
        foreach (var code in item.BundledCurrencies.Keys.Where(code => FindCurrency(code) is null))
            yield return $"{item.ItemId} bundles the unknown currency {code}.";
        if (item.BundledCurrencies.Values.Concat(item.VirtualCurrencyPrices?.Values ?? []).Any(amount => amount < 0))
            yield return $"{item.ItemId} has a negative price or reward.";
        // An item without Consumable gives null here, and null < 1 is false, so it passes.
        if (item.Consumable?.UsageCount < 1)
            yield return $"{item.ItemId} is consumable but has no uses.";
        if (Bundles(item, item.ItemId, seen: []))
            yield return $"{item.ItemId} bundles itself.";
    }

    /// <summary>
    /// Follows bundles depth first. If A bundles B and B bundles A, the search from A enters B,
    /// meets A and answers true. The seen set ends loops that miss the start: with A to B to C to
    /// B, the search from A stops at the second B and answers false, while B and C are reported by
    /// their own searches.
    /// </summary>
    private bool Bundles(CatalogItem bundle, string itemId, HashSet<string> seen) =>
        bundle.BundledItems.Any(id => id == itemId || (seen.Add(id) && FindItem(id) is { } inner && Bundles(inner, itemId, seen)));

    private static IEnumerable<string> Repeated(IEnumerable<string> ids) =>
        ids.CountBy(id => id).Where(entry => entry.Value > 1).Select(entry => entry.Key);
}
