namespace Pelda.Views.Engine;

/// <summary>Where the core game would be played. It only leads back.</summary>
public interface ICoreGameMenu : IMenu
{
    IButtonElement BackToMenuButton { get; }
}

/// <inheritdoc cref="ICoreGameMenu"/>
public sealed class CoreGameMenu : Menu<CoreGameMenu>, ICoreGameMenu
{
    public required ButtonElement BackToMenuButtonField { get; init; }

    public IButtonElement BackToMenuButton => BackToMenuButtonField;
}
