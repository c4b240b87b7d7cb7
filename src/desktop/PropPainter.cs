/*
 * Builds props from boxes, flat quads and discs placed around one world point, the prop's position
 * carried through its room. Draw serves two passes: with standing true it lays the parts that stay
 * put, with standing false those that move, so a whole clock needs both calls. Clocks and cats
 * answer both passes and split their own parts, while the other kinds appear only in the pass that
 * Stands picks for them. Kinds with no shape here are handed on to other painters. Pieces on a
 * wall stack their layers toward −z, each front a little nearer the room than the last, so that no
 * two faces share a plane and flicker.
 */
using System.Numerics;
using Fernhollow.Platform.Scene;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>Draws a room's props from its look: rugs, plants, pictures, the clock, hanging lamps, books, bunting, door posts and the notice board.</summary>
internal static class PropPainter
{
    /// <summary>The colours of books' spines, shared by every shelf.</summary>
    internal static readonly Color[] Spines = [new(184, 84, 72, 255), new(84, 112, 150, 255), new(222, 170, 80, 255), new(110, 150, 100, 255), new(150, 96, 128, 255)];

    private static readonly Color Frame = new(140, 94, 66, 255);
    private static readonly Color Pot = new(196, 116, 84, 255);
    private static readonly Color HandColour = new(74, 52, 40, 255);
    private static readonly Color Cord = new(92, 70, 58, 255);
    private static readonly Color Shade = new(244, 222, 176, 255);
    /// <summary>
    /// Bunting takes entry 0 as its cream, and the notice board pins up one note per entry, so a
    /// change here shows in both.
    /// </summary>
    private static readonly Color[] Notes = [new(255, 248, 236, 255), new(242, 178, 84, 255), new(222, 126, 110, 255), new(214, 234, 222, 255)];

    /// <summary>Whether a prop of this kind stands wholly still, so that it is laid once into its room's mesh; a clock's face does but not its hands, a cat's basket but not the cat.</summary>
    public static bool Stands(PropKind kind) => kind is not (PropKind.Clock or PropKind.Cat or PropKind.MirrorBall or PropKind.DanceFloor or PropKind.Globe);

