/*
 * Carries the authored settings of an icon flight and exposes them read-only through
 * IFlyingUIObject. The values pass straight through, except for Origin, which wraps the authored
 * scene transform as an ITransform.
 */
using Pelda.Scene;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>Describes icons that fly from an object to a target, such as coins to their bar.</summary>
public interface IFlyingUIObject
{
    ITransform? Origin { get; }

    string? TargetId { get; }

    int NumberOfObjects { get; }

    string? StartingParticleId { get; }

    string? HitTargetParticleId { get; }

    bool AnimateTargetOnHit { get; }

    bool AnimateOriginOnStart { get; }
}

/// <inheritdoc cref="IFlyingUIObject"/>
[Authored]
public sealed class FlyingUIObject : IFlyingUIObject
{
    public SceneTransform? OriginField { get; init; }
    public string? TargetIdField { get; init; }
    /// <summary>
    /// Settings that leave the count out send one icon, not the zero that an int would otherwise
    /// start with.
    /// </summary>
    public int NumberOfObjectsField { get; init; } = 1;
    public string? StartingParticleIdField { get; init; }
    public string? HitTargetParticleIdField { get; init; }
    public bool AnimateTargetOnHitField { get; init; }
    public bool AnimateOriginOnStartField { get; init; }

    /// <summary>
    /// Null when no origin was authored. Otherwise the first read makes the wrapper and keeps it in
    /// HeadlessOrigin, so later reads return the same object.
    /// </summary>
    public ITransform? Origin => OriginField is null ? null : HeadlessOrigin ??= new EngineTransformWrapper(OriginField);
    public string? TargetId => TargetIdField;
    public int NumberOfObjects => NumberOfObjectsField;
    public string? StartingParticleId => StartingParticleIdField;
    public string? HitTargetParticleId => HitTargetParticleIdField;
    public bool AnimateTargetOnHit => AnimateTargetOnHitField;
    public bool AnimateOriginOnStart => AnimateOriginOnStartField;

    private ITransform? HeadlessOrigin { get; set; }
}
