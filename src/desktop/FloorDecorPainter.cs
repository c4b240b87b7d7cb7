using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws the low things on a room's floor that make it lived in: a basket of knitting, a cat asleep in its
/// basket, low shelves, footstools, and the standard lamps of its corners.
/// </summary>
internal static class FloorDecorPainter
{
    internal static readonly Color Wicker = new(196, 150, 96, 255);
    private static readonly Color Wood = new(128, 84, 58, 255);
    private static readonly Color Needle = new(214, 176, 96, 255);
    private static readonly Color Cushion = new(120, 150, 190, 255);
    private static readonly Color Shade = new(250, 228, 184, 255);
    private static readonly Color Cream = new(255, 248, 236, 255);

    public static void Draw(Vector3 at, in Prop prop, Color colour)
    {
        var size = prop.Size;
        switch (prop.Kind)
        {
            case PropKind.Basket:
                Basket(at, size, colour);
                break;
            case PropKind.LowShelf:
                LowShelf(at, prop, colour);
                break;
            case PropKind.Footstool:
                Box(at, new Vector3(0f, size.Y - 0.1f, 0f), new Vector3(size.X, 0.16f, size.Z), colour);
                Box(at, new Vector3(0f, size.Y - 0.01f, 0f), new Vector3(size.X - 0.08f, 0.03f, size.Z - 0.08f), Colours.Lit(colour, 1.1f));
                Box(at, new Vector3(0f, (size.Y - 0.18f) / 2f, 0f), new Vector3(size.X - 0.12f, size.Y - 0.18f, size.Z - 0.12f), Wood);
                break;
            default:
                Box(at, new Vector3(0f, 0.02f, 0f), new Vector3(size.X * 0.7f, 0.04f, size.Z * 0.7f), Wood);
                Box(at, new Vector3(0f, size.Y / 2f, 0f), new Vector3(0.04f, size.Y, 0.04f), Wood);
                Box(at, new Vector3(0f, size.Y - 0.02f, 0f), new Vector3(size.X, 0.32f, size.Z), Shade);
                Box(at, new Vector3(0f, size.Y - 0.2f, 0f), new Vector3(0.12f, 0.05f, 0.12f), Colours.Lit(colour, 1.2f));
                break;
        }
    }

