namespace Pelda.Views.Engine;

/// <summary>The player's name and trophies. It shows what its template says, since the game has neither yet.</summary>
public interface IProfileBarFrame : IFrame
{
    IButtonElement ProfileButton { get; }

    ITextElement PlayerNameText { get; }

    ITextElement TrophyCountText { get; }
}

/// <inheritdoc cref="IProfileBarFrame"/>
public sealed class ProfileBarFrame : Frame, IProfileBarFrame
{
    public required ButtonElement ProfileButtonField { get; init; }
    public required TextElement PlayerNameTextField { get; init; }
    public required TextElement TrophyCountTextField { get; init; }

    public IButtonElement ProfileButton => ProfileButtonField;
    public ITextElement PlayerNameText => PlayerNameTextField;
    public ITextElement TrophyCountText => TrophyCountTextField;
}
