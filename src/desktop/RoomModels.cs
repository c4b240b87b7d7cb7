using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Looks a kind wears in one room only, so that no two rooms show the same box: the common room's
/// radiogram and the lounge's gramophone in the jukebox's place, the washroom's drinking fountain and the lounge's water jar in the water cooler's;
/// and the bedroom's own furniture that nobody uses, its reading corner, tea table and chest of drawers. The other rooms' own
/// furnishing stands in <see cref="DecorModels"/>.
/// </summary>
internal static class RoomModels
{
    internal static readonly Color Walnut = new(120, 78, 52, 255);
    internal static readonly Color WalnutLight = new(150, 100, 68, 255);
    internal static readonly Color Cloth = new(206, 186, 150, 255);
    internal static readonly Color Amber = new(236, 196, 120, 255);
    internal static readonly Color Brass = new(214, 176, 96, 255);
    internal static readonly Color Sleeve = new(196, 86, 80, 255);
    internal static readonly Color Disc = new(44, 40, 42, 255);
    internal static readonly Color China = new(244, 246, 244, 255);
    internal static readonly Color Tiles = new(176, 210, 214, 255);
    internal static readonly Color Chrome = new(200, 206, 212, 255);
    internal static readonly Color Pool = new(186, 216, 226, 255);
    internal static readonly Color Cups = new(250, 240, 222, 255);
    internal static readonly Color Beaker = new(242, 178, 84, 255);
    internal static readonly Color BeakerRose = new(222, 126, 110, 255);
    internal static readonly Color Ebony = new(82, 56, 44, 255);
    internal static readonly Color Horn = new(226, 186, 104, 255);
    internal static readonly Color Jar = new(200, 226, 236, 255);
    internal static readonly Color Lemon = new(246, 222, 110, 255);
    internal static readonly Color Moss = new(118, 150, 112, 255);
    internal static readonly Color MossLight = new(146, 178, 136, 255);
    internal static readonly Color Petal = new(236, 140, 150, 255);
    internal static readonly Color Posy = new(250, 214, 110, 255);
    internal static readonly Color Lace = new(248, 242, 230, 255);

