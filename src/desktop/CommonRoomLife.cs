using System.Numerics;
using Fernhollow.Platform.Scene;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// What keeps the common room alive though no resident is sent there: the cat on its round, a budgie hopping
/// on its perch in a cage on a stand, and steam curling from the teapot on a table by the armchair. Drawn only, on the
/// frame clock, a few boxes a frame; held still where motion is reduced.
/// </summary>
internal static class CommonRoomLife
{
    // Ahead of the bench, low enough in the view to stay clear of the balance card over the back corner.
    private static readonly Vector3 CageStand = new(-3.9f, 0f, -1.1f);
    private static readonly Vector3 Table = new(1.0f, 0f, 0.3f);
    private static readonly Color Wood = new(150, 100, 68, 255);
    private static readonly Color Brass = new(214, 176, 96, 255);
    private static readonly Color Wire = new(246, 244, 238, 255);
    private static readonly Color Seed = new(236, 214, 160, 255);
    private static readonly Color Feathers = new(120, 200, 110, 255);
    private static readonly Color Face = new(250, 226, 110, 255);
    private static readonly Color China = new(236, 238, 244, 255);
    private static readonly Color Pattern = new(96, 120, 176, 255);
    private static readonly Color Steam = new(255, 255, 255, 255);

    public static void Draw(SoftPools pools, SceneObject room, float seconds)
    {
        HouseCat.Draw(pools, room, seconds);
        Cage(room.TransformPoint(CageStand), Motion.Reduced ? 0f : seconds);
        var table = room.TransformPoint(Table);
        Box(table, new Vector3(0f, 0.28f, 0f), new Vector3(0.05f, 0.56f, 0.05f), Wood);
        Box(table, new Vector3(0f, 0.02f, 0f), new Vector3(0.3f, 0.04f, 0.3f), Wood);
        Box(table, new Vector3(0f, 0.58f, 0f), new Vector3(0.5f, 0.04f, 0.5f), Wood);
        Tea(table + new Vector3(-0.08f, 0.6f, 0f), Motion.Reduced ? 0f : seconds);
    }

    // A cage on a tall stand, its bird hopping from end to end of the perch and bobbing between hops.
    private static void Cage(Vector3 at, float seconds)
    {
        Box(at, new Vector3(0f, 0.02f, 0f), new Vector3(0.4f, 0.04f, 0.4f), Brass);
        Box(at, new Vector3(0f, 0.52f, 0f), new Vector3(0.05f, 1.0f, 0.05f), Brass);
        Box(at, new Vector3(0f, 1.05f, 0f), new Vector3(0.6f, 0.08f, 0.44f), Brass);
        Box(at, new Vector3(0f, 1.095f, 0f), new Vector3(0.56f, 0.01f, 0.4f), Seed);
        // Bars along the front only: the view looks in through them, and the back's would only double them.
        for (var i = 0; i < 5; i++)
        {
            var x = (i - 2) * 0.14f;
            Box(at, new Vector3(x, 1.4f, -0.2f), new Vector3(0.025f, 0.62f, 0.025f), Wire);
        }

        Box(at, new Vector3(0f, 1.72f, 0f), new Vector3(0.6f, 0.04f, 0.44f), Wire);
        Box(at, new Vector3(0f, 1.77f, 0f), new Vector3(0.4f, 0.06f, 0.3f), Wire);
        Box(at, new Vector3(0f, 1.86f, 0f), new Vector3(0.1f, 0.12f, 0.03f), Wire);
        Box(at, new Vector3(0f, 1.3f, 0f), new Vector3(0.46f, 0.025f, 0.025f), Wire);

        // Two seconds on each end of the perch; each move a little hop, and between hops a bob of the head.
        var beat = seconds / 2f;
        var end = ((int)beat % 2 == 0) ? -1f : 1f;
        var into = beat - MathF.Floor(beat);
        var hop = into < 0.2f ? MathF.Sin(into / 0.2f * MathF.PI) * 0.1f : 0f;
        var across = into < 0.2f ? end * 0.14f * ((into / 0.1f) - 1f) : end * 0.14f;
        var bob = into > 0.6f && into < 0.7f ? -0.02f : 0f;
        var bird = at + new Vector3(across, 1.38f + hop, 0f);
        Box(bird, Vector3.Zero, new Vector3(0.1f, 0.13f, 0.09f), Feathers);
        Box(bird, new Vector3(end * 0.015f, 0.1f + bob, -0.005f), new Vector3(0.09f, 0.07f, 0.08f), Face);
        Box(bird, new Vector3(-end * 0.08f, -0.03f, 0f), new Vector3(0.1f, 0.03f, 0.04f), Colours.Lit(Feathers, 0.7f));
    }

    // A patterned teapot with its cup, three puffs of steam rising from the spout, growing and thinning as they go.
    private static void Tea(Vector3 at, float seconds)
    {
        Box(at, new Vector3(0f, 0.08f, 0f), new Vector3(0.2f, 0.15f, 0.16f), China);
        Box(at, new Vector3(0f, 0.08f, -0.081f), new Vector3(0.14f, 0.04f, 0.004f), Pattern);
        Box(at, new Vector3(0f, 0.17f, 0f), new Vector3(0.1f, 0.04f, 0.1f), China);
        Box(at, new Vector3(0.14f, 0.1f, 0f), new Vector3(0.1f, 0.04f, 0.04f), China);
        Box(at, new Vector3(-0.12f, 0.09f, 0f), new Vector3(0.03f, 0.1f, 0.06f), China);
        Box(at, new Vector3(0.2f, 0.03f, -0.14f), new Vector3(0.08f, 0.06f, 0.08f), China);
        for (var i = 0; i < 3; i++)
        {
            var rise = ((seconds * 0.4f) + (i / 3f)) % 1f;
            var drift = 0.04f * MathF.Sin((seconds * 1.7f) + (i * 2f));
            var puff = 0.04f + (0.07f * rise);
            Box(at, new Vector3(0.2f + drift + (0.05f * rise), 0.14f + (0.45f * rise), 0f), new Vector3(puff), Colours.Faded(Steam, 0.55f * (1f - rise)));
        }
    }

    private static void Box(Vector3 at, Vector3 offset, Vector3 size, Color colour) =>
        ShadedBox.Draw(WorldSpace.ToRender(at + offset), Quaternion.Identity, size, colour);
}
