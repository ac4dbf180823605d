namespace Pelda.Views.Engine;

/// <summary>The merge game's header: the profile, a bar for each currency and the way to the settings.</summary>
public interface IHeaderFrame : IView
{
    ProfileBarFrame ProfileBarFrame { get; }

    IButtonElement SettingsButton { get; }

    IReadOnlyList<IResourceBar> ResourceBars { get; }
}

/// <inheritdoc cref="IHeaderFrame"/>
public sealed class HeaderFrame : Frame, IHeaderFrame
{
    public required ProfileBarFrame ProfileBarFrameField { get; init; }
    public required List<ResourceBar> ResourceBarsField { get; init; }
    public required ButtonElement SettingsButtonField { get; init; }

    public ProfileBarFrame ProfileBarFrame => ProfileBarFrameField;
    public IButtonElement SettingsButton => SettingsButtonField;
    public IReadOnlyList<IResourceBar> ResourceBars => ResourceBarsField;
}
