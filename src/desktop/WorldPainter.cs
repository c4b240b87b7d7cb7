using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Maths;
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
internal sealed class WorldPainter
{
    private const float FloorThickness = 0.06f;

    // How far a piece or a resident may reach from its origin; beyond the view by more, it is skipped.
    private const float Reach = 2.5f;

    // Sparks start this big, so that a burst over a warm floor reads from the whole view, and shrink as they fade.
    private const float SparkSize = 0.16f;

    private static readonly Color Floor = new(222, 190, 150, 255);
    private static readonly Color Stake = new(232, 170, 80, 255);
    private static readonly Color ShadowColour = new(70, 50, 40, 70);

    private readonly LampLights lamps = new();
    private Vector3 eye;
    private Vector3 across;
    private float halfWidth;

    /// <summary>Residents drawn this frame, with the bubbles they show.</summary>
    public ResidentPainter Residents { get; } = new();

    /// <summary>The view the last frame was drawn through, if it had a main camera.</summary>
    public Camera3D? View { get; private set; }

    /// <summary>Lights that are no lamp of the scene's, such as a celebration's glow, added to the lamps each frame.</summary>
    public Action<LampLights>? MoreLights { get; set; }

    public void Draw(Stage stage)
    {
        View = null;
        if (stage.FindMainCamera() is not { } camera)
        {
            return;
        }

        // The home is a row of rooms and the view shows about one and a half of them, so only what
        // lies across the view is drawn.
        eye = camera.Owner.Position;
        across = camera.Owner.Right;
        halfWidth = camera.OrthographicSize * camera.ViewportSize.X / MathF.Max(camera.ViewportSize.Y, 1f);
        var roots = stage.Roots;
        lamps.Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            CollectLamps(roots[i]);
        }

        MoreLights?.Invoke(lamps);
        ShadedBox.Lamps = lamps;
        Residents.Clear(camera.Owner.Forward);
        View = ToRender(camera);
        Raylib.BeginMode3D(View.Value);
        for (var i = 0; i < roots.Count; i++)
        {
            Draw(roots[i]);
        }

        Raylib.EndMode3D();
        ShadedBox.Lamps = null;
    }

    private void CollectLamps(SceneObject node)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        if (node.Get<Lamp>() is { IsOn: true } lamp && Visible(node.Position, lamp.Range))
        {
            lamps.Add(WorldSpace.ToRender(node.Position), lamp.Range, Colours.Of(lamp.Colour));
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            CollectLamps(node.GetChild(i));
        }
    }

    private static Camera3D ToRender(ViewCamera camera)
    {
        var pose = camera.Owner;
        var position = WorldSpace.ToRender(pose.Position);
        return new Camera3D
        {
            Position = position,
            Target = position + WorldSpace.ToRender(pose.Forward),
            Up = WorldSpace.ToRender(pose.Up),
            FovY = 2f * camera.OrthographicSize,
            Projection = CameraProjection.Orthographic,
        };
    }

    private bool Visible(Vector3 at, float radius) => MathF.Abs(Vector3.Dot(at - eye, across)) <= halfWidth + radius;

    private void Draw(SceneObject node)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        if (node.Get<WalkableFloor>() is { } floor)
        {
            var size = new Vector3(floor.Size.X, FloorThickness, floor.Size.Y) * node.WorldScale;
            if (Visible(node.Position, size.Length() / 2))
            {
                Box(node, floor.Centre - new Vector3(0, FloorThickness / 2, 0), size, Floor);
            }
        }

        var appearance = node.Get<Appearance>();
        if (appearance is { Model: ModelKind.Box or ModelKind.Plot } && node.Get<BoxVolume>() is { } volume)
        {
            DrawVolume(node, volume, appearance);
        }

        if (Visible(node.Position, Reach))
        {
            DrawPiece(node, appearance);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Draw(node.GetChild(i));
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
            Plot(node, volume.Centre, size, colour);
        }
        else
        {
            Box(node, volume.Centre, size, colour);
        }
    }

    private void DrawPiece(SceneObject node, Appearance? appearance)
    {
        if (node.Get<WalkingAgent>() is { } agent && node.Get<Figure>() is { } figure)
        {
            Shadow(node.Position, 0.34f);
            Residents.Draw(node, figure, agent, Level(node.Rotation));
        }
        else if (appearance is not null)
        {
            if (appearance.CastsShadow)
            {
                Shadow(node.Position, 0.6f);
            }

            if (FurnitureModels.TryGet(appearance.Model, out var parts))
            {
                DrawModel(node, Vector3.Transform(appearance.Front, node.Rotation), parts, Opening.Of(node.Get<AnimationStates>(), appearance));
            }
        }

        if (node.Get<Lamp>() is { } lamp)
        {
            DeskLamp.Draw(node.Position, lamp);
        }

        if (node.Get<BurstEffect>() is { IsPlaying: true } burst)
        {
            Sparks(burst);
        }
    }

    // An unbought room: a bare slab with survey stakes at its corners.
    private static void Plot(SceneObject node, Vector3 centre, Vector3 size, Color slab)
    {
        Box(node, centre, size, slab);
        var half = size / 2;
        for (var corner = 0; corner < 4; corner++)
        {
            var x = (corner & 1) == 0 ? -half.X + 0.3f : half.X - 0.3f;
            var z = (corner & 2) == 0 ? -half.Z + 0.3f : half.Z - 0.3f;
            Box(node, new Vector3(x, 0.3f, z), new Vector3(0.08f, 0.6f, 0.08f), Stake);
        }
    }

    // Residents stay upright whatever tilt their object carries; only the turn about up shows.
    private static Quaternion Level(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        forward.Y = 0;
        return forward.LengthSquared() > 1e-6f ? Rotations.Facing(Vector3.Normalize(forward)) : Quaternion.Identity;
    }

    private static void Shadow(Vector3 foot, float radius) =>
        FlatDisc.Draw(WorldSpace.ToRender(foot with { Y = foot.Y + 0.012f }), radius, ShadowColour);

    private static void Sparks(BurstEffect burst)
    {
        foreach (ref readonly var particle in burst.Particles)
        {
            var fade = 1f - Math.Clamp(particle.Age / burst.Lifetime, 0f, 1f);
            ShadedBox.Draw(WorldSpace.ToRender(particle.Position), Quaternion.Identity, new Vector3((SparkSize * fade) + 0.04f), Colours.Faded(Colours.Lit(Colours.Of(particle.Colour), 1.15f), fade));
        }
    }

    private static void DrawModel(SceneObject node, Vector3 front, ModelPart[] parts, float open)
    {
        front.Y = 0;
        var facing = front.LengthSquared() > 1e-6f ? Rotations.Facing(Vector3.Normalize(front)) : Quaternion.Identity;
        var origin = node.Position;
        foreach (var part in parts)
        {
            var centre = part.Centre;
            var rotation = facing;
            if (part.Swings && open > 0)
            {
                var swing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, part.SwingDegrees * open * (MathF.PI / 180f));
                centre = part.Hinge + Vector3.Transform(centre - part.Hinge, swing);
                rotation = facing * swing;
            }

            ShadedBox.Draw(WorldSpace.ToRender(origin + Vector3.Transform(centre, facing)), WorldSpace.ToRender(rotation), part.Size, part.Colour);
        }
    }

    private static void Box(SceneObject node, Vector3 localCentre, Vector3 size, Color colour)
    {
        var centre = node.TransformPoint(localCentre);
        ShadedBox.Draw(WorldSpace.ToRender(centre), WorldSpace.ToRender(node.Rotation), size, colour);
    }
}
