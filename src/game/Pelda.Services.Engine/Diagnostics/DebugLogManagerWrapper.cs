/*
 * Shows and hides the in-game log console by passing each call straight to the wrapped LogConsole.
 */
using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>The in-game log console.</summary>
public interface IDebugLogManager : IScriptComponent<LogConsole, IDebugLogManager>
{
    void ShowConsole();

    void HideConsole();
}

/// <inheritdoc cref="IDebugLogManager"/>
public sealed class DebugLogManagerWrapper(LogConsole console)
    : ScriptComponentWrapper<LogConsole, IDebugLogManager>(console), IDebugLogManager
{
    public void ShowConsole() => Element.ShowLogWindow();

    public void HideConsole() => Element.HideLogWindow();

    /// <summary>
    /// Instantiate yields the copy's own console, which needs a new wrapper because this one stays
    /// bound to the console it was built with.
    /// </summary>
    public override IDebugLogManager InstantiateCopy(ITransform? parent, bool worldPositionStays) =>
        new DebugLogManagerWrapper(Instantiate(parent, worldPositionStays));
}
