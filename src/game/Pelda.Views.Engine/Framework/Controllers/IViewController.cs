namespace Pelda.Views.Engine;

/// <summary>
/// Drives one part of a screen. It is loaded once, shown and hidden as often as needed, and unloaded once. With its feature
/// flag off every step does nothing and answers false, except <see cref="Unload"/>, which answers true.
/// </summary>
public interface IViewController
{
    /// <summary>The key under which a parent finds the controller, and the address of its view's template.</summary>
    string Id { get; }

    bool IsShown { get; }

    bool IsVisible { get; }

    /// <summary>Whether the view was handed over ready-made, as a part of the parent's view.</summary>
    bool IsStatic { get; }

    /// <summary>The true time of the last show; the smallest date after a hide.</summary>
    DateTime ShowTime { get; }

    Type ViewType { get; }

    /// <summary>Also shows the static sub-controllers, and answers false if one of those does.</summary>
    Task<bool> Show(CancellationToken ct);

    Task<bool> Hide(CancellationToken ct);

    Task<bool> Reset(CancellationToken ct);

    Task<bool> Load(CancellationToken ct);

    /// <summary>Does not hide: a shown controller goes on hearing of focus changes.</summary>
    bool Unload();

    bool GetFeatureFlag();

    Task WaitUntilIsShown(CancellationToken ct);
}
