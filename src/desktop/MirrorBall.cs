using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The dance hall's mirror ball: a faceted sphere hung by a cord from the ceiling, turning slowly,
/// a glint running over its tiles, and under it a faint shadow ringed by coloured flecks that wheel across the floor.
/// </summary>
internal static class MirrorBall
{
    // As high as where the lamps' cords meet the back wall's top in the view, so that seen from the front the cord reads as hung from the ceiling.
    private const float Ceiling = 6.2f;

    // The ball's rings from top to bottom: each ring's height and its width as a share of the ball's.
    private static readonly Vector2[] Rings = [new(0.36f, 0.62f), new(0.12f, 1f), new(-0.12f, 1f), new(-0.36f, 0.62f)];
    private static readonly Color Cord = new(70, 64, 62, 255);
    private static readonly Color Glint = new(255, 252, 236, 255);
    private static readonly Color Shadow = new(60, 44, 40, 110);

    /// <summary>Draws the ball centred at <paramref name="at"/>, <paramref name="turning"/> its turn so far (held where motion is reduced).</summary>
    public static void Draw(SoftPools pools, Vector3 at, Vector3 size, Color colour, float turning)
    {
        var top = at.Y + (size.Y / 2f);
        Box(new Vector3(at.X, (Ceiling + top) / 2f, at.Z), new Vector3(0.025f, Ceiling - top, 0.025f), Cord);
        Box(new Vector3(at.X, top + 0.02f, at.Z), new Vector3(0.08f, 0.05f, 0.08f), Cord);

        // Rings of eight facets each, every other ring turned half a facet, tiles lit by how they face the light as they come round.
        var spin = turning * 0.8f;
        for (var r = 0; r < Rings.Length; r++)
        {
            var ring = Rings[r];
            var width = size.X * ring.Y;
            var tall = size.Y * 0.26f;
            var turn = spin + (r % 2 == 0 ? 0f : MathF.PI / 8f);
            var shade = 0.92f + (0.14f * MathF.Sin(turn * 2f + r));
            var centre = at with { Y = at.Y + (size.Y * ring.X) };
            Turned(centre, new Vector3(width, tall, width), Colours.Lit(colour, shade), turn);
            Turned(centre, new Vector3(width, tall, width), Colours.Lit(colour, 1.1f - (shade - 0.92f)), turn + (MathF.PI / 4f));
        }

        // A glint on the tile that faces the view, moving round as the ball turns.
        var glintAngle = (turning * 1.3f) % MathF.Tau;
        var glint = new Vector3(MathF.Sin(glintAngle) * size.X * 0.36f, size.Y * 0.12f, -MathF.Abs(MathF.Cos(glintAngle)) * size.Z * 0.46f);
        Box(at + glint, new Vector3(0.07f), Glint);

        pools.Add(at with { Y = 0.012f }, new Vector2(size.X * 0.55f, size.Z * 0.45f), Shadow);
        for (var i = 0; i < FurnishingPainter.Flecks.Length * 2; i++)
        {
            var angle = (i * MathF.Tau / (FurnishingPainter.Flecks.Length * 2)) + (turning * 0.5f);
            var reach = 0.9f + (0.5f * (i % 3));
            var foot = new Vector3(at.X + (MathF.Cos(angle) * reach), 0.014f, at.Z + (MathF.Sin(angle) * reach * 0.7f));
            pools.Add(foot, 0.2f, Colours.Faded(FurnishingPainter.Flecks[i % FurnishingPainter.Flecks.Length], 0.75f));
        }
    }

    private static void Turned(Vector3 at, Vector3 size, Color colour, float turn) =>
        ShadedBox.Draw(WorldSpace.ToRender(at), WorldSpace.ToRender(Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn)), size, colour);

    private static void Box(Vector3 at, Vector3 size, Color colour) => ShadedBox.Draw(WorldSpace.ToRender(at), Quaternion.Identity, size, colour);
}
