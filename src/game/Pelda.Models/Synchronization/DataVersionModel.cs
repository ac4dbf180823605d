using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The backend's latest known version of one kind of data. Its id is the name of that kind.</summary>
public record struct DataVersionModel(uint DataVersion, string Id) : IModel
{
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;
}
