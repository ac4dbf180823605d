using Pelda.Platform;
using Pelda.Services;

namespace Pelda.Views.Engine;

/// <summary>An element that is worked by a change of the application's focus rather than by a control.</summary>
public abstract class FocusListener(bool awaitedFocus, string announcement) : InteractableElement
{
    protected override void AssignInternalListener()
    {
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus != awaitedFocus) return;

        Logger.LogDebugYellow(announcement, "OnApplicationFocus");
        InvokeListeners(Id).Forget();
    }
}

/// <inheritdoc cref="IRefocusListener"/>
public sealed class RefocusListener() : FocusListener(awaitedFocus: true, "App Refocused"), IRefocusListener;

/// <inheritdoc cref="IUnfocusListener"/>
public sealed class UnfocusListener() : FocusListener(awaitedFocus: false, "App unfocused"), IUnfocusListener;
