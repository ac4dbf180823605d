using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The store's page, which is closed.</summary>
public interface IOrvStoreWindow : IWindow;

/// <inheritdoc cref="IOrvStoreWindow"/>
public sealed class OrvStoreWindow : Window<OrvStoreWindow>, IOrvStoreWindow;

/// <inheritdoc cref="IOrvStoreWindow"/>
public sealed class OrvStoreWindowController(ViewControllerDependencies dependencies, ITransform viewParent, float posOffset)
    : MetaWindowController<IOrvStoreWindow>(dependencies, nameof(IOrvStoreWindow), viewParent, posOffset);
