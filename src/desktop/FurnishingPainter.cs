/*
 * Builds each prop from a few plain boxes in code, with no stored models. Draw takes the prop's
 * position through the room's transform once, and each case of its switch then places parts by
 * offsets from that point. Box, Turned and Round all end in ShadedBox, which is given a centre
 * rather than a base, so a part's height offset includes half its own height. The mirror ball is
 * handed to its own class, and the dance floor is laid as flat quads. Nothing is kept between
 * calls: movement comes only from the seconds passed in.
 */
using System.Numerics;
using Fernhollow.Platform.Scene;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws the props that make one room unlike the next: the dining room's sideboard and places laid,
/// the dance hall's mirror ball and lit floor, the lounge's side table, the washroom's towels, the study's globe,
/// the bedroom's chest.
/// </summary>
internal static class FurnishingPainter
{
    private static readonly Color Wood = new(128, 84, 58, 255);
    private static readonly Color Brass = new(214, 176, 96, 255);
    private static readonly Color Steel = new(190, 196, 200, 255);
    private static readonly Color Porcelain = new(250, 248, 242, 255);
    private static readonly Color Shade = new(244, 222, 176, 255);
    private static readonly Color Leaf = new(110, 150, 96, 255);
    /// <summary>
    /// The towel rail's spacing assumes exactly three entries; a fourth would hang beyond the
    /// rail's end.
    /// </summary>
    private static readonly Color[] Towels = [new(242, 178, 84, 255), new(214, 234, 222, 255), new(246, 240, 228, 255)];
    /// <summary>
    /// Shared with the rest of the assembly. Readonly guards the array reference only, so writing
    /// to an element would recolour the dance floor too.
    /// </summary>
    internal static readonly Color[] Flecks = [new(255, 236, 190, 255), new(236, 120, 120, 255), new(250, 196, 90, 255), new(120, 170, 214, 255)];

