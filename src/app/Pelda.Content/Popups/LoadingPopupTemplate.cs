/*
 * Builds a popup from a backdrop and a spinner glyph, and hands the overlay's show and hide
 * transitions to its LoadingPopup component.
 */
using Pelda.Scene;
using Pelda.Views.Engine.LoadingPopup;

namespace Pelda.Content;

/// <summary>The popup without buttons that every result popup loads.</summary>
public static class LoadingPopupTemplate
{
    public static SceneObject Create() => Node("LoadingPopup",
        Overlay(Backdrop(), Glyph("Wheel", Glyphs.Spinner, Palette.Cyan, Place.Center(132, 132))).As(out var transitions),
        new LoadingPopup { ShowAnimationField = transitions.Show, HideAnimationField = transitions.Hide });
}
