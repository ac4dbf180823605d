namespace Pelda.Shared;

/// <summary>A record that the model database can hold, keyed by its type and its id.</summary>
public interface IModel : IIdentifiable;

/// <summary>A model with one instance per type, whose id is the short name of that type.</summary>
public interface ISingletonModel : IModel;

/// <summary>A model that travels inside a parent record and is stored under a composite id.</summary>
public interface INestedModel : IModel;

/// <summary>A singleton that switches a feature on and off.</summary>
public interface IFeatureFlag : ISingletonModel
{
    bool FeatureFlag { get; set; }
}

/// <summary>A model that unfolds into itself and its nested records, each stored as a model of its own.</summary>
public interface IFlattenable<out TModelInterface> : IModel
{
    IEnumerable<TModelInterface> Flatten();
}
