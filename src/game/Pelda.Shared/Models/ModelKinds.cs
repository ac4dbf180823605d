using System.Diagnostics.CodeAnalysis;

namespace Pelda.Shared;

/// <summary>Player data that the client may write.</summary>
public interface IPlayerDataModel : IModel, IFlattenable<IPlayerDataModel>;

/// <summary>Player data that only the server-side logic writes.</summary>
public interface IPlayerReadOnlyDataModel : IModel, IFlattenable<IPlayerReadOnlyDataModel>;

/// <summary>Configuration shared by all players, which the client only reads.</summary>
public interface IGameDataModel : IModel, IFlattenable<IGameDataModel>
{
    const string ConfigurationSeparator = "+";

    static string CreateCompositeKey(string configurationId, string id) => configurationId + ConfigurationSeparator + id;

    static bool TryGetConfigurationId(string key, [NotNullWhen(true)] out string? configurationId)
    {
        var separator = key.IndexOf(ConfigurationSeparator, StringComparison.Ordinal);
        configurationId = separator < 0 ? null : key[..separator];
        return configurationId is not null;
    }
}

/// <summary>A named set of game data.</summary>
public interface IConfiguration : IModel
{
    IEnumerable<IGameDataModel> GetConfigurationModels();
}