    // A wicker basket with balls of wool in and about its colour, two needles stuck through them.
    private static void Basket(Vector3 at, Vector3 size, Color wool)
    {
        var rim = size.Y * 0.65f;
        Box(at, new Vector3(0f, rim / 2f, 0f), new Vector3(size.X, rim, size.Z), Wicker);
        Box(at, new Vector3(0f, rim, 0f), new Vector3(size.X + 0.03f, 0.04f, size.Z + 0.03f), Colours.Lit(Wicker, 0.85f));
        Box(at, new Vector3(-0.1f, rim + 0.04f, 0.02f), new Vector3(0.16f, 0.15f, 0.16f), wool);
        Box(at, new Vector3(0.1f, rim + 0.02f, -0.04f), new Vector3(0.15f, 0.13f, 0.15f), Colours.Toward(wool, Cream, 0.45f));
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.45f);
        for (var i = -1; i <= 1; i += 2)
        {
            ShadedBox.Draw(WorldSpace.ToRender(at + new Vector3(-0.04f + (0.05f * i), rim + 0.16f, 0.02f)), WorldSpace.ToRender(tilt), new Vector3(0.015f, 0.32f, 0.015f), Needle);
        }
    }

    // Curled nose to tail on a cushion in its basket, its flank rising and falling with slow breaths; still where motion is reduced.
    // The basket's rim is lowest at the front, so that the cat shows over it.
    public static void Cat(Vector3 at, Vector3 size, Color fur, float seconds, bool standing)
    {
        if (!standing)
        {
            Curled(at, fur, seconds);
            return;
        }

        Box(at, new Vector3(0f, 0.04f, 0f), new Vector3(size.X, 0.08f, size.Z), Wicker);
        Box(at, new Vector3(0f, 0.09f, 0f), new Vector3(size.X - 0.08f, 0.02f, size.Z - 0.08f), Cushion);
        Box(at, new Vector3(0f, 0.12f, (size.Z / 2f) - 0.02f), new Vector3(size.X, 0.24f, 0.04f), Colours.Lit(Wicker, 0.9f));
        Box(at, new Vector3(0f, 0.06f, (-size.Z / 2f) + 0.02f), new Vector3(size.X, 0.12f, 0.04f), Colours.Lit(Wicker, 0.9f));
        for (var side = -1; side <= 1; side += 2)
        {
            Box(at, new Vector3(side * ((size.X / 2f) - 0.02f), 0.09f, 0f), new Vector3(0.04f, 0.18f, size.Z), Colours.Lit(Wicker, 0.9f));
        }
    }

    private static void Curled(Vector3 at, Color fur, float seconds)
    {
        var breath = Motion.Reduced ? 0f : 0.5f + (0.5f * MathF.Sin(seconds * 2.4f));
        var flank = 0.14f + (0.025f * breath);
        Box(at, new Vector3(-0.04f, 0.1f + (flank / 2f), 0f), new Vector3(0.34f, flank, 0.26f), fur);
        Box(at, new Vector3(0.16f, 0.18f, -0.08f), new Vector3(0.15f, 0.12f, 0.14f), fur);
        Box(at, new Vector3(0.13f, 0.255f, -0.08f), new Vector3(0.04f, 0.05f, 0.04f), fur);
        Box(at, new Vector3(0.2f, 0.255f, -0.08f), new Vector3(0.04f, 0.05f, 0.04f), fur);
        Box(at, new Vector3(0.2f, 0.18f, -0.151f), new Vector3(0.05f, 0.01f, 0.01f), Colours.Lit(fur, 0.5f));
        Box(at, new Vector3(0.02f, 0.14f, -0.15f), new Vector3(0.3f, 0.05f, 0.06f), Colours.Lit(fur, 0.85f));
    }

    // A knee-high shelf of books; one running along z stands against a side wall, its books toward the room.
    private static void LowShelf(Vector3 at, in Prop prop, Color wood)
    {
        var size = prop.Size;
        var alongZ = size.Z > size.X;
        var length = alongZ ? size.Z : size.X;
        var deep = alongZ ? size.X : size.Z;
        var toward = alongZ ? -MathF.Sign(prop.Position.X) : -1f;
        Part(at, alongZ, new Vector3(0f, size.Y / 2f, 0f), new Vector3(length, size.Y, deep), Colours.Lit(wood, 0.8f));
        Part(at, alongZ, new Vector3(0f, size.Y + 0.015f, 0f), new Vector3(length + 0.04f, 0.03f, deep + 0.03f), wood);

        // Three runs of books, each standing a little proud of the shelf's face, so that the carcass need not be drawn open.
        const int runs = 3;
        var width = (length - 0.12f) / runs;
        for (var i = 0; i < runs; i++)
        {
            var along = (-length / 2f) + 0.06f + (width * (i + 0.5f));
            var tall = 0.34f + (0.05f * (i % 2));
            Part(at, alongZ, new Vector3(along, 0.07f + (tall / 2f), toward * 0.02f), new Vector3(width - 0.04f, tall, deep), PropPainter.Spines[(i * 2) % PropPainter.Spines.Length]);
        }
    }

    // A box given along a shelf's length, up and across its depth, laid along z where the shelf runs so.
    private static void Part(Vector3 at, bool alongZ, Vector3 offset, Vector3 size, Color colour) =>
        Box(at, alongZ ? new Vector3(offset.Z, offset.Y, offset.X) : offset, alongZ ? new Vector3(size.Z, size.Y, size.X) : size, colour);

    private static void Box(Vector3 at, Vector3 offset, Vector3 size, Color colour) =>
        ShadedBox.Draw(WorldSpace.ToRender(at + offset), Quaternion.Identity, size, colour);
}
