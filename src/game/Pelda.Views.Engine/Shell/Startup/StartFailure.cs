using Pelda.Services;
using static Pelda.Services.Localizations.Static.Message;

namespace Pelda.Views.Engine;

/// <summary>Why a start ended without a game, as the player is told it.</summary>
public enum StartFailure
{
    /// <summary>The login had no answer from the server. Another try may go better.</summary>
    ServerUnreachable,

    /// <summary>The server wants a newer game, which the update popup tells.</summary>
    Outdated,

    /// <summary>What the game keeps of the player cannot be read.</summary>
    UnreadableSave,

    /// <summary>The device's save holds an entry that the game cannot use: it is set aside, and the game begins anew.</summary>
    UnusableSave,

    /// <summary>Any other error.</summary>
    Error,
}

public static class StartFailures
{
    public static bool CanRetry(this StartFailure failure) => failure == StartFailure.ServerUnreachable;

    /// <summary>
    /// A failure that the bootstrap handles as a matter of course and tells in one line of its own: the steps that it ends log
    /// nothing of it.
    /// </summary>
    public static bool IsExpected(this StartFailure failure) => failure == StartFailure.UnusableSave;

    /// <summary>The line that tells the player what failed.</summary>
    public static string Describe(this StartFailure failure, ILocalizationService texts) => failure switch
    {
        StartFailure.ServerUnreachable => ServerUnreachable.GetLocalizedText(texts),
        StartFailure.UnreadableSave => SaveUnreadable.GetLocalizedText(texts),
        _ => StartFailed.GetLocalizedText(texts),
    };

    /// <summary>What an error that ended the start says of it.</summary>
    public static StartFailure Of(Exception error) => error.GetBaseException() switch
    {
        UnreadableSaveException => StartFailure.UnreadableSave,
        UnusableSaveException => StartFailure.UnusableSave,
        _ => StartFailure.Error,
    };
}
