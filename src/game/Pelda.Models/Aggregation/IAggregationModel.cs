namespace Pelda.Models.Engine;

/// <summary>A node in the crew game's state: one model, the configuration that governs it, and the rules that change it.</summary>
public interface IAggregationModel : IDisposable
{
    string Id { get; }
}
