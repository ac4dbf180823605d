/*
 * Registers the map window, the crew selection and a bare popup under the names of their view
 * interfaces. The templates are passed as methods, not as finished trees. EmptyPopup is a frame
 * with nothing but a close button, wired as its only way to decline.
 */
using Pelda.Gullwick.Views;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>The world map and the popups that only it loads.</summary>
public static class MapTemplates
{
    public static void AddMap(this AssetLoader assets)
    {
        assets.AddView<IOrvMissionWindow>(MissionWindowTemplate.Create);
        assets.AddView<IMissionPopup>(CrewSelectionTemplate.Create);
        assets.AddView<IFTUEPopup>(EmptyPopup);
    }

    private static SceneObject EmptyPopup() =>
        Node("FTUEPopup",
            PopupFrame(PopupCloseButton().As(out var close)).As(out var transitions),
            new FTUEPopup
            {
                ShowAnimationField = transitions.Show,
                HideAnimationField = transitions.Hide,
                DeclineButtonsField = [close],
            });
}
