using Pelda.Shared;

namespace Pelda.Views.Engine;

// What an authoring tool needs to let a designer pick a view's id.
public abstract partial class View
{
    /// <summary>Offers the constants of <see cref="IdType"/> as ids, rather than the names of the models and views.</summary>
    public bool UseConstantsFromType { get; set; } = true;

    public string IdType { get; set; } = "";

    public bool ShouldIdBeModifiable => OverrideId;

    public bool ShouldShowIdType => OverrideId && UseConstantsFromType;

    public IEnumerable<string> GetIdChoices() => UseConstantsFromType && !IdType.IsNullOrEmpty()
        ? InspectorExtensions.GetAllConstantsWithString(IdType)
        : InspectorExtensions.GetModelAndViewTypesAsStrings();

    public void OnOverrideIdChanged()
    {
        if (OverrideId)
            Id = "";
        else
            (Id, UseConstantsFromType, IdType) = (Owner.Name, false, "");
    }

    public void OnUseConstantsFromTypeChanged()
    {
        if (!UseConstantsFromType) (Id, IdType) = (Owner.Name, "");
    }
}
