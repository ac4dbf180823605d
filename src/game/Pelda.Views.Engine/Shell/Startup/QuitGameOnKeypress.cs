using Pelda.Platform;
using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>Quits the application when a key goes down.</summary>
public sealed class QuitGameOnKeypress : Component
{
    public Key Key { get; set; } = Key.Escape;

    protected override void OnFrame()
    {
        if (Stage.Current.Input.WentDown(Key)) Machine.Current.Application.Quit();
    }
}
