using Raylib_cs;
using static Fernhollow.Desktop.RoomModels;

namespace Fernhollow.Desktop;

/// <summary>
/// The front halves' own furnishing that nobody uses: the dining room's round table laid for tea and its trolley of
/// puddings; the washroom's slipper bath, the corner where the laundry waits and a shelf of jars; the study's reading
/// table with its lamp and open books, a globe on its stand and a leather chair by its books; and the dance hall's
/// chairs by the floor for sitting out with a drink.
/// </summary>
internal static class DecorModels
{
    private static readonly Color Gilt = new(222, 184, 104, 255);
    private static readonly Color Velvet = new(178, 70, 86, 255);
    private static readonly Color Gingham = new(214, 128, 132, 255);
    private static readonly Color Cream = new(252, 238, 212, 255);
    private static readonly Color Enamel = new(120, 168, 176, 255);
    private static readonly Color Willow = new(200, 156, 100, 255);
    private static readonly Color Banker = new(64, 128, 92, 255);
    private static readonly Color Oxblood = new(128, 52, 48, 255);
    private static readonly Color Ocean = new(92, 150, 196, 255);
    private static readonly Color Land = new(206, 190, 120, 255);

    public static Dictionary<ModelKind, ModelPart[]> Models { get; } = new()
    {
        // A round table under a long cloth, its teapot, cake stand and cups out; a chair at each side and one behind, turned to it.
        [ModelKind.TeaRound] =
        [
            P(0, 0.36f, 0.2f, 0.9f, 0.7f, 0.9f, Gingham), P(0, 0.7f, 0.2f, 1.04f, 0.04f, 1.04f, Gingham), P(0, 0.725f, 0.2f, 0.7f, 0.01f, 0.7f, Lace),
            P(-0.18f, 0.82f, 0.12f, 0.22f, 0.17f, 0.2f, China), P(-0.18f, 0.92f, 0.12f, 0.1f, 0.04f, 0.1f, Petal), P(-0.34f, 0.83f, 0.12f, 0.12f, 0.05f, 0.05f, China),
            P(0.2f, 0.76f, 0.08f, 0.28f, 0.02f, 0.28f, China), P(0.2f, 0.84f, 0.08f, 0.03f, 0.16f, 0.03f, Brass), P(0.2f, 0.92f, 0.08f, 0.2f, 0.02f, 0.2f, China),
            P(0.13f, 0.79f, 0.14f, 0.09f, 0.05f, 0.09f, Petal), P(0.27f, 0.79f, 0.02f, 0.09f, 0.05f, 0.09f, Posy), P(0.2f, 0.95f, 0.08f, 0.08f, 0.05f, 0.08f, Lemon),
            P(0.24f, 0.745f, 0.52f, 0.14f, 0.01f, 0.14f, China), P(0.24f, 0.775f, 0.52f, 0.08f, 0.06f, 0.08f, Cups),
            P(-0.24f, 0.745f, 0.52f, 0.14f, 0.01f, 0.14f, China), P(-0.24f, 0.775f, 0.52f, 0.08f, 0.06f, 0.08f, Cups),
            P(0f, 0.745f, -0.12f, 0.14f, 0.01f, 0.14f, China), P(0f, 0.775f, -0.12f, 0.08f, 0.06f, 0.08f, Cups),
            .. Shift(Chair(0.74f, 1f), 0.2f), .. Shift(Chair(-0.74f, -1f), 0.2f), .. FacingChair(0f, -0.55f, Moss),
        ],

        // Two shelves on a brass frame on castors: a cake, a jelly and a trifle on top, plates and cups below.
        [ModelKind.DessertTrolley] =
        [
            P(-0.4f, 0.48f, -0.2f, 0.03f, 0.8f, 0.03f, Brass), P(0.4f, 0.48f, -0.2f, 0.03f, 0.8f, 0.03f, Brass),
            P(-0.4f, 0.48f, 0.2f, 0.03f, 0.8f, 0.03f, Brass), P(0.4f, 0.48f, 0.2f, 0.03f, 0.8f, 0.03f, Brass),
            P(-0.4f, 0.05f, -0.2f, 0.05f, 0.1f, 0.05f, Disc), P(0.4f, 0.05f, -0.2f, 0.05f, 0.1f, 0.05f, Disc),
            P(-0.4f, 0.05f, 0.2f, 0.05f, 0.1f, 0.05f, Disc), P(0.4f, 0.05f, 0.2f, 0.05f, 0.1f, 0.05f, Disc),
            P(0, 0.3f, 0, 0.84f, 0.03f, 0.44f, Walnut), P(0, 0.72f, 0, 0.84f, 0.03f, 0.44f, WalnutLight), P(0.45f, 0.9f, 0, 0.03f, 0.03f, 0.44f, Brass),
            P(-0.2f, 0.8f, 0, 0.26f, 0.13f, 0.26f, Petal), P(-0.2f, 0.875f, 0, 0.24f, 0.02f, 0.24f, Cream), P(-0.2f, 0.9f, 0, 0.04f, 0.04f, 0.04f, Sleeve),
            P(0.15f, 0.79f, -0.08f, 0.14f, 0.12f, 0.14f, BeakerRose), P(0.2f, 0.79f, 0.12f, 0.1f, 0.12f, 0.1f, Lemon), P(0.2f, 0.855f, 0.12f, 0.1f, 0.02f, 0.1f, Cream),
            P(-0.2f, 0.35f, 0, 0.22f, 0.07f, 0.22f, China), P(0.18f, 0.345f, -0.06f, 0.08f, 0.06f, 0.08f, Cups), P(0.18f, 0.345f, 0.1f, 0.08f, 0.06f, 0.08f, Cups),
        ],

        // Gilt chairs in a row facing the floor, a little table of lemonade between the second and the third.
        [ModelKind.SittingOut] =
        [
            .. FacingChair(-0.85f, 0f, Velvet, Gilt), .. FacingChair(-0.3f, 0f, Velvet, Gilt), .. FacingChair(0.85f, 0f, Velvet, Gilt),
            P(0.28f, 0.02f, 0.02f, 0.3f, 0.04f, 0.3f, Walnut), P(0.28f, 0.28f, 0.02f, 0.05f, 0.5f, 0.05f, Walnut), P(0.28f, 0.54f, 0.02f, 0.36f, 0.03f, 0.36f, WalnutLight),
            P(0.22f, 0.64f, -0.02f, 0.1f, 0.17f, 0.1f, Jar), P(0.22f, 0.62f, -0.02f, 0.08f, 0.1f, 0.08f, Lemon),
            P(0.36f, 0.6f, 0.08f, 0.06f, 0.09f, 0.06f, Jar), P(0.36f, 0.58f, 0.08f, 0.05f, 0.04f, 0.05f, Lemon),
        ],

        // A bath on brass feet, its back raised at one end and its taps at the other, a towel over its side and a duck afloat.
        [ModelKind.SlipperBath] =
        [
            P(0, 0.42f, 0, 1.6f, 0.5f, 0.74f, Enamel), P(0, 0.69f, 0, 1.66f, 0.05f, 0.8f, China), P(0, 0.665f, 0, 1.44f, 0.02f, 0.58f, Pool),
            P(0.72f, 0.8f, 0, 0.2f, 0.2f, 0.78f, China), P(-0.74f, 0.8f, 0, 0.05f, 0.18f, 0.05f, Chrome), P(-0.69f, 0.88f, 0, 0.12f, 0.04f, 0.04f, Chrome),
            P(-0.66f, 0.1f, -0.26f, 0.1f, 0.2f, 0.1f, Brass), P(0.66f, 0.1f, -0.26f, 0.1f, 0.2f, 0.1f, Brass),
            P(-0.66f, 0.1f, 0.26f, 0.1f, 0.2f, 0.1f, Brass), P(0.66f, 0.1f, 0.26f, 0.1f, 0.2f, 0.1f, Brass),
            P(0.2f, 0.57f, 0.39f, 0.4f, 0.3f, 0.02f, Beaker), P(0.2f, 0.71f, 0.36f, 0.4f, 0.04f, 0.08f, Beaker), P(-0.3f, 0.7f, 0.05f, 0.08f, 0.07f, 0.1f, Lemon),
        ],

        // A clothes horse hung with towels, a chair with more folded on its seat, and a basket of washing.
        [ModelKind.LaundryCorner] =
        [
            P(0.05f, 0.45f, 0, 0.03f, 0.9f, 0.3f, WalnutLight), P(0.85f, 0.45f, 0, 0.03f, 0.9f, 0.3f, WalnutLight),
            P(0.45f, 0.86f, 0, 0.8f, 0.03f, 0.03f, WalnutLight), P(0.45f, 0.5f, 0, 0.8f, 0.03f, 0.03f, WalnutLight),
            P(0.25f, 0.72f, 0, 0.3f, 0.3f, 0.05f, Beaker), P(0.63f, 0.74f, 0, 0.32f, 0.26f, 0.05f, Tiles), P(0.45f, 0.42f, 0, 0.6f, 0.14f, 0.05f, Lace),
            .. FacingChair(-0.25f, 0f, Moss), P(-0.25f, 0.5f, 0.02f, 0.3f, 0.07f, 0.26f, Lace), P(-0.25f, 0.56f, 0.02f, 0.26f, 0.05f, 0.22f, BeakerRose),
            P(-0.68f, 0.2f, 0.04f, 0.3f, 0.4f, 0.28f, Willow), P(-0.68f, 0.41f, 0.04f, 0.32f, 0.03f, 0.3f, Colours.Lit(Willow, 0.85f)),
            P(-0.7f, 0.44f, 0.02f, 0.22f, 0.06f, 0.2f, Petal), P(-0.64f, 0.47f, 0.08f, 0.12f, 0.04f, 0.1f, Lace),
        ],

        // A low cupboard of jars: bath salts, cotton wool and soaps on top, small bottles on a shelf behind them.
        [ModelKind.JarShelf] =
        [
            P(0, 0.3f, 0, 0.9f, 0.6f, 0.36f, China), P(0, 0.62f, 0, 0.96f, 0.04f, 0.4f, Tiles),
            P(-0.22f, 0.32f, 0.185f, 0.4f, 0.48f, 0.01f, Colours.Lit(China, 0.94f)), P(0.22f, 0.32f, 0.185f, 0.4f, 0.48f, 0.01f, Colours.Lit(China, 0.94f)),
            P(-0.05f, 0.34f, 0.195f, 0.03f, 0.06f, 0.02f, Chrome), P(0.05f, 0.34f, 0.195f, 0.03f, 0.06f, 0.02f, Chrome),
            P(-0.32f, 0.71f, 0.06f, 0.14f, 0.14f, 0.14f, Jar), P(-0.32f, 0.69f, 0.06f, 0.12f, 0.08f, 0.12f, BeakerRose), P(-0.32f, 0.79f, 0.06f, 0.15f, 0.02f, 0.15f, Chrome),
            P(-0.1f, 0.7f, 0.06f, 0.12f, 0.12f, 0.12f, Jar), P(-0.1f, 0.7f, 0.06f, 0.1f, 0.08f, 0.1f, Lace), P(-0.1f, 0.77f, 0.06f, 0.13f, 0.02f, 0.13f, Chrome),
            P(0.14f, 0.67f, 0.08f, 0.16f, 0.05f, 0.1f, Lemon), P(0.32f, 0.72f, 0.06f, 0.12f, 0.16f, 0.12f, Jar), P(0.32f, 0.7f, 0.06f, 0.1f, 0.1f, 0.1f, Pool),
            P(0, 0.76f, -0.13f, 0.9f, 0.03f, 0.12f, Tiles), P(-0.25f, 0.82f, -0.13f, 0.06f, 0.1f, 0.06f, Beaker), P(0f, 0.83f, -0.13f, 0.06f, 0.12f, 0.06f, Moss),
            P(0.25f, 0.82f, -0.13f, 0.06f, 0.1f, 0.06f, Petal),
        ],

        // A long table on turned legs, a banker's lamp lit at one end, books lying open and more stacked; a chair at each end.
        [ModelKind.ReadingTable] =
        [
            P(0, 0.72f, 0, 1.5f, 0.05f, 0.8f, Walnut), P(0, 0.75f, 0, 1.3f, 0.01f, 0.6f, Moss),
            P(-0.68f, 0.35f, -0.34f, 0.07f, 0.7f, 0.07f, Ebony), P(0.68f, 0.35f, -0.34f, 0.07f, 0.7f, 0.07f, Ebony),
            P(-0.68f, 0.35f, 0.34f, 0.07f, 0.7f, 0.07f, Ebony), P(0.68f, 0.35f, 0.34f, 0.07f, 0.7f, 0.07f, Ebony),
            P(-0.5f, 0.77f, -0.2f, 0.16f, 0.04f, 0.1f, Brass), P(-0.5f, 0.87f, -0.2f, 0.03f, 0.18f, 0.03f, Brass),
            P(-0.5f, 0.97f, -0.2f, 0.32f, 0.07f, 0.13f, Banker), P(-0.5f, 0.93f, -0.2f, 0.24f, 0.01f, 0.09f, Amber),
            P(0.05f, 0.757f, 0.1f, 0.42f, 0.01f, 0.28f, Sleeve), P(0.05f, 0.767f, 0.1f, 0.38f, 0.02f, 0.25f, Lace), P(0.05f, 0.772f, 0.1f, 0.015f, 0.02f, 0.25f, Disc),
            P(-0.3f, 0.762f, 0.16f, 0.3f, 0.02f, 0.2f, Cups), P(-0.3f, 0.766f, 0.16f, 0.012f, 0.02f, 0.2f, Walnut),
            P(0.48f, 0.785f, -0.12f, 0.26f, 0.06f, 0.2f, PropPainter.Spines[1]), P(0.47f, 0.84f, -0.13f, 0.24f, 0.05f, 0.18f, PropPainter.Spines[2]),
            P(0.49f, 0.885f, -0.12f, 0.22f, 0.04f, 0.17f, PropPainter.Spines[0]),
            .. Chair(1.0f, 1f), .. Chair(-1.0f, -1f),
        ],

        // A globe of blue seas and sandy lands in a brass ring on a turned wooden stand.
        [ModelKind.FloorGlobe] =
        [
            P(0, 0.03f, 0, 0.5f, 0.06f, 0.5f, Walnut), P(0, 0.3f, 0, 0.08f, 0.5f, 0.08f, WalnutLight), P(0, 0.56f, 0, 0.5f, 0.04f, 0.5f, Walnut),
            P(0, 0.8f, 0, 0.44f, 0.26f, 0.44f, Ocean), P(0, 0.8f, 0, 0.3f, 0.42f, 0.3f, Ocean), P(0, 0.8f, 0, 0.38f, 0.36f, 0.38f, Ocean),
            P(0.06f, 0.86f, 0.17f, 0.16f, 0.12f, 0.06f, Land), P(-0.1f, 0.74f, 0.18f, 0.12f, 0.14f, 0.04f, Land), P(0.2f, 0.8f, -0.02f, 0.06f, 0.16f, 0.2f, Land),
            P(0.26f, 0.8f, 0, 0.03f, 0.3f, 0.03f, Brass), P(-0.26f, 0.8f, 0, 0.03f, 0.3f, 0.03f, Brass),
            P(0.2f, 0.6f, 0, 0.1f, 0.03f, 0.03f, Brass), P(-0.2f, 0.6f, 0, 0.1f, 0.03f, 0.03f, Brass), P(0, 1.03f, 0, 0.04f, 0.04f, 0.04f, Brass),
        ],

        // A deep leather chair turned toward the room, a footstool before it and a little table of books at its side.
        [ModelKind.ClubChair] =
        [
            P(0.2f, 0.12f, -0.05f, 0.78f, 0.24f, 0.72f, Ebony), P(0.2f, 0.32f, -0.03f, 0.8f, 0.2f, 0.74f, Oxblood), P(0.2f, 0.44f, 0.02f, 0.56f, 0.06f, 0.56f, Colours.Lit(Oxblood, 1.15f)),
            P(0.2f, 0.68f, -0.34f, 0.8f, 0.52f, 0.16f, Oxblood), P(0.55f, 0.5f, -0.03f, 0.14f, 0.24f, 0.72f, Oxblood), P(-0.15f, 0.5f, -0.03f, 0.14f, 0.24f, 0.72f, Oxblood),
            P(0.2f, 0.14f, 0.45f, 0.46f, 0.2f, 0.3f, Ebony), P(0.2f, 0.26f, 0.45f, 0.44f, 0.05f, 0.28f, Oxblood),
            P(-0.5f, 0.02f, -0.1f, 0.26f, 0.04f, 0.26f, Walnut), P(-0.5f, 0.25f, -0.1f, 0.05f, 0.46f, 0.05f, Walnut), P(-0.5f, 0.5f, -0.1f, 0.36f, 0.03f, 0.36f, WalnutLight),
            P(-0.52f, 0.54f, -0.12f, 0.2f, 0.05f, 0.15f, PropPainter.Spines[3]), P(-0.5f, 0.585f, -0.1f, 0.18f, 0.04f, 0.14f, PropPainter.Spines[4]),
            P(-0.44f, 0.55f, 0.02f, 0.07f, 0.08f, 0.07f, Cups),
        ],
    };

