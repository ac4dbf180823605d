using Pelda.Scene;
using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>Turns the loader's operations into the game's kind of wait.</summary>
public static class EngineTaskExtensions
{
    public static Task ToTask(this AssetHandle operation, CancellationToken ct) =>
        TaskExtension.WaitUntil(() => operation.IsDone, ct);
}
