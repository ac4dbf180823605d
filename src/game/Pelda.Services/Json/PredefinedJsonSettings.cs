namespace Pelda.Services;

/// <summary>The place for process-wide JSON settings, visited whenever a game environment is built.</summary>
public static class PredefinedJsonSettings
{
    public static void SetDefaultSettings()
    {
        // None are installed: plain JSON must read the same on the device and in the backend.
    }
}
