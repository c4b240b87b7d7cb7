using Raylib_cs;
using static Fernhollow.Desktop.RoomModels;

namespace Fernhollow.Desktop;

/// <summary>
/// The dining room's and the dance hall's own furnishing that nobody uses: a round table laid for tea, a trolley of
/// puddings, and the chairs by the dance floor for sitting out with a drink.
/// </summary>
internal static class ServingModels
{
    private static readonly Color Gilt = new(222, 184, 104, 255);
    private static readonly Color Velvet = new(178, 70, 86, 255);
    private static readonly Color Gingham = new(214, 128, 132, 255);
    private static readonly Color Cream = new(252, 238, 212, 255);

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
    };

    /// <summary>A side chair at (x, z) turned toward +z, its back behind it; its seat in a cover's colour, its frame in wood or a frame's colour.</summary>
    internal static ModelPart[] FacingChair(float x, float z, Color cover, Color? frame = null) =>
    [
        P(x, 0.42f, z, 0.4f, 0.05f, 0.4f, frame ?? Walnut), P(x, 0.7f, z - 0.18f, 0.4f, 0.52f, 0.05f, frame ?? WalnutLight),
        P(x - 0.16f, 0.2f, z - 0.16f, 0.04f, 0.4f, 0.04f, frame ?? Ebony), P(x + 0.16f, 0.2f, z - 0.16f, 0.04f, 0.4f, 0.04f, frame ?? Ebony),
        P(x - 0.16f, 0.2f, z + 0.16f, 0.04f, 0.4f, 0.04f, frame ?? Ebony), P(x + 0.16f, 0.2f, z + 0.16f, 0.04f, 0.4f, 0.04f, frame ?? Ebony),
        P(x, 0.455f, z, 0.32f, 0.03f, 0.32f, cover), P(x, 0.72f, z - 0.15f, 0.3f, 0.3f, 0.02f, cover),
    ];

    private static ModelPart[] Shift(ModelPart[] parts, float z) => [.. parts.Select(p => p with { Centre = p.Centre with { Z = p.Centre.Z + z } })];
}
