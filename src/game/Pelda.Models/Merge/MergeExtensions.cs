/*
 * Gathers the TYPEIDs of merge items without repeats, either on their own or joined to the ids
 * already discovered.
 */
namespace Pelda.Models;

/// <summary>Works out which item types a list of items reveals.</summary>
public static class MergeExtensions
{
    public static DiscoveredMergeItemsModel ToDiscoveredMergeItems(this IEnumerable<MergeItemModel> items) =>
        new([.. TypeIdsOf(items).Distinct()]);

    public static DiscoveredMergeItemsModel ToCombinedDiscoveredMergeItems(
        this DiscoveredMergeItemsModel discovered, IEnumerable<MergeItemModel> items) =>
        new([.. (discovered.DiscoveredMergeItems ?? []).Union(TypeIdsOf(items))]);

    public static (string[] Newly, DiscoveredMergeItemsModel Combined) ToCombinedDiscoveredMergeItemsWithNewlyDiscoveredTypeIds(
        this DiscoveredMergeItemsModel discovered, IEnumerable<MergeItemModel> items)
    {
        var known = discovered.DiscoveredMergeItems ?? [];
        // Except also drops repeats: with A and B known, items B, C, C give only C here and A, B,
        // C in the combined model.
        string[] newly = [.. TypeIdsOf(items).Except(known)];
        return (newly, new([.. known, .. newly]));
    }

    private static IEnumerable<string> TypeIdsOf(IEnumerable<MergeItemModel> items) =>
        items.Select(item => item.Configuration.TYPEID);
}
