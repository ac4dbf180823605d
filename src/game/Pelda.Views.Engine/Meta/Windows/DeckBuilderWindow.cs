using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>The deck builder's page, which is closed.</summary>
public interface IDeckBuilderWindow : IWindow;

/// <inheritdoc cref="IDeckBuilderWindow"/>
public sealed class DeckBuilderWindow : Window<DeckBuilderWindow>, IDeckBuilderWindow;

/// <inheritdoc cref="IDeckBuilderWindow"/>
public sealed class DeckBuilderWindowController(ViewControllerDependencies dependencies, ITransform viewParent, float posOffset)
    : MetaWindowController<IDeckBuilderWindow>(dependencies, nameof(IDeckBuilderWindow), viewParent, posOffset);