    public static void Draw(SoftPools pools, SceneObject room, in Prop prop, float seconds)
    {
        // Only this point goes through the room's transform. The offsets below are added along the
        // world's axes, so a turn in the room would move a prop but not turn it.
        var at = room.TransformPoint(prop.Position);
        var colour = Colours.Of(prop.Colour);
        var size = prop.Size;
        // Zero holds the globe and the mirror ball at a fixed angle. DanceFloor gets the raw
        // seconds because it checks for reduced motion itself.
        var turning = Motion.Reduced ? 0f : seconds;
        switch (prop.Kind)
        {
            case PropKind.Sideboard:
                Box(at, new Vector3(0f, size.Y / 2f, 0f), size, colour);
                Box(at, new Vector3(0f, size.Y + 0.02f, 0f), new Vector3(size.X + 0.06f, 0.04f, size.Z + 0.04f), Wood);
                // Runs for -1 and 1 only, a door to each half. With a width of 1.6 the doors are
                // centred at -0.4 and 0.4 and are 0.72 wide, leaving 0.08 between them and 0.04 at
                // each outer edge. The front is the -Z side.
                for (var door = -1; door <= 1; door += 2)
                {
                    Box(at, new Vector3(door * size.X / 4f, size.Y / 2f, -size.Z / 2f), new Vector3((size.X / 2f) - 0.08f, size.Y - 0.16f, 0.02f), Colours.Lit(colour, 1.08f));
                    Box(at, new Vector3(door * 0.08f, size.Y * 0.55f, -size.Z / 2f - 0.02f), new Vector3(0.04f, 0.04f, 0.03f), Brass);
                }

                // The top's upper face is at size.Y + 0.04, so a vase 0.24 high needs its centre
                // at size.Y + 0.16 to stand on it.
                Box(at, new Vector3(-size.X * 0.28f, size.Y + 0.16f, 0.02f), new Vector3(0.14f, 0.24f, 0.14f), new Color(96, 150, 150, 255));
                Box(at, new Vector3(-size.X * 0.28f, size.Y + 0.34f, 0.02f), new Vector3(0.2f, 0.12f, 0.2f), Leaf);
                Box(at, new Vector3(size.X * 0.2f, size.Y + 0.07f, 0f), new Vector3(0.4f, 0.06f, 0.28f), Steel);
                Box(at, new Vector3(size.X * 0.12f, size.Y + 0.14f, 0f), new Vector3(0.1f, 0.1f, 0.1f), new Color(222, 126, 110, 255));
                Box(at, new Vector3(size.X * 0.28f, size.Y + 0.14f, 0.02f), new Vector3(0.1f, 0.1f, 0.1f), new Color(242, 178, 84, 255));
                break;
            case PropKind.PlaceSetting:
                Box(at, new Vector3(0f, 0.01f, 0f), new Vector3(size.X, size.Y, size.Z), Colours.Lit(colour, 1.05f));
                // The same thickness as the mat but centred 0.006 higher, so its upper face clears
                // the mat's whatever size.Y is.
                Box(at, new Vector3(0f, 0.016f, 0f), new Vector3(size.X * 0.6f, size.Y, size.Z * 0.6f), new Color(222, 170, 80, 255));
                Box(at, new Vector3(-(size.X / 2f) - 0.06f, 0.01f, 0f), new Vector3(0.03f, 0.015f, size.Z * 0.8f), Steel);
                Box(at, new Vector3((size.X / 2f) + 0.06f, 0.01f, 0f), new Vector3(0.03f, 0.015f, size.Z * 0.8f), Steel);
                break;
            case PropKind.MirrorBall:
                Fernhollow.Desktop.MirrorBall.Draw(pools, at, size, colour, turning);
                break;
            case PropKind.DanceFloor:
                DanceFloor(at, size, seconds);
                break;
            case PropKind.SideTable:
                Box(at, new Vector3(0f, 0.02f, 0f), new Vector3(size.X * 0.6f, 0.04f, size.Z * 0.6f), Wood);
                Box(at, new Vector3(0f, size.Y / 2f, 0f), new Vector3(0.06f, size.Y, 0.06f), Wood);
                Round(at + new Vector3(0f, size.Y, 0f), size with { Y = 0.05f }, colour, 0f);
                Box(at, new Vector3(0.06f, size.Y + 0.18f, 0.04f), new Vector3(0.03f, 0.3f, 0.03f), Brass);
                Round(at + new Vector3(0.06f, size.Y + 0.38f, 0.04f), new Vector3(0.26f, 0.16f, 0.26f), Shade, 0f);
                Box(at, new Vector3(-0.1f, size.Y + 0.06f, -0.08f), new Vector3(0.1f, 0.08f, 0.1f), Porcelain);
                break;
            case PropKind.Chest:
                // Body and lid share the height: at 0.5 the body fills 0 to 0.42 and the lid 0.42
                // to 0.5. A height of 0.08 or less would leave no body.
                Box(at, new Vector3(0f, (size.Y - 0.08f) / 2f, 0f), size with { Y = size.Y - 0.08f }, colour);
                Box(at, new Vector3(0f, size.Y - 0.04f, 0f), new Vector3(size.X + 0.04f, 0.08f, size.Z + 0.04f), Colours.Lit(colour, 1.12f));
                for (var band = -1; band <= 1; band += 2)
                {
                    // Slightly taller and deeper than the lid, so the bands stand out from both
                    // body and lid instead of sharing their faces.
                    Box(at, new Vector3(band * size.X * 0.3f, size.Y / 2f, 0f), new Vector3(0.06f, size.Y + 0.01f, size.Z + 0.06f), Wood);
                }

                Box(at, new Vector3(0f, size.Y - 0.14f, -size.Z / 2f - 0.02f), new Vector3(0.1f, 0.1f, 0.03f), Brass);
                break;
            case PropKind.TowelRail:
                // The point here is the rail's height, not the floor: the towels hang below it.
                Box(at, new Vector3(0f, 0f, -0.05f), new Vector3(size.X, 0.035f, 0.035f), Steel);
                Box(at, new Vector3(-size.X / 2f, 0f, -0.03f), new Vector3(0.04f, 0.06f, 0.06f), Steel);
                Box(at, new Vector3(size.X / 2f, 0f, -0.03f), new Vector3(0.04f, 0.06f, 0.06f), Steel);
                for (var i = 0; i < Towels.Length; i++)
                {
                    var x = (i - 1) * size.X / 3f;
                    Box(at, new Vector3(x, -size.Y / 2f + 0.04f, -0.06f), new Vector3((size.X / 3f) - 0.06f, size.Y - (0.06f * i), 0.04f), Towels[i]);
                    Box(at, new Vector3(x, -size.Y + 0.12f - (0.03f * i), -0.085f), new Vector3((size.X / 3f) - 0.06f, 0.04f, 0.01f), Colours.Lit(Towels[i], 0.85f));
                }

                break;
            // Draws the globe, and also catches any kind without a case above, so a new kind shows
            // as a globe rather than failing.
            default:
                Box(at, new Vector3(0f, 0.02f, 0f), new Vector3(size.X * 0.7f, 0.04f, size.Z * 0.7f), Wood);
                Box(at, new Vector3(0f, 0.1f, 0f), new Vector3(0.04f, 0.16f, 0.04f), Brass);
                // Height is taken from size.X to keep the ball as tall as it is wide; size.Y only
                // sets how high its centre stands.
                Round(at + new Vector3(0f, size.Y * 0.6f, 0f), new Vector3(size.X, size.X, size.Z), colour, turning * 0.4f);
                // Uses the globe's own angle so that the land turns with it.
                Turned(at + new Vector3(0f, size.Y * 0.62f, 0f), new Vector3(size.X * 0.5f, size.X * 0.4f, size.X * 1.02f), Leaf, turning * 0.4f);
                Box(at, new Vector3(0f, size.Y * 0.6f, 0f), new Vector3(size.X + 0.06f, 0.03f, 0.03f), Brass);
                break;
        }
    }

