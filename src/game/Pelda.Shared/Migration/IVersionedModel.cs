namespace Pelda.Shared;

/// <summary>A model that can bring data stored by an older game up to date.</summary>
public interface IVersionedModel : IModel
{
    /// <param name="previousTypeHasBeenMigrated">Carries the outcome along when one model type migrates into another.</param>
    MigratedModel Migrate(bool previousTypeHasBeenMigrated);

    /// <summary>Stored records carry this version, so the formula is fixed: the first change of type gives major 2.</summary>
    static SemanticVersion CalculateModelVersion(int modelVersion, int timesModelTypeHasChanged) => new()
    {
        Major = timesModelTypeHasChanged == 0 ? 0 : timesModelTypeHasChanged + 1,
        Minor = modelVersion == 0 ? 0 : modelVersion - 1,
    };
}

/// <summary>The outcome of a migration: the model as it now is, and whether any step changed it.</summary>
public record struct MigratedModel(IVersionedModel Model, bool HasBeenMigrated) : IVersionedModel
{
    public readonly string Id => Model.Id;
    public readonly SemanticVersion SemanticVersion => Model.SemanticVersion;

    public readonly MigratedModel Migrate(bool previousTypeHasBeenMigrated) => Model.Migrate(previousTypeHasBeenMigrated);
}
