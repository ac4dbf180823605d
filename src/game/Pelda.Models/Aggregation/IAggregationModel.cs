namespace Pelda.Models.Engine;

/// <summary>A node in the crew game's state: one model, its configuration, and the rules that change it.</summary>
public interface IAggregationModel : IDisposable
{
    string Id { get; }
}
