/*
 * Describes the debug window's elements and connects them to what a template assigns.
 * DebugWindowController works against the interface, while the template fills the properties
 * ending in Field, each of which the interface members pass on. A new button therefore needs an
 * interface member, a required field, a mapping between them and a listener in AddButtonListeners.
 */
using Pelda.Scene;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>The developers' overlay.</summary>
public interface IDebugWindow : IWindow
{
    IButtonElement LoadMainMenu { get; }
    IButtonElement LoadInkTestMenu { get; }
    IButtonElement CloseButton { get; }
    IButtonElement ConsoleButton { get; }
    IButtonElement AddResourcesButton { get; }
    IButtonElement GameResetButton { get; }
    /// <summary>
    /// The sprite that a press loads is put on this same button.
    /// </summary>
    IButtonElement LoadRemotePopupButton { get; }
    IButtonElement DumpDatabaseStateButton { get; }
    /// <summary>
    /// Rewritten as a whole on every update while the window is shown, so text set from elsewhere
    /// does not last.
    /// </summary>
    ITextElement MemoryUsageText { get; }
    /// <summary>
    /// A template to copy from: the controller instantiates it once and opens the copy, not this
    /// object.
    /// </summary>
    IDebugLogManager ConsolePrefab { get; }
    /// <summary>
    /// A press adds two of the same test item to the meta merge board, in one call.
    /// </summary>
    IButtonElement MetaMergeItemButton { get; }
    IButtonElement ResetMetaMergeBoardButton { get; }
    IButtonElement ShowDialogPopupButton { get; }
    IButtonElement ShowReviewPopup { get; }
}

/// <inheritdoc cref="IDebugWindow"/>
public sealed class DebugWindow : Window<IDebugWindow>, IDebugWindow
{
    /// <summary>
    /// Being required, each field has to be set where the window is created, or the code does not
    /// compile.
    /// </summary>
    public required ButtonElement LoadMainMenuField { get; init; }
    public required ButtonElement LoadInkTestMenuField { get; init; }
    public required ButtonElement CloseButtonField { get; init; }
    public required ButtonElement ConsoleButtonField { get; init; }
    public required ButtonElement AddResourcesButtonField { get; init; }
    public required ButtonElement GameResetButtonField { get; init; }
    public required ButtonElement LoadRemotePopupButtonField { get; init; }
    public required ButtonElement DumpDatabaseStateButtonField { get; init; }
    public required TextElement MemoryUsageTextField { get; init; }
    public required LogConsole ConsolePrefabField { get; init; }
    public required ButtonElement MetaMergeItemButtonField { get; init; }
    public required ButtonElement ResetMetaMergeBoardButtonField { get; init; }
    public required ButtonElement ShowDialogPopupButtonField { get; init; }
    public required ButtonElement ShowReviewPopupField { get; init; }

    public IButtonElement LoadMainMenu => LoadMainMenuField;
    public IButtonElement LoadInkTestMenu => LoadInkTestMenuField;
    public IButtonElement CloseButton => CloseButtonField;
    public IButtonElement ConsoleButton => ConsoleButtonField;
    public IButtonElement AddResourcesButton => AddResourcesButtonField;
    public IButtonElement GameResetButton => GameResetButtonField;
    public IButtonElement LoadRemotePopupButton => LoadRemotePopupButtonField;
    public IButtonElement DumpDatabaseStateButton => DumpDatabaseStateButtonField;
    public ITextElement MemoryUsageText => MemoryUsageTextField;
    /// <summary>
    /// The console is a scene component without the interface that the controller needs, so it is
    /// wrapped here, unlike the buttons and the text.
    /// </summary>
    public IDebugLogManager ConsolePrefab => GetOrCreateWrapper(() => new DebugLogManagerWrapper(ConsolePrefabField));
    public IButtonElement MetaMergeItemButton => MetaMergeItemButtonField;
    public IButtonElement ResetMetaMergeBoardButton => ResetMetaMergeBoardButtonField;
    public IButtonElement ShowDialogPopupButton => ShowDialogPopupButtonField;
    public IButtonElement ShowReviewPopup => ShowReviewPopupField;
}
