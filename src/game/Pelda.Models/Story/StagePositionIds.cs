using Pelda.Shared;

namespace Pelda.Models;

/// <summary>Where an actor stands, or which way they face, as story tags spell it.</summary>
public readonly struct StagePositionIds : IModel
{
    public const string Center = "CENTER";
    public const string Left = "LEFT";
    public const string Right = "RIGHT";

    public string Id { get; }
    public SemanticVersion SemanticVersion { get; }
}
