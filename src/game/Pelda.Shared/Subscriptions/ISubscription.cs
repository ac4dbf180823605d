namespace Pelda.Shared;

/// <summary>The handle of one listener. Disposing only disables it, so it can be enabled again.</summary>
public interface ISubscription : IDisposable
{
    void Enable();

    void Disable();

    void Toggle(bool enable);
}
