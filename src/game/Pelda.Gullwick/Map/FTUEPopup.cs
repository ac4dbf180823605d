using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>An empty popup that the map loads and never shows: the introduction is told by the story popup.</summary>
public interface IFTUEPopup : IPopup<IFTUEPopup>;

/// <inheritdoc cref="IFTUEPopup"/>
public sealed class FTUEPopup : Popup<IFTUEPopup>, IFTUEPopup;

/// <summary>Loads the <see cref="IFTUEPopup"/>.</summary>
public sealed class FTUEPopupController(ViewControllerDependencies dependencies)
    : PopupController<IFTUEPopup>(dependencies, nameof(IFTUEPopup));
