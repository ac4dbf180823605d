namespace Pelda.Views.Engine;

/// <summary>
/// Whether the player has accepted the privacy policy in this run of the program. The saved game holds the acceptance only once
/// a login has saved it with the account, so the bootstrap hands this to every start: one that is tried again after a failure
/// does not ask twice. It is written nowhere itself, and a game closed before that login asks again at its next start.
/// </summary>
public sealed class PrivacyConsent
{
    public bool IsGiven { get; private set; }

    public void Give() => IsGiven = true;
}
