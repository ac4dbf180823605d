namespace Pelda.Shared;

/// <summary>A record that the game stores or sends.</summary>
public interface IIdentifiable
{
    /// <summary>The record's identity within its type, compared as exact text.</summary>
    string Id { get; }

    SemanticVersion SemanticVersion { get; }
}
