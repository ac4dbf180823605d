using Pelda.Shared;

namespace Pelda.Models.Engine;

/// <summary>The whole cast, recruited or not: one of the three saved roots of the crew game.</summary>
public static class Crew
{
    public const string ModelId = "Crew";

    /// <summary>The characters and the price of their levels.</summary>
    /// <param name="CharacterUpgradeCostsPerLevel">Entry i is the Cash for leaving level index i.</param>
    public readonly record struct Config(
        int CharacterMaxLevel, int[] CharacterUpgradeCostsPerLevel, Character.Config[] CharacterConfigs) : IModel
    {
        public string Id => ModelId;
        public SemanticVersion SemanticVersion { get; init; }
    }

    /// <summary>The saved progress of every character.</summary>
    public readonly record struct Model(Character.Model[] CharacterModels) : IModel
    {
        public string Id => ModelId;
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }

    /// <summary>What the screens may see of the crew.</summary>
    public interface IAggregator : IAggregationModel
    {
        /// <summary>Carries the character's id.</summary>
        IListenerCollection<string> CharacterUnlockedEvent { get; }

        int CharacterMaxLevel { get; }

        Character.IAggregator GetCharacterReadOnly(string id);
        IReadOnlyList<Character.IAggregator> GetAllCharactersReadOnly();
        IEnumerable<Character.IAggregator> GetAllUnlockedCharactersReadOnly();

        /// <summary>The known characters among the ids, each once, in crew order.</summary>
        IReadOnlyList<Character.IAggregator> GetCharactersReadOnly(IEnumerable<string> characterIds);

        bool CanAffordCharacterUpgrade(string characterId, Resource.IAggregator resource);
        bool IsCharacterMaxLevel(string characterId);

        /// <summary>The Cash for the next level, or -1 past the end of the price list.</summary>
        int GetCharacterUpgradeCost(string characterId);

        Character.StatModel[] GetUpgradedStatsForCharacter(string characterId);
    }

    /// <summary>Holds an aggregator for each configured character.</summary>
    public sealed class Aggregator : RootAggregationModel<Model, Config>, IAggregator
    {
        private readonly ListenerCollection<string> _characterUnlocked = new();
        private readonly List<Character.Aggregator> _allCharacters;

        public Aggregator(Model model, Config config) : base(model, config) =>
            _allCharacters = [.. config.CharacterConfigs.Select(CreateCharacter)];

        public IListenerCollection<string> CharacterUnlockedEvent => _characterUnlocked;
        public int CharacterMaxLevel => Config.CharacterMaxLevel;

        public Character.IAggregator GetCharacterReadOnly(string id) => GetCharacter(id);

        public IReadOnlyList<Character.IAggregator> GetAllCharactersReadOnly() => _allCharacters;

        public IEnumerable<Character.IAggregator> GetAllUnlockedCharactersReadOnly() =>
            _allCharacters.Where(character => character.IsUnlocked);

        public List<Character.Aggregator> GetCharacters(IEnumerable<string> characterIds) =>
            [.. _allCharacters.IntersectBy(characterIds, character => character.Id)];

        public IReadOnlyList<Character.IAggregator> GetCharactersReadOnly(IEnumerable<string> characterIds) =>
            GetCharacters(characterIds);

        public bool CanAffordCharacterUpgrade(string characterId, Resource.IAggregator resource) =>
            resource.CanAfford(GetCharacterUpgradeCost(characterId));

        public bool IsCharacterMaxLevel(string characterId) => GetCharacter(characterId).CurrentLevel >= CharacterMaxLevel;

        public int GetCharacterUpgradeCost(string characterId)
        {
            var levelIndex = GetCharacter(characterId).CurrentLevelIndex;
            var costs = Config.CharacterUpgradeCostsPerLevel;
            return levelIndex < costs.Length ? costs[levelIndex] : -1;
        }

        public Character.StatModel[] GetUpgradedStatsForCharacter(string characterId) =>
            GetCharacter(characterId).GetUpgradedStats(CharacterMaxLevel);

        public void UnlockCharacter(string characterId, CancellationToken ct)
        {
            GetCharacter(characterId).Unlock();
            _characterUnlocked.Invoke(characterId, ct);
        }

        /// <summary>Raises the level only; the caller takes the price.</summary>
        public void UpgradeCharacter(string characterId) => GetCharacter(characterId).Upgrade(CharacterMaxLevel);

        private Character.Aggregator GetCharacter(string id) => _allCharacters.First(character => character.Id == id);

        private Character.Aggregator CreateCharacter(Character.Config config) => new(
            CurrentModel.CharacterModels.GetWithId(config.Id),
            config,
            changed => CurrentModel.CharacterModels.Replace(changed),
            CommitSubModelChanges);
    }
}