    /// <summary>A side chair at (x, z) turned toward +z, its back behind it; its seat in a cover's colour, its frame in wood or a frame's colour.</summary>
    private static ModelPart[] FacingChair(float x, float z, Color cover, Color? frame = null) =>
    [
        P(x, 0.42f, z, 0.4f, 0.05f, 0.4f, frame ?? Walnut), P(x, 0.7f, z - 0.18f, 0.4f, 0.52f, 0.05f, frame ?? WalnutLight),
        P(x - 0.16f, 0.2f, z - 0.16f, 0.04f, 0.4f, 0.04f, frame ?? Ebony), P(x + 0.16f, 0.2f, z - 0.16f, 0.04f, 0.4f, 0.04f, frame ?? Ebony),
        P(x - 0.16f, 0.2f, z + 0.16f, 0.04f, 0.4f, 0.04f, frame ?? Ebony), P(x + 0.16f, 0.2f, z + 0.16f, 0.04f, 0.4f, 0.04f, frame ?? Ebony),
        P(x, 0.455f, z, 0.32f, 0.03f, 0.32f, cover), P(x, 0.72f, z - 0.15f, 0.3f, 0.3f, 0.02f, cover),
    ];

    private static ModelPart[] Shift(ModelPart[] parts, float z) => [.. parts.Select(p => p with { Centre = p.Centre with { Z = p.Centre.Z + z } })];
}
