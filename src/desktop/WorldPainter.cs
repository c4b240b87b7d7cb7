using System.Numerics;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws the 3D view through the stage's main camera: floors, what declares an appearance (boxes,
/// plots and furniture models), residents as posed figures, desk lamps, bursts and blob shadows. Everything is lit boxes and
/// flat quads, one primitive, so the renderer batches the whole view into a few draw calls.
/// </summary>
internal sealed class WorldPainter : IDisposable
{
    private const float FloorThickness = 0.06f;

    // How far a piece or a resident may reach from its origin; beyond the view by more, it is skipped.
    private const float Reach = 2.5f;

    private static readonly Color Floor = new(222, 190, 150, 255);

    private readonly LampLights lamps = new();
    private readonly FloorAreas floors = new();
    private readonly FloorMeshes floorMeshes = new();

    private readonly ShownPieces pieces = new();
    private readonly SceneSurvey survey;

    public WorldPainter()
    {
        Pools = new SoftPools(floors);
        survey = new SceneSurvey(lamps, floors);
    }

    private RoomLook? room;
    private float seconds;

    // Whether a name is written on the garden's signboard this frame: the only label kept to its point stands on the board.
    private bool signboard;
    private ViewCamera? bands;
    private ViewBand through;
    private Camera3D lower;

    /// <summary>Residents drawn this frame, with the bubbles they show.</summary>
    public ResidentPainter Residents { get; } = new();

    /// <summary>The soft patches on the floors, which the painters of this world lay and it lays last.</summary>
    public SoftPools Pools { get; }

    /// <summary>The view the last frame was drawn through, if it had a main camera; its upper band where it has two.</summary>
    public Camera3D? View { get; private set; }

    /// <summary>The renderer's camera of the band that shows a world point; the upper one where the view has one band.</summary>
    public Camera3D ViewFor(Vector3 world) => bands is { } split && split.BandOf(world) == 1 ? lower : View!.Value;

    /// <summary>Lights that are no lamp of the scene's, such as a celebration's glow, added to the lamps each frame.</summary>
    public Action<LampLights>? MoreLights { get; set; }

    /// <param name="covered">Where the HUD paints an opaque shape over the view this frame.</param>
    public void Draw(Stage stage, Rectangle covered)
    {
        View = null;
        if (stage.FindMainCamera() is not { } camera)
        {
            return;
        }

        seconds = (float)Raylib.GetTime();
        Residents.Clear(camera.Owner.Forward);
        GardenPainter.Underlay();
        bands = camera.Bands == 2 ? camera : null;
        for (var band = camera.Bands - 1; band >= 0; band--)
        {
            through = new ViewBand(camera, band);
            through.Clip();
            DrawBand(stage, camera, covered);
            through.Unclip();
        }
    }

    // Each band of a view drawn in two draws its own part of the home.
    private void DrawBand(Stage stage, ViewCamera camera, Rectangle covered)
    {
        // The home is a row of rooms and the view shows about one and a half of them, so only what
        // lies across the view is drawn.
        floorMeshes.DrawingFor(stage);
        floorMeshes.Cull = new ScreenCull(camera, covered, through.Band);
        var roots = stage.Roots;
        var home = survey.Take(roots, through);
        signboard = false;

        MoreLights?.Invoke(lamps);
        ShadedBox.Lamps = lamps;
        var seen = RenderView.Of(camera, through.Band);
        (View, lower) = through.Band == 0 ? (seen, lower) : (View, seen);
        Raylib.BeginMode3D(seen);
        SolidPass.Begin();
        for (var i = 0; i < roots.Count; i++)
        {
            Draw(roots[i]);
        }

        floorMeshes.Flush();

        // The garden last: where the home already stands in front of it, its pixels fail the depth test
        // before they are shaded, which on a software renderer saves about half a screen's fill.
        if (home.Any)
        {
            GardenPainter.Draw(camera, through.Band, home.Edges, signboard, floorMeshes, lamps);
        }

        SolidPass.End();
        Pools.Flush();

        Raylib.EndMode3D();
        ShadedBox.Lamps = null;
    }

    private bool Visible(Vector3 at, float radius) => through.Across(at, radius);

    private void Draw(SceneObject node)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        var look = node.Get<RoomLook>();
        var appearance = node.Get<Appearance>();
        // In a view drawn in two, each room and what stands outside the rooms in the band that shows its part of the home;
        // a resident walking through a doorway into the next room is drawn where it walks.
        if (bands is not null && (look is not null || (room is null && appearance is not null) || node.Get<WalkingAgent>() is not null) && !through.Owns(node.Position))
        {
            return;
        }

