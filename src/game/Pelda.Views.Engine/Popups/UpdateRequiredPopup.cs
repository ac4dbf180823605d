namespace Pelda.Views.Engine;

/// <summary>Tells the player that this version of the game is too old to go on with.</summary>
public interface IUpdateRequiredPopup : IPopup<IUpdateRequiredPopup>;

/// <inheritdoc cref="IUpdateRequiredPopup"/>
public sealed class UpdateRequiredPopup : Popup<IUpdateRequiredPopup>, IUpdateRequiredPopup;
