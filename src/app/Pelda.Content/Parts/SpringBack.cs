using Pelda.Platform;
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>Brings a dipped button up at once when it cannot play its release, because it was hidden or disabled.</summary>
public sealed class SpringBack : Component, IPressHandler
{
    public required ButtonElement Button { get; init; }

    public void OnPointerDown(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!Button.Interactable) Rest();
    }

    protected override void OnDisabled() => Rest();

    private void Rest()
    {
        Button.OnButtonDownAnimation?.CancelAnimation().Forget();
        Button.OnButtonUpAnimation?.CancelAnimation().Forget();
        Button.OnButtonUpAnimation?.SetToEndValue();
    }
}
