using Pelda.Gullwick.Environments;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The alliance's page, which is closed.</summary>
public interface IOrvAllianceWindow : IWindow;

/// <inheritdoc cref="IOrvAllianceWindow"/>
public sealed class OrvAllianceWindow : Window<OrvAllianceWindow>, IOrvAllianceWindow;

/// <inheritdoc cref="IOrvAllianceWindow"/>
public sealed class OrvAllianceWindowController(OrvViewControllerDependencies dependencies, ITransform viewParent, float posOffset)
    : MetaWindowController<IOrvAllianceWindow>(dependencies, nameof(IOrvAllianceWindow), viewParent, posOffset);
