namespace Pelda.Services.Engine;

/// <summary>Something on screen that is known by an id.</summary>
public interface IIdentifiableView : IDisposable
{
    string Id { get; set; }
}
