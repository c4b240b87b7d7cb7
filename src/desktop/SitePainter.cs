using System.Numerics;
using Fernhollow.Platform.Scene;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// An unbought room as a building site waiting: the bare slab with the walls' footings marked on it,
/// stakes at its corners with tape strung between them, a stack of bricks, a heap of sand and a signboard.
/// A plot that faces a side, where it is seen only in part beside the open rooms, keeps its board and bricks
/// in the half on that side and its sand in the other, so that what shows of it stands whole.
/// </summary>
internal static class SitePainter
{
    private const float StakeInset = 0.3f;
    private const float TapeHeight = 0.5f;

    private static readonly Color Stake = new(232, 170, 80, 255);
    private static readonly Color Tape = new(242, 178, 84, 255);
    private static readonly Color Footing = new(186, 176, 160, 255);
    private static readonly Color Brick = new(196, 112, 84, 255);
    private static readonly Color Sand = new(230, 200, 140, 255);
    private static readonly Color Board = new(255, 248, 236, 255);
    private static readonly Color Post = new(140, 94, 66, 255);

    public static void Draw(SceneObject node, Vector3 centre, Vector3 size, Color slab, Vector3 front)
    {
        var side = MathF.Sign(front.X);
        Box(node, centre, size, slab);
        var half = size / 2;
        var top = centre.Y + half.Y;
        Box(node, new Vector3(0f, top + 0.06f, half.Z - 0.2f), new Vector3(size.X - 0.2f, 0.12f, 0.2f), Footing);
        Box(node, new Vector3(-half.X + 0.2f, top + 0.06f, 0.5f), new Vector3(0.2f, 0.12f, size.Z - 1.4f), Footing);
        Box(node, new Vector3(half.X - 0.2f, top + 0.06f, 0.5f), new Vector3(0.2f, 0.12f, size.Z - 1.4f), Footing);

        var x = half.X - StakeInset;
        var z = half.Z - StakeInset;
        for (var corner = 0; corner < 4; corner++)
        {
            var cx = (corner & 1) == 0 ? -x : x;
            var cz = (corner & 2) == 0 ? -z : z;
            Box(node, new Vector3(cx, top + 0.3f, cz), new Vector3(0.08f, 0.6f, 0.08f), Stake);
        }

        Box(node, new Vector3(0f, top + TapeHeight, -z), new Vector3(2f * x, 0.04f, 0.02f), Tape);
        Box(node, new Vector3(-x, top + TapeHeight, 0f), new Vector3(0.02f, 0.04f, 2f * z), Tape);
        Box(node, new Vector3(x, top + TapeHeight, 0f), new Vector3(0.02f, 0.04f, 2f * z), Tape);

        for (var layer = 0; layer < 3; layer++)
        {
            for (var i = 0; i < 3 - layer; i++)
            {
                Box(node, new Vector3((side > 0 ? 1.6f : -2.6f) + (i * 0.5f) + (layer * 0.25f), top + 0.1f + (layer * 0.2f), 1.4f), new Vector3(0.46f, 0.18f, 0.9f), Colours.Lit(Brick, 0.92f + (0.06f * ((i + layer) % 2))));
            }
        }

        var sand = side == 0 ? 2.2f : -2.2f * side;
        Box(node, new Vector3(sand, top + 0.18f, 1.8f), new Vector3(1.6f, 0.36f, 1.2f), Sand);
        Box(node, new Vector3(sand, top + 0.42f, 1.8f), new Vector3(0.9f, 0.2f, 0.7f), Colours.Lit(Sand, 1.05f));

        var board = side * 2.6f;
        Box(node, new Vector3(board - 0.5f, top + 0.6f, -2.6f), new Vector3(0.08f, 1.2f, 0.08f), Post);
        Box(node, new Vector3(board + 0.5f, top + 0.6f, -2.6f), new Vector3(0.08f, 1.2f, 0.08f), Post);
        Box(node, new Vector3(board, top + 1.05f, -2.64f), new Vector3(1.4f, 0.6f, 0.04f), Board);
        Box(node, new Vector3(board, top + 1.05f, -2.67f), new Vector3(1.1f, 0.12f, 0.02f), Tape);
    }

    private static void Box(SceneObject node, Vector3 localCentre, Vector3 size, Color colour) => ShadedBox.Draw(node, localCentre, size, colour);
}
