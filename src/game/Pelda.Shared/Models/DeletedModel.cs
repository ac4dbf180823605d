namespace Pelda.Shared;

/// <summary>Names one stored model to delete.</summary>
public record struct DeletedModel(Type Type, string Id) : IModel
{
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;
}
