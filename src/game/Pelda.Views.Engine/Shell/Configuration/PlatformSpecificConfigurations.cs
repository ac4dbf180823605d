using Pelda.Platform;
using Pelda.Services;

namespace Pelda.Views.Engine;

/// <summary>The settings that differ between the phone platforms.</summary>
public readonly record struct PlatformSpecificConfigurations(AdConfiguration AdConfiguration, string? StoreLink)
{
    public void OpenStorePage() => Machine.Current.Links.Open(StoreLink);
}
