using System.Numerics;
using Raylib_cs;
using static Fernhollow.Desktop.RoomModels;

namespace Fernhollow.Desktop;

/// <summary>
/// The low things along a room's front edge that make it that room and no other: the bedroom's slippers and walking frame, the lounge's
/// magazine rack, the dining room's high chair, the washroom's hamper and scale, the study's piles of books and its
/// waste-paper basket, the dance hall's records and music stand, the common room's draughts. Each is drawn in the
/// room's own frame, −z toward the open front; a part wearing the finish takes the prop's colour.
/// </summary>
internal static class EdgeModels
{
    private static readonly Color Wicker = FloorDecorPainter.Wicker;
    private static readonly Color WickerDark = Colours.Lit(Wicker, 0.82f);
    private static readonly Color WickerLight = Colours.Lit(Wicker, 1.12f);
    private static readonly Color CrateDark = Colours.Lit(Cloth, 0.82f);
    private static readonly Color[] Spines = PropPainter.Spines;

    private static readonly Dictionary<PropKind, ModelPart[]> Models = new()
    {
        // Set down side by side, one a little ahead of the other, a woolly bobble on each toe.
        [PropKind.Slippers] = [.. Slipper(-0.1f, 0.01f), .. Slipper(0.1f, -0.02f)],

        // Tubes bent into a frame open at the back, rubber feet below, grips at the handles and a bar across the front.
        [PropKind.WalkingFrame] =
        [
            P(-0.23f, 0.41f, -0.17f, 0.03f, 0.78f, 0.03f, Chrome), P(0.23f, 0.41f, -0.17f, 0.03f, 0.78f, 0.03f, Chrome),
            P(-0.23f, 0.41f, 0.17f, 0.03f, 0.78f, 0.03f, Chrome), P(0.23f, 0.41f, 0.17f, 0.03f, 0.78f, 0.03f, Chrome),
            P(-0.23f, 0.8f, 0, 0.03f, 0.03f, 0.37f, Chrome), P(0.23f, 0.8f, 0, 0.03f, 0.03f, 0.37f, Chrome), P(0, 0.8f, -0.17f, 0.49f, 0.03f, 0.03f, Chrome),
            P(-0.23f, 0.36f, 0, 0.03f, 0.03f, 0.37f, Chrome), P(0.23f, 0.36f, 0, 0.03f, 0.03f, 0.37f, Chrome),
            P(-0.23f, 0.825f, 0.1f, 0.05f, 0.03f, 0.16f, Disc), P(0.23f, 0.825f, 0.1f, 0.05f, 0.03f, 0.16f, Disc),
            P(-0.23f, 0.025f, -0.17f, 0.05f, 0.05f, 0.05f, Disc), P(0.23f, 0.025f, -0.17f, 0.05f, 0.05f, 0.05f, Disc),
            P(-0.23f, 0.025f, 0.17f, 0.05f, 0.05f, 0.05f, Disc), P(0.23f, 0.025f, 0.17f, 0.05f, 0.05f, 0.05f, Disc),
        ],

        // Two pockets either side of a divider, magazines and the paper standing in them, the handle over all.
        [PropKind.MagazineRack] =
        [
            P(0, 0.03f, 0, 0.46f, 0.06f, 0.28f, Walnut), P(-0.22f, 0.2f, 0, 0.04f, 0.36f, 0.3f, WalnutLight), P(0.22f, 0.2f, 0, 0.04f, 0.36f, 0.3f, WalnutLight),
            P(0, 0.15f, -0.14f, 0.42f, 0.14f, 0.02f, Walnut), P(0, 0.15f, 0.14f, 0.42f, 0.14f, 0.02f, Walnut), P(0, 0.22f, 0, 0.42f, 0.3f, 0.02f, Walnut),
            P(-0.06f, 0.27f, -0.08f, 0.34f, 0.38f, 0.03f, Spines[0]), P(0.05f, 0.25f, -0.05f, 0.3f, 0.34f, 0.03f, Spines[2]),
            P(0.02f, 0.29f, 0.07f, 0.36f, 0.4f, 0.03f, Spines[1]), P(-0.04f, 0.3f, 0.1f, 0.3f, 0.38f, 0.04f, Lace),
            P(-0.15f, 0.44f, 0, 0.03f, 0.14f, 0.03f, WalnutLight), P(0.15f, 0.44f, 0, 0.03f, 0.14f, 0.03f, WalnutLight), P(0, 0.52f, 0, 0.34f, 0.04f, 0.04f, WalnutLight),
        ],

        // Facing the room's front, its tray before the seat with a beaker on it, a cushion in the finish.
        [PropKind.HighChair] =
        [
            P(-0.19f, 0.3f, -0.21f, 0.04f, 0.6f, 0.04f, Walnut), P(0.19f, 0.3f, -0.21f, 0.04f, 0.6f, 0.04f, Walnut),
            P(-0.19f, 0.3f, 0.21f, 0.04f, 0.6f, 0.04f, Walnut), P(0.19f, 0.3f, 0.21f, 0.04f, 0.6f, 0.04f, Walnut),
            P(-0.19f, 0.12f, 0, 0.03f, 0.03f, 0.42f, Walnut), P(0.19f, 0.12f, 0, 0.03f, 0.03f, 0.42f, Walnut), P(0, 0.32f, -0.21f, 0.38f, 0.03f, 0.03f, WalnutLight),
            P(0, 0.62f, 0.02f, 0.42f, 0.05f, 0.42f, WalnutLight), new(new Vector3(0, 0.655f, 0.03f), new Vector3(0.3f, 0.03f, 0.3f), Lace, Role: PartRole.Finish),
            P(0, 0.78f, 0.2f, 0.36f, 0.3f, 0.04f, WalnutLight), P(0, 0.93f, 0.2f, 0.4f, 0.04f, 0.06f, Walnut),
            P(-0.17f, 0.76f, 0.02f, 0.03f, 0.03f, 0.4f, Walnut), P(0.17f, 0.76f, 0.02f, 0.03f, 0.03f, 0.4f, Walnut),
            P(-0.17f, 0.69f, -0.16f, 0.03f, 0.12f, 0.03f, Walnut), P(0.17f, 0.69f, -0.16f, 0.03f, 0.12f, 0.03f, Walnut),
            P(0, 0.78f, -0.19f, 0.44f, 0.03f, 0.14f, China), P(0, 0.8f, -0.25f, 0.44f, 0.02f, 0.02f, China), P(0.1f, 0.83f, -0.19f, 0.06f, 0.08f, 0.06f, Beaker),
        ],

        // Banded wicker under a lid, a towel in the finish caught under the lid at the front.
        [PropKind.LaundryHamper] =
        [
            P(0, 0.31f, 0, 0.44f, 0.62f, 0.38f, Wicker), P(0, 0.12f, 0, 0.45f, 0.03f, 0.39f, WickerDark), P(0, 0.3f, 0, 0.45f, 0.03f, 0.39f, WickerDark),
            P(0, 0.48f, 0, 0.45f, 0.03f, 0.39f, WickerDark), P(0, 0.65f, 0, 0.48f, 0.05f, 0.42f, WickerLight), P(0, 0.7f, 0, 0.1f, 0.04f, 0.06f, WickerDark),
            new(new Vector3(0.1f, 0.55f, -0.2f), new Vector3(0.18f, 0.16f, 0.02f), Lace, Role: PartRole.Finish),
            new(new Vector3(0.1f, 0.625f, -0.17f), new Vector3(0.18f, 0.02f, 0.06f), Lace, Role: PartRole.Finish),
        ],

        // A platform to stand on, its post at the back carrying the beam and its weight at eye level for the nurse.
        [PropKind.WeighingScale] =
        [
            P(0, 0.04f, -0.04f, 0.38f, 0.08f, 0.38f, China), P(0, 0.085f, -0.05f, 0.3f, 0.01f, 0.3f, Cloth), P(0, 0.06f, 0.18f, 0.16f, 0.12f, 0.1f, China),
            P(0, 0.55f, 0.18f, 0.06f, 0.94f, 0.06f, China), P(0, 0.98f, 0.17f, 0.2f, 0.1f, 0.08f, Chrome),
            P(0, 0.92f, 0.13f, 0.34f, 0.03f, 0.03f, Brass), P(0.06f, 0.92f, 0.13f, 0.05f, 0.05f, 0.05f, Chrome),
        ],

        // A tall pile and a short one, no two books quite the same size, none squared up.
        [PropKind.BookStack] =
        [
            .. Pile(-0.16f, [(0.3f, 0.08f, 0f), (0.28f, 0.06f, 0.02f), (0.3f, 0.1f, -0.01f), (0.26f, 0.07f, 0.02f), (0.27f, 0.09f, -0.02f), (0.22f, 0.06f, 0.01f)]),
            .. Pile(0.18f, [(0.28f, 0.09f, 0f), (0.3f, 0.07f, 0.01f), (0.24f, 0.06f, -0.01f)]),
        ],

        // A tin basket in the finish, crumpled paper in it, and two balls that missed.
        [PropKind.WastePaperBasket] =
        [
            new(new Vector3(-0.07f, 0.16f, 0), new Vector3(0.26f, 0.32f, 0.26f), Lace, Role: PartRole.Finish), P(-0.07f, 0.325f, 0, 0.29f, 0.03f, 0.29f, Chrome),
            P(-0.1f, 0.35f, 0.02f, 0.1f, 0.09f, 0.1f, Lace), P(-0.02f, 0.34f, -0.04f, 0.09f, 0.08f, 0.09f, Cups), P(-0.08f, 0.37f, -0.02f, 0.08f, 0.06f, 0.08f, Cups),
            P(0.14f, 0.04f, -0.06f, 0.09f, 0.08f, 0.09f, Lace), P(0.19f, 0.035f, 0.06f, 0.07f, 0.07f, 0.07f, Cups),
        ],

        // A slatted crate, records filed on end in it showing their sleeves' edges, one pulled up half out.
        [PropKind.RecordCrate] =
        [
            P(0, 0.015f, 0, 0.6f, 0.03f, 0.38f, CrateDark), P(-0.29f, 0.16f, 0, 0.03f, 0.3f, 0.38f, CrateDark), P(0.29f, 0.16f, 0, 0.03f, 0.3f, 0.38f, CrateDark),
            P(0, 0.08f, -0.185f, 0.6f, 0.1f, 0.02f, Cloth), P(0, 0.23f, -0.185f, 0.6f, 0.1f, 0.02f, Cloth),
            P(0, 0.08f, 0.185f, 0.6f, 0.1f, 0.02f, Cloth), P(0, 0.23f, 0.185f, 0.6f, 0.1f, 0.02f, Cloth),
            .. Records(),
        ],

        // Feet, a post and a sloped desk in the finish, two sheets of music open toward the room.
        [PropKind.MusicStand] =
        [
            new(new Vector3(0, 0.015f, 0.02f), new Vector3(0.4f, 0.03f, 0.04f), Disc, Role: PartRole.Finish),
            new(new Vector3(0, 0.015f, 0.06f), new Vector3(0.04f, 0.03f, 0.26f), Disc, Role: PartRole.Finish),
            new(new Vector3(0, 0.37f, 0.05f), new Vector3(0.03f, 0.72f, 0.03f), Disc, Role: PartRole.Finish),
            new(new Vector3(0, 0.86f, 0.06f), new Vector3(0.44f, 0.26f, 0.02f), Disc, Role: PartRole.Finish),
            new(new Vector3(0, 0.74f, 0.02f), new Vector3(0.44f, 0.03f, 0.07f), Disc, Role: PartRole.Finish),
            P(-0.11f, 0.87f, 0.045f, 0.2f, 0.23f, 0.005f, Lace), P(0.11f, 0.875f, 0.045f, 0.2f, 0.22f, 0.005f, Cups),
            P(-0.11f, 0.92f, 0.04f, 0.16f, 0.01f, 0.004f, Disc), P(-0.11f, 0.85f, 0.04f, 0.16f, 0.01f, 0.004f, Disc),
            P(0.11f, 0.92f, 0.04f, 0.16f, 0.01f, 0.004f, Disc), P(0.11f, 0.85f, 0.04f, 0.16f, 0.01f, 0.004f, Disc),
        ],

        // A low table, a board of squares on it and a game part played, one piece taken and set by.
        [PropKind.GamesTable] =
        [
            P(0, 0.47f, 0, 0.72f, 0.04f, 0.6f, WalnutLight), P(0, 0.42f, 0, 0.64f, 0.06f, 0.52f, Walnut),
            P(-0.31f, 0.21f, -0.25f, 0.05f, 0.42f, 0.05f, Walnut), P(0.31f, 0.21f, -0.25f, 0.05f, 0.42f, 0.05f, Walnut),
            P(-0.31f, 0.21f, 0.25f, 0.05f, 0.42f, 0.05f, Walnut), P(0.31f, 0.21f, 0.25f, 0.05f, 0.42f, 0.05f, Walnut),
            P(0, 0.495f, 0, 0.4f, 0.01f, 0.4f, Lace), .. Squares(),
            P(-0.15f, 0.51f, -0.15f, 0.06f, 0.02f, 0.06f, Sleeve), P(0.05f, 0.51f, -0.15f, 0.06f, 0.02f, 0.06f, Sleeve), P(0.15f, 0.51f, -0.05f, 0.06f, 0.02f, 0.06f, Sleeve),
            P(-0.05f, 0.51f, 0.15f, 0.06f, 0.02f, 0.06f, Cups), P(0.15f, 0.51f, 0.15f, 0.06f, 0.02f, 0.06f, Cups), P(0.05f, 0.51f, 0.05f, 0.06f, 0.02f, 0.06f, Cups),
            P(0.28f, 0.5f, 0.2f, 0.06f, 0.02f, 0.06f, Sleeve),
        ],
    };

