/*
 * Keeps the crew size, progress text and bar share of a node the same wherever they are shown; a
 * crew of zero hides its container.
 */
using Pelda.Models.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>What both the map and the crew selection show on a node.</summary>
internal static class MissionNodeExtensions
{
    extension(IMissionNodeFrame node)
    {
        public void ShowCrewSize(int size)
        {
            node.SelectedCharactersContainer.SetActive(size > 0);
            node.SelectedCharactersText.Text = $"{size}";
        }

        public void ShowProgressText(int progress, Mission.IAggregator mission) =>
            node.CurrentProgressBar.SetProgressText($"{progress} / {mission.ProgressToComplete}");
    }

    /// <summary>
    /// The cast comes before the division: 3 of 4 gives 0.75, where integers would give 0.
    /// </summary>
    public static float ShareOfTarget(this Mission.IAggregator mission, int progress) =>
        (float)progress / mission.ProgressToComplete;
}
