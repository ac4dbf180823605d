using Pelda.Models;

namespace Pelda.Gullwick.Views;

public sealed partial class OrvMissionWindowController
{
    private void UpdateBillboards()
    {
        foreach (var billboard in View.Billboards.GetAll())
        {
            var missionsLeft = billboard.MissionsToUnlock - WorldMapAggregator.ProgressMissionCompleted;
            if (missionsLeft > 0)
            {
                billboard.BillboardText.Text =
                    $"Complete <color=green>{missionsLeft}</color> Scout Missions {PromiseOf(billboard)}";
            }
            else
            {
                billboard.LockedMapVisual.SetActive(false);
                billboard.GameObject.SetActive(false);
            }
        }
    }

    private static string PromiseOf(IUnlockBillboardFrame billboard) => billboard.Id switch
    {
        BillboardIds.Boss1 => "<color=red>CHALLENGE</color> Darius",
        BillboardIds.Building1 => "to UNLOCK Building",
        _ => "to Unlock",
    };
}
