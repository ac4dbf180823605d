using Newtonsoft.Json;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>Where everything lies on the picture of the city, as <c>assets/map/places.json</c> has it.</summary>
public sealed record MapPlaces(float Width, float Height, MapSpot Darius, BillboardSpot[] Billboards, NodeSpot[] Nodes)
{
    private const string File = "map/places.json";

    public static MapPlaces Load() =>
        JsonConvert.DeserializeObject<MapPlaces>(ContentFiles.ReadText(File))
        ?? throw new InvalidDataException($"{File} is empty.");
}

/// <summary>A point of the city, from its top left corner and with y down.</summary>
public record MapSpot(float X, float Y)
{
    /// <summary>A box around the point.</summary>
    public Place Box(float width, float height) =>
        Place.TopLeft(width, height).PivotAt(Alignment.Center) with { Position = new(X, -Y) };
}

/// <summary>Where a mission's node lies.</summary>
public sealed record NodeSpot(string Id, float X, float Y) : MapSpot(X, Y);

/// <summary>Where a billboard stands, with the fence of its district.</summary>
public sealed record BillboardSpot(string Id, int MissionsToUnlock, float X, float Y, MapSpot Fence) : MapSpot(X, Y);