    /// <summary>Draws the prop of this kind at a point of the floor, if it is one of the front edge's own.</summary>
    public static bool TryDraw(Vector3 at, PropKind kind, Color finish)
    {
        if (!Models.TryGetValue(kind, out var parts))
        {
            return false;
        }

        foreach (var part in parts)
        {
            ShadedBox.Draw(WorldSpace.ToRender(at + part.Centre), Quaternion.Identity, part.Size, part.Role == PartRole.Finish ? finish : part.Colour);
        }

        return true;
    }

    private static ModelPart[] Slipper(float x, float z) =>
    [
        P(x, 0.015f, z, 0.14f, 0.03f, 0.3f, Ebony), P(x, 0.035f, z + 0.05f, 0.11f, 0.01f, 0.16f, Lace),
        new(new Vector3(x, 0.06f, z - 0.06f), new Vector3(0.14f, 0.07f, 0.17f), Lace, Role: PartRole.Finish),
        new(new Vector3(x, 0.05f, z + 0.14f), new Vector3(0.14f, 0.05f, 0.03f), Lace, Role: PartRole.Finish), P(x, 0.1f, z - 0.12f, 0.06f, 0.04f, 0.05f, Lace),
    ];

    // Books lying one on another from the floor up, each given across, thick and how far off square, in the shelves' colours.
    private static IEnumerable<ModelPart> Pile(float x, (float Across, float Thick, float Off)[] books)
    {
        var y = 0f;
        for (var i = 0; i < books.Length; i++)
        {
            var (across, thick, off) = books[i];
            yield return P(x + off, y + (thick / 2f), off / 2f, across, thick, 0.24f - (0.02f * (i % 3)), Spines[(i * 2) % Spines.Length]);
            y += thick;
        }
    }

    private static IEnumerable<ModelPart> Records()
    {
        Color[] sleeves = [Sleeve, Spines[1], Lace, Spines[2], Disc, Spines[3], Petal, Spines[4]];
        for (var i = 0; i < sleeves.Length; i++)
        {
            var tall = i == 5 ? 0.4f : 0.3f + (0.02f * (i % 3));
            yield return P(-0.24f + (i * 0.068f), 0.03f + (tall / 2f), 0, 0.045f, tall, 0.33f, sleeves[i]);
        }
    }

    // The dark squares of a board four by four, the corner nearest the room's front dark.
    private static IEnumerable<ModelPart> Squares()
    {
        for (var i = 0; i < 4; i++)
        {
            for (var j = (i % 2); j < 4; j += 2)
            {
                yield return P(-0.15f + (0.1f * i), 0.5f, -0.15f + (0.1f * j), 0.1f, 0.005f, 0.1f, Ebony);
            }
        }
    }
}
