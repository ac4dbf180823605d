using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The code of the latest failed backend reply, stored so that the screens can react to it.</summary>
public record struct RequestErrorModel(ResultType ResultType) : ISingletonModel
{
    public readonly string Id => nameof(RequestErrorModel);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;
}