        signboard |= node.Get<WorldLabel>() is { KeepsToPoint: true };
        var outer = room;
        room = look ?? room;
        var shown = pieces.Count;
        if (node.Get<WalkableFloor>() is { } floor)
        {
            DrawFloor(node, floor);
        }

        if (appearance is { Model: ModelKind.Box or ModelKind.Plot or ModelKind.Wall or ModelKind.LowWall } && node.Get<BoxVolume>() is { } volume)
        {
            DrawVolume(node, volume, appearance);
        }

        var parts = pieces.Keep(node, appearance, room is not null);
        if (Visible(node.Position, Reach))
        {
            DrawPiece(node, appearance, parts);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Draw(node.GetChild(i));
        }

        if (look is not null)
        {
            DrawProps(node, look, shown);
            if (node.Get<LivingRoom>() is not null && Visible(node.Position, Reach * 2f))
            {
                CommonRoomLife.Draw(Pools, node, seconds);
            }
        }

        room = outer;
    }

    private void DrawFloor(SceneObject node, WalkableFloor floor)
    {
        var size = new Vector3(floor.Size.X, FloorThickness, floor.Size.Y) * node.WorldScale;
        if (!Visible(node.Position, size.Length() / 2))
        {
            return;
        }

        if (room is null)
        {
            Box(node, floor.Centre - new Vector3(0, FloorThickness / 2, 0), size, Floor);
            return;
        }

        // A dressed floor is laid between the walls, which stand over the rest, to the open front; its box shows only as the front edge.
        var centre = node.TransformPoint(floor.Centre);
        var half = room.InnerHalfSize;
        floorMeshes.Draw(floor, room, new Vector4(centre.X - (size.X / 2f), centre.Z - (size.Z / 2f), centre.X + (size.X / 2f), centre.Z + half.Y), centre.Y, lamps);
        Box(node, floor.Centre + new Vector3(0f, -FloorThickness / 2, (0.1f - size.Z) / 2f), size with { Z = 0.1f }, Colours.Of(room.FloorAccent));
    }

    // What stands still in a room as one mesh, with the pieces shown in it from the shown-th on, then the props' moving parts.
    private void DrawProps(SceneObject node, RoomLook look, int shown)
    {
        if (Visible(node.Position, look.InnerHalfSize.Length() + Reach))
        {
            floorMeshes.DrawStanding(node, look, pieces.From(shown), Pools, lamps);
        }

        pieces.Drop(shown);
        var props = look.Props;
        for (var i = 0; i < props.Count; i++)
        {
            if (!PropPainter.Stands(props[i].Kind) && Visible(node.TransformPoint(props[i].Position), Reach))
            {
                PropPainter.Draw(Pools, node, props[i], seconds, standing: false);
            }
        }
    }

    private void DrawVolume(SceneObject node, BoxVolume volume, Appearance appearance)
    {
        var size = volume.Size * node.WorldScale;
        if (!Visible(node.TransformPoint(volume.Centre), size.Length() / 2))
        {
            return;
        }

        var colour = Colours.Of(appearance.Colour);
        if (appearance.Model == ModelKind.Plot)
        {
            SitePainter.Draw(node, volume.Centre, size, colour, appearance.Front);
        }
        else if (appearance.Model is ModelKind.Wall or ModelKind.LowWall)
        {
            WallPainter.Draw(node, volume, appearance, room);
        }
        else
        {
            Box(node, volume.Centre, size, colour);
        }
    }

    private void DrawPiece(SceneObject node, Appearance? appearance, ModelPart[]? parts)
    {
        if (node.Get<WalkingAgent>() is { } agent && node.Get<Figure>() is { } figure)
        {
            Shadows.OfResident(Pools, node);
            Residents.Draw(node, figure, agent);
        }
        else if (appearance is not null)
        {
            if (appearance.CastsShadow)
            {
                Shadows.OfPiece(Pools, node);
            }

            if (parts is not null)
            {
                ModelPainter.Draw(node, appearance, parts, seconds, withStill: room is null);
            }
        }

        if (node.Get<Lamp>() is { } lamp)
        {
            DeskLamp.Draw(Pools, node.Position, lamp);
        }

        if (node.Get<BurstEffect>() is { IsPlaying: true } burst)
        {
            BurstPainter.Draw(burst);
        }
    }

    public void Dispose()
    {
        floorMeshes.Dispose();
        Pools.Dispose();
    }

    private static void Box(SceneObject node, Vector3 localCentre, Vector3 size, Color colour) => ShadedBox.Draw(node, localCentre, size, colour);
}
