using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The crew game's header: the resource bars and the way to the chat server.</summary>
public interface IOrvHeaderFrame : IFrame
{
    IReadOnlyList<IOrvResourceBarFrame> ResourceBars { get; }

    IButtonElement DiscordButton { get; }

    string InviteLink { get; }
}

/// <inheritdoc cref="IOrvHeaderFrame"/>
public sealed class OrvHeaderFrame : Frame<IOrvHeaderFrame>, IOrvHeaderFrame
{
    public required List<OrvResourceBarFrame> ResourceBarsField { get; init; }
    public required ButtonElement DiscordButtonField { get; init; }
    public required string InviteLink { get; init; }

    public IReadOnlyList<IOrvResourceBarFrame> ResourceBars => ResourceBarsField;
    public IButtonElement DiscordButton => DiscordButtonField;
}
