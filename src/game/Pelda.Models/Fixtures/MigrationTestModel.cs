/*
 * Shows how a stored record moves up through its own versions and then into another type. Migrate
 * calls MigrateToThirdVersion, which calls MigrateToSecondVersion, and each step supplies the text
 * its version added only when the record's version requires it. The outcome is rebuilt as
 * MigrationTestModel_v2, which receives the flag of the earlier steps. The steps return new values
 * and leave the record they are called on unchanged.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>A worked example of migration: three layouts of one type, then a change to another type.</summary>
public record struct MigrationTestModel : IPlayerReadOnlyDataModel, IVersionedModel
{
    public const string FirstVersionText = "Alpha";
    public const string SecondVersionText = "Beta";
    public const string ThirdVersionText = "Omega";

    public readonly string Id => nameof(MigrationTestModel);
    public SemanticVersion SemanticVersion { get; set; }
    public string SomeText { get; set; }
    public string? SomeMoreText { get; set; }
    public string? EvenMoreText { get; set; }

    public static MigrationTestModel Create(string someText) => new() { SomeText = someText };

    public static MigrationTestModel CreateSecondVersion(string someText, string? moreText) =>
        Create(someText) with { SemanticVersion = IVersionedModel.CalculateModelVersion(2, 0), SomeMoreText = moreText };

    public static MigrationTestModel CreateThirdVersion(string someText, string? moreText, string evenMoreText) =>
        CreateSecondVersion(someText, moreText) with
        {
            SemanticVersion = IVersionedModel.CalculateModelVersion(3, 0),
            EvenMoreText = evenMoreText,
        };

    /// <summary>
    /// An updated record keeps SomeText and gets "Beta"; one that needs no update is returned as it
    /// is, so its own SomeMoreText survives.
    /// </summary>
    public readonly MigratedModel MigrateToSecondVersion() => SemanticVersion.RequiresUpdateToVersion(2)
        ? CreateSecondVersion(SomeText, SecondVersionText).ToMigratedModel(true)
        : this.ToUnMigratedMigratedModel();

    public readonly MigratedModel MigrateToThirdVersion()
    {
        var second = MigrateToSecondVersion();
        // This tests the record's own version, so a record at version 2 skips the step above and
        // still gets this one.
        if (!SemanticVersion.RequiresUpdateToVersion(3)) return second;

        var model = (MigrationTestModel)second.Model;
        return CreateThirdVersion(model.SomeText, model.SomeMoreText, ThirdVersionText).ToMigratedModel(true);
    }

    /// <summary>
    /// With both updates due, "Alpha" gains "Beta" and then "Omega", but only "Alpha" is carried
    /// over, as SimplifiedText.
    /// </summary>
    public readonly MigratedModel Migrate(bool previousTypeHasBeenMigrated)
    {
        var third = MigrateToThirdVersion();
        return MigrationTestModel_v2.Create(((MigrationTestModel)third.Model).SomeText).Migrate(third.HasBeenMigrated);
    }

    public readonly IEnumerable<IPlayerReadOnlyDataModel> Flatten() => [this];
}

/// <summary>The successor of <see cref="MigrationTestModel"/>. It keeps the old id, so that it replaces the old record.</summary>
public record struct MigrationTestModel_v2 : IPlayerReadOnlyDataModel, IVersionedModel
{
    public readonly string Id => nameof(MigrationTestModel);
    public SemanticVersion SemanticVersion { get; set; }
    public string SimplifiedText { get; set; }

    public static MigrationTestModel_v2 Create(string simplifiedText) =>
        new() { SemanticVersion = IVersionedModel.CalculateModelVersion(0, 1), SimplifiedText = simplifiedText };

    /// <summary>
    /// The chain ends here, so the model only wraps itself with the flag it was given.
    /// </summary>
    public readonly MigratedModel Migrate(bool previousTypeHasBeenMigrated) => this.ToMigratedModel(previousTypeHasBeenMigrated);

    public readonly IEnumerable<IPlayerReadOnlyDataModel> Flatten() => [this];
}
