using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The mission to pick a crew for, the node that previews the pick, and how to give the map back afterwards.</summary>
public readonly record struct MissionInfoContent(
    string MissionId, IMissionNodeFrame NodeFrame, Func<CancellationToken, Task<bool>> ZoomOutFunc) : IPopupContent;
