using Pelda.Shared;

namespace Pelda.Models;

/// <summary>How fast a currency comes back by itself.</summary>
public record struct ResourceRegenerationModel(float GenerationPerDay, string ID, string ResourceId) : IModel
{
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;
    public string Id { readonly get => ID; set => ID = value; }
}
