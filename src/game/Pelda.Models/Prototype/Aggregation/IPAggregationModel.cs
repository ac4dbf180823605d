namespace Pelda.Models;

/// <summary>An object of the prototype crew game: behaviour around one record.</summary>
public interface IPAggregationModel : IDisposable
{
    string Id { get; }
}

/// <summary>A prototype object that hands out copies of its record and its configuration.</summary>
public interface IPAggregationModel<out TModel, out TConfig> : IPAggregationModel
{
    TModel GetModel();
    TConfig GetConfig();
}