    private static readonly Dictionary<ModelKind, ModelPart[]> Models = new()
    {
        // A long low cabinet on splayed legs, its lid raised over a record on the turntable, its speaker's cloth beside a dial that glows whether or not anyone listens.
        [ModelKind.Radiogram] =
        [
            P(0, 0.52f, -0.02f, 1.1f, 0.56f, 0.44f, Walnut), P(0, 0.82f, -0.02f, 1.14f, 0.04f, 0.48f, WalnutLight),
            P(-0.46f, 0.12f, 0.1f, 0.06f, 0.24f, 0.06f, Walnut), P(0.46f, 0.12f, 0.1f, 0.06f, 0.24f, 0.06f, Walnut),
            P(-0.24f, 0.5f, 0.205f, 0.5f, 0.42f, 0.01f, Cloth), new(new Vector3(0.28f, 0.6f, 0.205f), new Vector3(0.38f, 0.14f, 0.01f), Amber, Role: PartRole.Dial),
            P(0.2f, 0.42f, 0.215f, 0.06f, 0.06f, 0.03f, Brass), P(0.36f, 0.42f, 0.215f, 0.06f, 0.06f, 0.03f, Brass),
            P(0.2f, 0.85f, -0.02f, 0.4f, 0.02f, 0.4f, Disc), P(0.2f, 0.865f, -0.02f, 0.12f, 0.01f, 0.12f, Sleeve), P(-0.02f, 0.87f, -0.06f, 0.04f, 0.03f, 0.3f, Chrome),
            P(0, 1.04f, -0.245f, 1.1f, 0.4f, 0.03f, WalnutLight), P(-0.3f, 0.92f, -0.02f, 0.12f, 0.16f, 0.12f, Brass),
        ],

        // A gramophone on its cabinet, a brass horn opening up toward the room; its record's label lights while someone dances.
        [ModelKind.Gramophone] =
        [
            P(0, 0.4f, -0.05f, 0.62f, 0.8f, 0.5f, Ebony), P(0, 0.82f, -0.05f, 0.66f, 0.04f, 0.54f, WalnutLight), P(0, 0.4f, 0.205f, 0.5f, 0.6f, 0.01f, Walnut),
            P(0.04f, 0.85f, 0f, 0.38f, 0.02f, 0.38f, Disc), new(new Vector3(0.04f, 0.865f, 0f), new Vector3(0.12f, 0.01f, 0.12f), Sleeve, Role: PartRole.Lights),
            P(-0.18f, 1.0f, -0.18f, 0.06f, 0.28f, 0.06f, Horn), P(-0.12f, 1.16f, -0.08f, 0.16f, 0.12f, 0.16f, Horn),
            P(-0.06f, 1.26f, 0.02f, 0.3f, 0.1f, 0.3f, Horn), P(0f, 1.33f, 0.1f, 0.46f, 0.05f, 0.46f, Colours.Lit(Horn, 1.12f)),
        ],

        // A glass jar of water with a brass tap on a stand, lemon slices and a glass beside it.
        [ModelKind.WaterJar] =
        [
            P(0, 0.4f, -0.05f, 0.5f, 0.8f, 0.4f, Walnut), P(0, 0.82f, -0.05f, 0.54f, 0.04f, 0.44f, WalnutLight),
            P(0, 1.02f, -0.08f, 0.3f, 0.36f, 0.3f, Jar), P(0, 0.98f, -0.08f, 0.26f, 0.26f, 0.26f, Pool), P(0, 1.22f, -0.08f, 0.32f, 0.04f, 0.32f, Chrome),
            P(0, 0.9f, 0.09f, 0.05f, 0.05f, 0.06f, Brass), P(0.17f, 0.86f, 0.09f, 0.08f, 0.04f, 0.08f, Lemon), P(-0.17f, 0.89f, 0.09f, 0.07f, 0.1f, 0.07f, Jar),
        ],

        // A china fountain on its pedestal before a panel of tiles, paper cups in a dispenser at one side and a tiled shelf of beakers at the other.
        [ModelKind.DrinkingFountain] =
        [
            P(0, 1.05f, -0.19f, 0.7f, 0.8f, 0.02f, Tiles), P(0, 0.4f, -0.1f, 0.16f, 0.8f, 0.16f, China),
            P(0, 0.86f, -0.04f, 0.48f, 0.14f, 0.36f, China), P(0, 0.935f, -0.03f, 0.36f, 0.01f, 0.26f, Pool),
            P(0, 0.99f, -0.1f, 0.05f, 0.12f, 0.05f, Chrome), P(0, 1.05f, -0.06f, 0.05f, 0.03f, 0.1f, Chrome),
            P(0.38f, 1.12f, -0.12f, 0.12f, 0.42f, 0.12f, Chrome), P(0.38f, 0.86f, -0.12f, 0.09f, 0.1f, 0.09f, Cups),
            P(-0.42f, 0.76f, -0.06f, 0.26f, 0.04f, 0.3f, Tiles), P(-0.42f, 0.83f, -0.12f, 0.08f, 0.1f, 0.08f, Beaker), P(-0.42f, 0.83f, 0.02f, 0.08f, 0.1f, 0.08f, BeakerRose),
        ],

        // Drawn turned to face the open front, so the model's +x stands on the viewer's left: the chair on the left, its table and lamp on the right.
        [ModelKind.ReadingCorner] =
        [
            P(0.3f, 0.08f, 0.02f, 0.72f, 0.16f, 0.66f, Walnut), P(0.3f, 0.27f, 0.04f, 0.74f, 0.22f, 0.68f, Moss), P(0.3f, 0.4f, 0.08f, 0.54f, 0.06f, 0.54f, MossLight),
            P(0.3f, 0.72f, -0.28f, 0.74f, 0.78f, 0.14f, Moss), P(0.63f, 0.48f, 0.04f, 0.1f, 0.22f, 0.62f, Moss), P(-0.03f, 0.48f, 0.04f, 0.1f, 0.22f, 0.62f, Moss),
            P(0.63f, 0.86f, -0.16f, 0.1f, 0.4f, 0.26f, Moss), P(-0.03f, 0.86f, -0.16f, 0.1f, 0.4f, 0.26f, Moss), P(0.3f, 0.62f, -0.19f, 0.3f, 0.22f, 0.06f, Lace),
            P(-0.48f, 0.03f, 0f, 0.3f, 0.06f, 0.3f, Walnut), P(-0.48f, 0.28f, 0f, 0.05f, 0.5f, 0.05f, Walnut), P(-0.48f, 0.54f, 0f, 0.42f, 0.04f, 0.42f, WalnutLight),
            P(-0.54f, 0.72f, -0.06f, 0.03f, 0.34f, 0.03f, Brass), P(-0.54f, 0.95f, -0.06f, 0.3f, 0.2f, 0.3f, Cloth), P(-0.54f, 0.84f, -0.06f, 0.1f, 0.03f, 0.1f, Amber),
            P(-0.38f, 0.58f, 0.1f, 0.18f, 0.04f, 0.13f, Sleeve), P(-0.38f, 0.61f, 0.1f, 0.14f, 0.02f, 0.11f, Cups),
        ],

        // A round top made of two crossed boards, on one pedestal; a chair at each end turned toward it.
        [ModelKind.TeaTable] =
        [
            P(0, 0.03f, 0, 0.42f, 0.06f, 0.42f, Walnut), P(0, 0.36f, 0, 0.08f, 0.66f, 0.08f, Walnut),
            P(0, 0.7f, 0, 0.74f, 0.04f, 0.5f, WalnutLight), P(0, 0.7f, 0, 0.5f, 0.04f, 0.74f, WalnutLight), P(0, 0.725f, 0, 0.44f, 0.01f, 0.44f, Lace),
            P(0.05f, 0.83f, -0.05f, 0.1f, 0.2f, 0.1f, Jar), P(0.02f, 0.98f, -0.06f, 0.12f, 0.1f, 0.1f, Petal), P(0.1f, 0.97f, -0.02f, 0.1f, 0.08f, 0.08f, Posy),
            P(0.2f, 0.755f, 0.12f, 0.08f, 0.06f, 0.08f, Cups), P(-0.2f, 0.755f, 0.12f, 0.08f, 0.06f, 0.08f, Cups),
            .. Chair(0.66f, 1f), .. Chair(-0.66f, -1f),
        ],

        [ModelKind.ChestOfDrawers] =
        [
            P(0, 0.04f, 0, 0.94f, 0.08f, 0.44f, Ebony), P(0, 0.47f, 0, 0.92f, 0.8f, 0.44f, Walnut), P(0, 0.89f, 0, 0.98f, 0.04f, 0.48f, WalnutLight),
            P(0, 0.24f, 0.225f, 0.84f, 0.2f, 0.01f, WalnutLight), P(0, 0.47f, 0.225f, 0.84f, 0.2f, 0.01f, WalnutLight), P(0, 0.7f, 0.225f, 0.84f, 0.2f, 0.01f, WalnutLight),
            P(-0.2f, 0.24f, 0.235f, 0.06f, 0.04f, 0.02f, Brass), P(0.2f, 0.24f, 0.235f, 0.06f, 0.04f, 0.02f, Brass), P(-0.2f, 0.47f, 0.235f, 0.06f, 0.04f, 0.02f, Brass),
            P(0.2f, 0.47f, 0.235f, 0.06f, 0.04f, 0.02f, Brass), P(-0.2f, 0.7f, 0.235f, 0.06f, 0.04f, 0.02f, Brass), P(0.2f, 0.7f, 0.235f, 0.06f, 0.04f, 0.02f, Brass),
            P(0.26f, 1.02f, -0.1f, 0.24f, 0.22f, 0.03f, Ebony), P(0.26f, 1.02f, -0.08f, 0.18f, 0.16f, 0.01f, Cloth),
            P(-0.24f, 0.97f, 0f, 0.1f, 0.12f, 0.1f, China), P(-0.24f, 1.08f, 0f, 0.16f, 0.1f, 0.14f, Petal), P(0, 0.915f, 0.04f, 0.5f, 0.01f, 0.3f, Lace),
        ],
    };

