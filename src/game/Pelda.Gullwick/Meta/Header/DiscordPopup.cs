/*
 * Pairs the popup's link button with the invite link that it opens. The link is set on the view,
 * so the controller needs no address of its own.
 */
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The invitation to the game's chat server.</summary>
public interface IDiscordPopup : IPopup<IDiscordPopup>
{
    IButtonElement DiscordLinkButton { get; }

    string InviteLink { get; }
}

/// <inheritdoc cref="IDiscordPopup"/>
public sealed class DiscordPopup : Popup<IDiscordPopup>, IDiscordPopup
{
    public required ButtonElement DiscordLinkButtonField { get; init; }
    public required string InviteLink { get; init; }

    public IButtonElement DiscordLinkButton => DiscordLinkButtonField;
}