    /// <summary>Draws the prop's parts that stand still, or else those that move.</summary>
    public static void Draw(SoftPools pools, SceneObject room, in Prop prop, float seconds, bool standing)
    {
        var at = room.TransformPoint(prop.Position);
        var colour = Colours.Of(prop.Colour);
        var size = prop.Size;
        // Clock and cat come before the Stands test because they have parts in both passes; after
        // it, their standing parts would be skipped.
        if (prop.Kind == PropKind.Clock)
        {
            Clock(at, size, colour, seconds, standing);
            return;
        }

        if (prop.Kind == PropKind.Cat)
        {
            FloorDecorPainter.Cat(at, size, colour, seconds, standing);
            return;
        }

        if (Stands(prop.Kind) != standing)
        {
            return;
        }

        switch (prop.Kind)
        {
            case PropKind.Rug:
                // Four sheets, each smaller and slightly higher than the last, so the inner ones
                // cover the outer. A rug 2 wide gets widths of 2, 1.7, 1.4 and 1.24; a side of
                // 0.76 or less leaves nothing for the innermost.
                FlatQuad.DrawLit(at.X - (size.X / 2f), at.Z - (size.Z / 2f), at.X + (size.X / 2f), at.Z + (size.Z / 2f), at.Y + 0.006f, Colours.Lit(colour, 0.8f));
                FlatQuad.DrawLit(at.X - (size.X / 2f) + 0.15f, at.Z - (size.Z / 2f) + 0.15f, at.X + (size.X / 2f) - 0.15f, at.Z + (size.Z / 2f) - 0.15f, at.Y + 0.009f, colour);

                // A pale band inside the border, so that a rug reads as woven, not as a patch of paint.
                FlatQuad.DrawLit(at.X - (size.X / 2f) + 0.3f, at.Z - (size.Z / 2f) + 0.3f, at.X + (size.X / 2f) - 0.3f, at.Z + (size.Z / 2f) - 0.3f, at.Y + 0.011f, Colours.Lit(colour, 1.12f));
                FlatQuad.DrawLit(at.X - (size.X / 2f) + 0.38f, at.Z - (size.Z / 2f) + 0.38f, at.X + (size.X / 2f) - 0.38f, at.Z + (size.Z / 2f) - 0.38f, at.Y + 0.013f, colour);
                break;
            case PropKind.Plant:
                Box(at, new Vector3(0f, 0.18f, 0f), new Vector3(0.34f, 0.36f, 0.34f), Pot);
                Leaves(at, size, colour);
                break;
            case PropKind.Picture:
                Box(at, new Vector3(0f, 0f, -0.02f), new Vector3(size.X + 0.1f, size.Y + 0.1f, 0.04f), Frame);
                Box(at, new Vector3(0f, 0f, -0.035f), size with { Z = 0.02f }, Colours.Lit(colour, 1.15f));
                // Covers the lower half of the picture: centred a quarter of the height below the
                // middle and half the height tall.
                Box(at, new Vector3(0f, -size.Y * 0.25f, -0.045f), new Vector3(size.X, size.Y * 0.5f, 0.02f), colour);
                Box(at, new Vector3(size.X * 0.2f, size.Y * 0.2f, -0.045f), new Vector3(size.X * 0.18f, size.X * 0.18f, 0.02f), new Color(255, 236, 180, 255));
                break;
            case PropKind.CeilingLamp:
                // The prop's point lies within the shade, not at the ceiling: the cord runs from
                // 0.1 to 0.8 above it, its lower end hidden in the shade.
                Box(at, new Vector3(0f, 0.45f, 0f), new Vector3(0.03f, 0.7f, 0.03f), Cord);
                Box(at, new Vector3(0f, 0.05f, 0f), new Vector3(size.X, 0.2f, size.Z), Shade);
                Box(at, new Vector3(0f, -0.08f, 0f), new Vector3(0.14f, 0.06f, 0.14f), Colours.Lit(colour, 1.3f));
                break;
            case PropKind.Bookshelf:
                Books(at, size, colour);
                break;
            case PropKind.DoorPost:
                Box(at, new Vector3(0f, size.Y / 2f, 0f), size, colour);
                break;
            case PropKind.NoticeBoard:
                Box(at, new Vector3(0f, 0f, -0.02f), new Vector3(size.X + 0.08f, size.Y + 0.08f, 0.04f), Frame);
                Box(at, new Vector3(0f, 0f, -0.035f), size with { Z = 0.02f }, colour);
                for (var i = 0; i < Notes.Length; i++)
                {
                    // Integer division gives the row and the remainder the column, a two by two
                    // grid: note 3 sits at a quarter of the width and 0.225 of the height from the
                    // middle. A fifth note would fall off the board, at 0.675 of the height.
                    var offset = new Vector3(((i % 2) - 0.5f) * size.X * 0.5f, ((i / 2) - 0.5f) * size.Y * 0.45f, -0.05f);
                    Box(at, offset, new Vector3(0.22f, 0.18f, 0.01f), Notes[i]);
                }

                break;
            case PropKind.Bunting:
                Bunting(at, size.X);
                break;
            case PropKind.Basket or PropKind.LowShelf or PropKind.Footstool or PropKind.FloorLamp:
                FloorDecorPainter.Draw(at, prop, colour);
                break;
            default:
                // MirrorBall, DanceFloor and Globe also arrive here, in the moving pass.
                // FurnishingPainter is asked only when EdgeModels declines the kind.
                if (!EdgeModels.TryDraw(at, prop.Kind, colour))
                {
                    FurnishingPainter.Draw(pools, room, prop, seconds);
                }

                break;
        }
    }

    private static void Leaves(Vector3 at, Vector3 size, Color leaf)
    {
        var top = size.Y;
        // Fills the space from the pot's rim at 0.36 up to the plant's full height, so size.Y must
        // exceed 0.36.
        Box(at, new Vector3(0f, (top + 0.36f) / 2f, 0f), new Vector3(0.26f, top - 0.36f, 0.26f), leaf);
        for (var i = 0; i < 4; i++)
        {
            // The right-hand factor acts first: the leaf tips about 29 degrees, then turns about
            // the stem. Swapped, the leaves would not all droop outward alike.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (i * MathF.PI / 2f) + 0.4f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
            // Half the leaf's length, so that its inner end meets the stem's axis.
            var reach = Vector3.Transform(new Vector3(0f, 0f, size.X * 0.3f), turn);
            ShadedBox.Draw(WorldSpace.ToRender(at + reach + new Vector3(0f, 0.45f + (0.1f * i * top / 1.1f), 0f)), WorldSpace.ToRender(turn), new Vector3(0.2f, 0.05f, size.X * 0.6f), Colours.Lit(leaf, 0.9f + (0.06f * i)));
        }
    }

