/*
 * Checks the choices offered for an id field: the constants of the named type or, with an empty
 * type name, the known models and views.
 */
using Pelda.Models;
using Pelda.Views.Engine;

namespace Pelda.Game.Tests.Authoring;

public sealed class IdChoiceTests
{
    [Theory]
    [InlineData("MissionIds", "Influence1", "IMenu")]
    [InlineData("", "ResourceModel", "Influence1")]
    [InlineData("", "IMenu", "StandaloneFrame")]
    public void A_view_offers_the_constants_of_its_id_type_or_else_the_models_and_views(
        string idType, string offered, string notOffered)
    {
        var choices = new StandaloneFrame { IdType = idType }.GetIdChoices();

        Assert.Contains(offered, choices);
        Assert.DoesNotContain(notOffered, choices);
    }

    /// <summary>
    /// A name that is given but not found must not fall back to the models and views. The second
    /// case names a known type in an assembly that does not exist.
    /// </summary>
    [Theory]
    [InlineData("NoSuchType")]
    [InlineData("MissionIds, Another.Assembly")]
    public void An_id_type_that_cannot_be_found_offers_nothing(string idType) =>
        Assert.Empty(new StandaloneFrame { IdType = idType }.GetIdChoices());

    [Fact]
    public void Every_listed_model_can_be_found_by_its_name()
    {
        var models = InspectorExtensions.GetAllModelsAsStrings(includeAllAssemblies: false).Select(Type.GetType).ToArray();

        // Type.GetType gives null for a name it cannot resolve, so each listed string must be
        // complete enough to find its type.
        Assert.Contains(typeof(ResourceModel), models);
        Assert.DoesNotContain(null, models);
    }
}
