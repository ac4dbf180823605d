using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The sign over a closed district, which counts down the scouting missions that open it.</summary>
public interface IUnlockBillboardFrame : IFrame
{
    /// <summary>The fence, which goes with the billboard.</summary>
    IGameObject LockedMapVisual { get; }

    int MissionsToUnlock { get; }

    ITextElement BillboardText { get; }
}

/// <inheritdoc cref="IUnlockBillboardFrame"/>
public sealed class UnlockBillboardFrame : Frame, IUnlockBillboardFrame
{
    public required SceneObject LockedMapVisualField { get; init; }
    public required int MissionsToUnlockField { get; init; }
    public required TextElement BillboardTextField { get; init; }

    public IGameObject LockedMapVisual => GetOrCreateWrapper(() => new EngineGameObjectWrapper(LockedMapVisualField));
    public int MissionsToUnlock => MissionsToUnlockField;
    public ITextElement BillboardText => BillboardTextField;
}