    // Squares lighting up in a wave across the floor; held still where motion is reduced.
    private static void DanceFloor(Vector3 at, Vector3 size, float seconds)
    {
        const int across = 5;
        const int deep = 3;
        // Y holds the depth of a square along Z.
        var step = new Vector2(size.X / across, size.Z / deep);
        // Moves on twice for each unit of seconds.
        var beat = Motion.Reduced ? 0 : (int)(seconds * 2f);
        // The dark base reaches 0.08 past the squares and lies 0.003 below them, so it shows as a
        // border and as the gaps between them.
        FlatQuad.DrawLit(at.X - (size.X / 2f) - 0.08f, at.Z - (size.Z / 2f) - 0.08f, at.X + (size.X / 2f) + 0.08f, at.Z + (size.Z / 2f) + 0.08f, at.Y + 0.006f, new Color(70, 56, 66, 255));
        for (var i = 0; i < across; i++)
        {
            for (var j = 0; j < deep; j++)
            {
                var x = at.X - (size.X / 2f) + (i * step.X);
                var z = at.Z - (size.Z / 2f) + (j * step.Y);
                // At beat 0 the first row lights squares 0 and 4, and the second row square 2; at
                // beat 1 the first row lights square 3. The pattern thus steps toward -X and
                // repeats every four beats.
                var lit = ((i + (2 * j) + beat) % 4) == 0 ? 1.08f : 0.78f;
                // The colour depends on the square alone, so the beat changes only its brightness.
                FlatQuad.DrawLit(x + 0.04f, z + 0.04f, x + step.X - 0.04f, z + step.Y - 0.04f, at.Y + 0.009f, Colours.Lit(Flecks[(i + j) % Flecks.Length], lit));
            }
        }
    }

    // Two boxes, one turned an eighth about the upright on the other, for something round.
    private static void Round(Vector3 at, Vector3 size, Color colour, float turn)
    {
        Turned(at, size, colour, turn);
        // A square looks the same after a quarter turn, so an eighth sets the two outlines as far
        // apart as they can be.
        Turned(at, size, Colours.Lit(colour, 0.95f), turn + (MathF.PI / 4f));
    }

    /// <summary>
    /// The turn is in radians about the world's upright. Position and rotation must both go through
    /// WorldSpace, or the box would be placed in one frame and turned in another.
    /// </summary>
    private static void Turned(Vector3 at, Vector3 size, Color colour, float turn) =>
        ShadedBox.Draw(WorldSpace.ToRender(at), WorldSpace.ToRender(Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn)), size, colour);

    private static void Box(Vector3 at, Vector3 offset, Vector3 size, Color colour) =>
        ShadedBox.Draw(WorldSpace.ToRender(at + offset), Quaternion.Identity, size, colour);
}
