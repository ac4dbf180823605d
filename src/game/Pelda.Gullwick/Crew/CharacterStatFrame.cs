using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>One stat of a character, now and after the next level. Its id is the mission type that the stat counts for.</summary>
public interface ICharacterStatFrame : IFrame
{
    ITextElement NextLevelStatValueText { get; }
    IDoubleProgressBarElement StatBar { get; }
    IImageElement StatIcon { get; }
}

/// <inheritdoc cref="ICharacterStatFrame"/>
public sealed class CharacterStatFrame : Frame<ICharacterStatFrame>, ICharacterStatFrame
{
    public required DoubleProgressBarElement StatBarField { get; init; }
    public required Image StatIconField { get; init; }
    public required TextElement NextLevelStatValueTextField { get; init; }

    public ITextElement NextLevelStatValueText => NextLevelStatValueTextField;
    public IDoubleProgressBarElement StatBar => StatBarField;
    public IImageElement StatIcon => GetOrCreateWrapper(() => new EngineImageWrapper(StatIconField));
}
