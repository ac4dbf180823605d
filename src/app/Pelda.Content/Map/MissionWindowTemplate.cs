/*
 * Builds the map window from the places file: the city's picture, Darius on his tower, a closed
 * district for each billboard and a node for each mission. The city lies in a lens inside the
 * scroller, and the viewport clips all of it above the footer. Create passes the scroller, the
 * zoom limits and the frames of all nodes and districts to OrvMissionWindow. The starting position
 * is worked out here too, so that the map opens on the first mission.
 */
using System.Numerics;
using Pelda.Gullwick.Views;
using Pelda.Models;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>The city with all that stands on it.</summary>
public static class MissionWindowTemplate
{
    /// <summary>
    /// The lens is made 1 / 0.6 = 1.67 times the size of the scroller, with anchors from −0.33 to
    /// 1.33. Scaled by 0.6 it fills the screen exactly, so a smaller limit is safe only because
    /// Oversized is given this same constant.
    /// </summary>
    private const float FarthestZoom = 0.6f;
    private const float ClosestZoom = 1.3f;

    public static SceneObject Create()
    {
        var places = MapPlaces.Load();
        // Both sets are put in arrays because each is used twice, in the tree and in the window's
        // fields. A lazy query would build new objects for the fields, unconnected to those on the
        // map.
        Part<MissionNodeFrame>[] nodes = [.. places.Nodes.Select(MissionNodeTemplate.Create)];
        Part<UnlockBillboardFrame>[] districts = [.. places.Billboards.Select(ClosedDistrict)];

        // The districts come before the nodes, so that a fence never covers a mission's card.
        return Node("MissionWindow",
            Node("Viewport", Place.Fill().Inset(bottom: Sizes.FooterHeight - Sizes.Gap), new Clipper(),
                Node("MapScroller",
                    Node("Lens", Oversized(1 / FarthestZoom), new Clipper(),
                        Node("City", CenteredOnFirstMission(places), new Image { Sprite = Art.Get("map/city") },
                            Darius(places.Darius).As(out var darius),
                            All(districts),
                            All(nodes)).As(out var city)),
                    new ScrollRectElement { Content = city.Transform, Horizontal = true, AcceptsWheel = false }
                        .As(out var scroller))),
            new OrvMissionWindow
            {
                MinZoomScaleField = FarthestZoom,
                MaxZoomScaleField = ClosestZoom,
                MissionNodesField = [.. nodes.Select(node => node.Element)],
                BillboardsField = [.. districts.Select(district => district.Element)],
                MapScrollerField = scroller,
                ScrollPositionAnimationDataField = Motion.Travel.Lasting(0.55f).Of(TransformAnimationType.LocalPosition),
                ZoomMapAnimationDataField = Motion.Travel.Of(TransformAnimationType.LocalScale, new Vector3(ClosestZoom)),
                DariusNodeField = darius,
            });
    }

    // The zoom scales the scroller, which must still fill the screen when it is at its smallest.
    private static Place Oversized(float factor) =>
        Place.Between(0.5f - factor / 2, 0.5f - factor / 2, 0.5f + factor / 2, 0.5f + factor / 2);

    private static Place CenteredOnFirstMission(MapPlaces places)
    {
        // First throws if the places file has no node with this id.
        var first = places.Nodes.First(node => node.Id == MissionIds.Influence1);
        // Spots count y downwards and Move counts it upwards, hence the opposite signs. In a city
        // of 2000 × 3000 with the mission at (600, 1000), the picture moves 400 right and 250
        // down, which puts the point 250 below the mission in the middle of the view.
        return Place.Center(places.Width, places.Height)
            .Move(places.Width / 2 - first.X, first.Y + MissionNodeTemplate.SightDrop - places.Height / 2);
    }

    /// <summary>The boss looks down from his tower. The element is the point that puts him above the story's actors.</summary>
    private static Part<SceneRect> Darius(MapSpot tower)
    {
        // The portrait's centre is 190 above the tower's point and the sight 440 below that
        // centre, so the sight lies 250 below the point. Centring the map on it shows him in the
        // upper part of the screen.
        var node = Node("Darius", tower.Box(260, 260).Move(0, 190),
            Node("Halo", new Panel { Fill = Palette.Ink, CornerRadius = 28, Glow = new(Palette.Red, Blur: 60) }),
            Portrait("Portrait", Palette.Red, Place.Fill(6)).As(out var face),
            Badge("Name", Palette.Red, "Darius", Place.Bottom(0, 56).Move(0, -28)),
            Node("Sight", Place.Center(0, 0).Move(0, -440)).As(out var sight));
        face.Sprite = Art.Get("cast/Darius");
        return new(node, sight.Transform);
    }

    /// <summary>
    /// The spot's id picks both pictures, so each billboard needs a fence and a billboard image
    /// under map. The frame sits on the billboard and the fence is its sibling, so switching off
    /// the fence leaves the billboard as it is.
    /// </summary>
    private static Part<UnlockBillboardFrame> ClosedDistrict(BillboardSpot spot) => new(
        Node($"{spot.Id}District",
            Picture("Fence", Art.Get($"map/fence-{spot.Id}"), spot.Fence.Box(1040, 700)).As(out var fence),
            Picture(spot.Id, Art.Get($"map/billboard-{spot.Id}"), spot.Box(640, 400),
                Text("Caption", TextStyle.Heading.At(46), Place.TopLeft(520, 194).Move(60, -64)).As(out var caption),
                new UnlockBillboardFrame
                {
                    LockedMapVisualField = fence.Owner,
                    MissionsToUnlockField = spot.MissionsToUnlock,
                    BillboardTextField = caption,
                }.As(out var billboard))),
        billboard);
}
