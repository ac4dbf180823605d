using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>A text that is already in the player's language.</summary>
public readonly record struct MessagePopupContent(string Message) : IPopupContent;

/// <summary>A popup whose content is one text.</summary>
public abstract class MessagePopupController<TView>(ViewControllerDependencies dependencies, string id)
    : ContentPopupController<TView, MessagePopupContent>(dependencies, id)
    where TView : class, IMessagePopup
{
    protected override Task<bool> PopulateContent(MessagePopupContent content, CancellationToken ct)
    {
        View.MessageText.Text = content.Message;
        return Task.FromResult(true);
    }
}

/// <summary>Tells the player something.</summary>
public sealed class MessagePopupController(ViewControllerDependencies dependencies)
    : MessagePopupController<IMessagePopup>(dependencies, nameof(IMessagePopup))
{
    /// <summary>
    /// Tells the player that their save could not be read, and under what name it was kept, over the loading screen; at every
    /// start until they have closed the message.
    /// </summary>
    public static async Task TellOfKeptSave(ViewControllerDependencies dependencies, CancellationToken ct)
    {
        var store = Machine.Current.Store;
        if (store.DamagedSaveKeptAs is not { } name) return;

        var popup = new MessagePopupController(dependencies) { ViewParent = dependencies.UIRoot.InitializationParent };
        var message = Localizations.Static.Message.SaveKept.GetLocalizedText(dependencies.LocalizationService, name);
        try
        {
            await popup.Load(ct).WithCancel(ct);
            await popup.ShowAndWaitForConfirmation(new MessagePopupContent(message), ct).WithCancel(ct);
            store.ForgetKeptSave();
        }
        finally
        {
            popup.Unload();
        }
    }

    // Like the kept save, a full disk is told once for each store, and not again by the run that a reset starts.
    private static IKeyValueStore? _toldOfFullDisk;

    /// <summary>Tells the player once that the game cannot save until the disk has room, if that is so.</summary>
    public Task<bool> TellOfFullDisk(CancellationToken ct)
    {
        var store = Machine.Current.Store;
        if (!store.IsFull || _toldOfFullDisk == store) return Task.FromResult(true);

        _toldOfFullDisk = store;
        var message = Localizations.Static.Message.DiskFull.GetLocalizedText(LocalizationService);
        return ShowAndWaitForConfirmation(new MessagePopupContent(message), ct);
    }
}

/// <summary>Asks the player something, in the view that its creator names.</summary>
public sealed class ConfirmationPopupController(ViewControllerDependencies dependencies, string id)
    : MessagePopupController<IConfirmationPopup>(dependencies, id);
