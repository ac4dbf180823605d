/*
 * Keeps each billboard's promise in step with the number of completed missions, and takes it off
 * the map once that number is reached.
 */
using System.Globalization;
using Pelda.Models;

namespace Pelda.Gullwick.Views;

public sealed partial class OrvMissionWindowController
{
    private void UpdateBillboards()
    {
        foreach (var billboard in View.Billboards.GetAll())
        {
            var missionsLeft = billboard.MissionsToUnlock - WorldMapAggregator.ProgressMissionCompleted;
            // With 5 missions needed and 3 completed the text says 2. At zero or below, the
            // billboard and its locked area are hidden, and nothing here shows them again.
            if (missionsLeft > 0)
            {
                billboard.BillboardText.Text = string.Format(CultureInfo.InvariantCulture, PromiseOf(billboard), missionsLeft);
            }
            else
            {
                billboard.LockedMapVisual.SetActive(false);
                billboard.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Each text needs its {0}, which the caller fills with the missions left.
    /// </summary>
    private static string PromiseOf(IUnlockBillboardFrame billboard) => billboard.Id switch
    {
        BillboardIds.Boss1 => "Complete <color=green>{0}</color> Scout Missions <color=red>CHALLENGE</color> Darius",
        BillboardIds.Building1 => "Complete <color=green>{0}</color> Scout Missions to UNLOCK Building",
        _ => "Complete <color=green>{0}</color> Scout Missions to Unlock",
    };
}