    // A round clock: a wooden rim round a cream dial, a tick at every hour, and its hands.
    private static void Clock(Vector3 at, Vector3 size, Color face, float seconds, bool standing)
    {
        var radius = size.X / 2f;
        if (!standing)
        {
            Hands(at, radius, seconds);
            return;
        }

        // The square's corners reach only about 0.85 of the radius, so the rim hides them.
        Box(at, new Vector3(0f, 0f, -0.015f), new Vector3(radius * 1.2f, radius * 1.2f, 0.03f), Frame);
        WallDisc.Draw(at + new Vector3(0f, 0f, -0.035f), radius, Frame);
        WallDisc.Draw(at + new Vector3(0f, 0f, -0.04f), radius * 0.84f, face);
        // Steps of three hours give four marks, a quarter turn apart.
        for (var hour = 0; hour < 12; hour += 3)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, hour * MathF.Tau / 12f);
            var mark = Vector3.Transform(new Vector3(0f, radius * 0.68f, 0f), turn);
            ShadedBox.Draw(WorldSpace.ToRender(at + mark + new Vector3(0f, 0f, -0.045f)), WorldSpace.ToRender(turn), new Vector3(0.02f, radius * 0.16f, 0.01f), HandColour);
        }

        Box(at, new Vector3(0f, 0f, -0.065f), new Vector3(0.04f, 0.04f, 0.01f), HandColour);
    }

    private static void Hands(Vector3 at, float radius, float seconds)
    {
        var now = DateTime.Now.TimeOfDay.TotalHours;
        // At 15:30 the hours are 15.5: this hand's share is 3.5 / 12, or 105 degrees, and the next
        // one's is 0.5, or 180. The second hand follows the passed-in seconds instead of the time
        // of day.
        Hand(at, (float)(now % 12 / 12), radius * 0.42f, 0.03f);
        Hand(at, (float)(now % 1), radius * 0.62f, 0.02f);
        if (!Motion.Reduced)
        {
            Hand(at, seconds % 60f / 60f, radius * 0.66f, 0.01f);
        }
    }

    // A hand turned clockwise from twelve by a share of its round, seen from the room.
    private static void Hand(Vector3 at, float share, float length, float width)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -share * MathF.Tau);
        // The box is drawn about its centre, so half the length is turned to keep one end on the
        // clock's middle.
        var middle = Vector3.Transform(new Vector3(0f, length / 2f, 0f), turn);
        ShadedBox.Draw(WorldSpace.ToRender(at + middle + new Vector3(0f, 0f, -0.06f)), WorldSpace.ToRender(turn), new Vector3(width, length, 0.01f), HandColour);
    }

    // A cord along the wall with pennants hung from it, each narrowing in steps to its point, in the shelves' colours and cream by turns.
    private static void Bunting(Vector3 at, float width)
    {
        Box(at, new Vector3(0f, 0.12f, -0.05f), new Vector3(width, 0.015f, 0.015f), Cord);
        // Rounds down, and the spare cord is left at the +x end: a width of 2.2 hangs four
        // pennants, at -0.85, -0.35, 0.15 and 0.65. Under 0.5 there is only the cord.
        var count = (int)(width / 0.5f);
        for (var i = 0; i < count; i++)
        {
            var x = (-width / 2f) + 0.25f + (i * 0.5f);
            // Halving i moves the spines on by one at each even pennant; using i itself would skip
            // every other colour.
            var colour = i % 2 == 1 ? Notes[0] : Spines[(i / 2) % Spines.Length];
            for (var step = 0; step < 3; step++)
            {
                Box(at, new Vector3(x, 0.07f - (step * 0.08f), -0.05f), new Vector3(0.3f - (step * 0.1f), 0.08f, 0.01f), colour);
            }
        }
    }

    private static void Books(Vector3 at, Vector3 size, Color wood)
    {
        // The case is one solid box, its front set back so that the books, largely buried in it,
        // stand out by 0.03.
        Box(at, new Vector3(0f, size.Y / 2f, 0.02f), size with { Z = size.Z - 0.04f }, wood);
        const int rows = 4;
        var rowHeight = size.Y / rows;
        for (var row = 0; row < rows; row++)
        {
            for (var block = 0; block < 3; block++)
            {
                var width = (size.X - 0.12f) / 3f;
                var x = -size.X / 2f + 0.06f + (width * (block + 0.5f));
                // Heights cycle through 0.62, 0.70 and 0.78 of a row. With the 0.06 lift, the
                // tallest stays inside its row only while rows are higher than about 0.27.
                var tall = rowHeight * (0.62f + (0.08f * ((row + block) % 3)));
                Box(at, new Vector3(x, (row * rowHeight) + 0.06f + (tall / 2f), -0.02f), new Vector3(width - 0.03f, tall, size.Z - 0.06f), Spines[(row + (block * 2)) % Spines.Length]);
            }
        }
    }

    /// <summary>
    /// Offsets and sides follow the world's axes, since no rotation is passed on: a turned room
    /// moves a prop's point but does not turn these boxes.
    /// </summary>
    private static void Box(Vector3 at, Vector3 offset, Vector3 size, Color colour) =>
        ShadedBox.Draw(WorldSpace.ToRender(at + offset), Quaternion.Identity, size, colour);
}
