using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>Makes the canvas of a dropdown's list sort with the screen that it is on.</summary>
public sealed class EngineDropdownCanvasOverride : Component
{
    protected override void OnEnabled() => Owner.Get<Canvas>()?.OverrideSorting = false;
}