    public static bool TryGet(ModelKind kind, out ModelPart[] parts) =>
        Models.TryGetValue(kind, out parts!) || DecorModels.Models.TryGetValue(kind, out parts!);

    // A side chair at x, its back on the outer side: side 1 has the table toward −x.
    internal static ModelPart[] Chair(float x, float side) =>
    [
        P(x, 0.42f, 0, 0.4f, 0.05f, 0.4f, Walnut), P(x + (side * 0.18f), 0.7f, 0, 0.05f, 0.52f, 0.4f, WalnutLight),
        P(x - (side * 0.16f), 0.2f, 0.16f, 0.04f, 0.4f, 0.04f, Ebony), P(x + (side * 0.16f), 0.2f, 0.16f, 0.04f, 0.4f, 0.04f, Ebony),
        P(x - (side * 0.16f), 0.2f, -0.16f, 0.04f, 0.4f, 0.04f, Ebony), P(x + (side * 0.16f), 0.2f, -0.16f, 0.04f, 0.4f, 0.04f, Ebony),
        P(x, 0.455f, 0, 0.32f, 0.03f, 0.32f, Moss),
    ];

    internal static ModelPart P(float x, float y, float z, float w, float h, float d, Color colour) => new(new Vector3(x, y, z), new Vector3(w, h, d), colour);
}
