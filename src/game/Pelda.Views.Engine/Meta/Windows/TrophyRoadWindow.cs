namespace Pelda.Views.Engine;

/// <summary>The page that the meta menu opens on, and the way into the core game.</summary>
public interface ITrophyRoadWindow : IWindow
{
    IButtonElement PlayRankedButton { get; }
}

/// <inheritdoc cref="ITrophyRoadWindow"/>
public sealed class TrophyRoadWindow : Window<TrophyRoadWindow>, ITrophyRoadWindow
{
    public required ButtonElement PlayRankedButtonField { get; init; }

    public IButtonElement PlayRankedButton => PlayRankedButtonField;
}
