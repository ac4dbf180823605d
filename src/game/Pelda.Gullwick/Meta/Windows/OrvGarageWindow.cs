using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The garage's page, which is closed.</summary>
public interface IOrvGarageWindow : IWindow;

/// <inheritdoc cref="IOrvGarageWindow"/>
public sealed class OrvGarageWindow : Window<OrvGarageWindow>, IOrvGarageWindow;

/// <inheritdoc cref="IOrvGarageWindow"/>
public sealed class OrvGarageWindowController(ViewControllerDependencies dependencies, ITransform viewParent, float posOffset)
    : MetaWindowController<IOrvGarageWindow>(dependencies, nameof(IOrvGarageWindow), viewParent, posOffset);
