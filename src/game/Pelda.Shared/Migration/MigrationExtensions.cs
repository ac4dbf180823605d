namespace Pelda.Shared;

/// <summary>Builds migration outcomes, and sweeps a list of models for those that need migrating.</summary>
public static class MigrationExtensions
{
    public static MigratedModel ToMigratedModel(this IVersionedModel model, bool hasBeenMigrated) => new(model, hasBeenMigrated);

    public static MigratedModel ToMigratedModel<T>(this T model, bool hasBeenMigrated) where T : struct, IVersionedModel =>
        new(model, hasBeenMigrated);

    public static MigratedModel ToUnMigratedMigratedModel(this IVersionedModel model) => new(model, false);

    public static MigratedModel ToUnMigratedMigratedModel<T>(this T model) where T : struct, IVersionedModel => new(model, false);

    /// <summary>Moves each model that a migration changes from the first list to the second, last model first.</summary>
    public static void HandleMigrations(this List<IModel> filteredModels, List<IVersionedModel> migratedModels)
    {
        for (var i = filteredModels.Count - 1; i >= 0; i--)
        {
            if (filteredModels[i] is IVersionedModel versioned && versioned.Migrate(false) is { HasBeenMigrated: true } migrated)
            {
                filteredModels.RemoveAt(i);
                migratedModels.Add(migrated.Model);
            }
        }
    }
}
