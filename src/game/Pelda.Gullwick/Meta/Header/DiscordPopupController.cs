/*
 * Attaches one listener to the popup's link button at instantiation, and passes the view's invite
 * link to the machine when it is pressed.
 */
using Pelda.Gullwick.Environments;
using Pelda.Platform;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>Opens the invite link, and stays up until the player closes it.</summary>
public sealed class DiscordPopupController(OrvViewControllerDependencies dependencies)
    : PopupController<IDiscordPopup>(dependencies, nameof(IDiscordPopup))
{
    protected override async Task<bool> OnInstantiate(CancellationToken ct)
    {
        await base.OnInstantiate(ct).WithCancel(ct);
        View.DiscordLinkButton.AddListener(OpenDiscord);
        return true;
    }

    /// <summary>
    /// The link is read at the press, and the id is ignored because this listener serves a single
    /// button.
    /// </summary>
    private Task<bool> OpenDiscord(string id, CancellationToken ct)
    {
        Machine.Current.Links.Open(View.InviteLink);
        return Task.FromResult(true);
    }
}
