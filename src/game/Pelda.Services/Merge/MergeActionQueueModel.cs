using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The actions on one board that are still to be validated. It is saved on the device, never in the backend.</summary>
public record struct MergeActionQueueModel(
    List<MergeBoardAction> Queue,
    string Id,
    int ActionsBeforeValidation,
    MergeBoardModel MergeBoardBeforeActionValidation,
    MergeBoardModel MergeBoardAfterActionValidation) : IModel
{
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public static string CreateId(MergeBoardModel board) => $"{board.ID}-{nameof(MergeActionQueueModel)}";

    public readonly bool IsEmpty() => Queue is null or [];

    public readonly bool ShouldForceValidate() => Queue?.Count >= ActionsBeforeValidation;

    /// <summary>Takes out every action, oldest first. Copies of the record share the list, and so are emptied too.</summary>
    public readonly MergeBoardAction[] FlushQueue()
    {
        MergeBoardAction[] actions = [.. Queue ?? []];
        Queue?.Clear();
        return actions;
    }
}
