using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Furniture drawn from simple boxes, one model per kind. Each model stands on the floor in its own
/// frame, +Z toward where a resident uses it; the piece's appearance says which of its axes that is.
/// </summary>
internal static class FurnitureModels
{
    private static readonly Color Oak = new(176, 120, 78, 255);
    private static readonly Color DarkOak = new(128, 84, 58, 255);
    private static readonly Color Linen = new(246, 240, 228, 255);
    private static readonly Color Quilt = new(206, 112, 96, 255);
    private static readonly Color Sage = new(142, 176, 130, 255);
    private static readonly Color Porcelain = new(240, 242, 240, 255);
    private static readonly Color Steel = new(190, 196, 200, 255);
    private static readonly Color Screen = new(52, 60, 72, 255);
    private static readonly Color Glass = new(168, 206, 226, 255);
    private static readonly Color Mustard = new(222, 170, 80, 255);
    private static readonly Color Plum = new(150, 96, 128, 255);
    private static readonly Color Enamel = new(226, 230, 230, 255);
    private static readonly Color DoorOak = Oak with { R = 190 };
    private static readonly Color Case = new(70, 64, 62, 255);
    private static readonly Color Curtain = new(214, 150, 128, 255);
    private static readonly Color Water = new(190, 214, 222, 255);
    private static readonly Color Frame = new(140, 94, 66, 255);
    private static readonly Color PlumLight = new(170, 116, 146, 255);
    private static readonly Color Engaged = new(214, 86, 76, 255);
    private static readonly Color Copper = new(200, 130, 90, 255);
    private static readonly Color Coats = new(92, 112, 150, 255);
    private static readonly Color Velvet = new(92, 108, 146, 255);
    private static readonly Color Bottle = new(70, 120, 84, 255);
    private static readonly Color Lemonade = new(246, 222, 120, 255);
    private static readonly Color Punch = new(214, 70, 92, 255);

    // The television ahead of a seat: a thin screen on a foot, over a low stand on legs, so that from above it reads as a screen, not a box.
    private static readonly ModelPart[] Television =
    [
        P(0, 0.3f, 2.12f, 1.1f, 0.08f, 0.42f, DarkOak), P(0, 0.12f, 2.12f, 1.0f, 0.04f, 0.36f, DarkOak),
        P(-0.5f, 0.14f, 2.12f, 0.06f, 0.28f, 0.38f, DarkOak), P(0.5f, 0.14f, 2.12f, 0.06f, 0.28f, 0.38f, DarkOak),
        P(0, 0.39f, 2.18f, 0.34f, 0.1f, 0.2f, Case), P(0, 0.5f, 2.2f, 0.08f, 0.16f, 0.04f, Case),
        P(0, 0.92f, 2.2f, 1.08f, 0.66f, 0.05f, Case), R(0, 0.93f, 2.17f, 0.98f, 0.56f, 0.02f, Screen, PartRole.Television),
    ];

    // A lounge's set of the old kind: a wooden cabinet on short legs, its screen beside a speaker's grille.
    private static readonly ModelPart[] ConsoleTelevision =
    [
        P(0, 0.5f, 2.14f, 1.06f, 0.72f, 0.42f, DarkOak), P(0, 0.88f, 2.14f, 1.1f, 0.04f, 0.44f, Frame), P(0, 0.55f, 2.355f, 0.8f, 0.4f, 0.01f, Case),
        P(-0.48f, 0.07f, 2.14f, 0.06f, 0.14f, 0.3f, DarkOak), P(0.48f, 0.07f, 2.14f, 0.06f, 0.14f, 0.3f, DarkOak),
        P(-0.14f, 0.52f, 1.925f, 0.7f, 0.54f, 0.01f, Case), R(-0.14f, 0.52f, 1.92f, 0.62f, 0.46f, 0.01f, Screen, PartRole.Television),
        P(0.34f, 0.52f, 1.925f, 0.24f, 0.5f, 0.01f, Frame), P(0.34f, 0.72f, 1.92f, 0.06f, 0.06f, 0.01f, Copper),
    ];

    private static readonly Dictionary<ModelKind, ModelPart[]> Models = new()
    {
        // The bed lies along the piece's right axis with the pillows at that end, where a sleeper's head goes, propped
        // on them. A sleeper lies under one quilt, draped over the mattress's sides and foot and raised over the body
        // at a single height, turned down under the shoulders: seen from its side or its foot it reads as one quilt,
        // the hands under it, and the head shows above it.
        [ModelKind.Bed] =
        [
            R(0, 0.2f, 0, 2.0f, 0.4f, 1.0f, DarkOak, PartRole.Finish), P(0, 0.45f, 0, 1.9f, 0.12f, 0.92f, Linen), R(-0.25f, 0.53f, 0, 1.35f, 0.06f, 0.94f, Quilt, PartRole.WhileFree),
            R(-0.31f, 0.55f, 0, 1.32f, 0.22f, 1.02f, Quilt, PartRole.WhileUsed), R(-0.3f, 0.74f, 0, 1.22f, 0.2f, 0.98f, Quilt, PartRole.WhileUsed),
            R(0.33f, 0.75f, 0, 0.08f, 0.2f, 0.99f, Linen, PartRole.WhileUsed),
            P(0.75f, 0.55f, 0, 0.35f, 0.1f, 0.7f, Linen), P(0.86f, 0.68f, 0, 0.16f, 0.26f, 0.66f, Linen), R(1.0f, 0.55f, 0, 0.08f, 0.7f, 1.0f, DarkOak, PartRole.Finish),
            R(-1.0f, 0.4f, 0, 0.06f, 0.4f, 1.0f, DarkOak, PartRole.Finish),
        ],
        // Set into its wall, 0.15 behind the piece, with its sill and frame standing out of the plaster.
        [ModelKind.Window] =
        [
            P(0, 1.5f, -0.15f, 1.3f, 1.1f, 0.08f, Glass), P(0, 2.06f, -0.12f, 1.42f, 0.08f, 0.14f, Linen), P(0, 0.94f, -0.08f, 1.5f, 0.08f, 0.22f, Linen),
            P(-0.69f, 1.5f, -0.12f, 0.08f, 1.2f, 0.14f, Linen), P(0.69f, 1.5f, -0.12f, 0.08f, 1.2f, 0.14f, Linen), P(0, 1.5f, -0.12f, 0.05f, 1.1f, 0.1f, Linen),
            P(-0.86f, 1.45f, -0.1f, 0.22f, 1.35f, 0.04f, Curtain), P(0.86f, 1.45f, -0.1f, 0.22f, 1.35f, 0.04f, Curtain), P(0, 2.16f, -0.1f, 2.0f, 0.05f, 0.04f, Frame),
        ],
        // Only the pane, within the wall's face: a sill or a curtain standing out from a side wall shows
        // as a thin pale strip along it, and the pane itself is edge on.
        [ModelKind.SideWindow] = [P(0, 1.5f, -0.17f, 1.3f, 1.1f, 0.04f, Glass)],
        [ModelKind.Wardrobe] = [P(0, 1.0f, -0.1f, 1.2f, 2.0f, 0.55f, Oak), Door(-0.3f, 0.6f, -90f, role: PartRole.Finish), Door(0.3f, 0.6f, 90f, role: PartRole.Finish), P(0, 2.03f, -0.1f, 1.26f, 0.06f, 0.6f, DarkOak)],
        // A tea urn on a low cupboard with cups beside it: the drink of a dining room or a lounge.
        [ModelKind.TeaUrn] =
        [
            P(0, 0.4f, -0.03f, 0.48f, 0.8f, 0.4f, DarkOak), P(0, 0.82f, -0.03f, 0.5f, 0.04f, 0.44f, Oak), P(-0.08f, 1.02f, -0.06f, 0.24f, 0.36f, 0.24f, Copper),
            P(-0.08f, 1.22f, -0.06f, 0.14f, 0.04f, 0.14f, DarkOak), P(-0.08f, 0.94f, 0.08f, 0.05f, 0.04f, 0.06f, Steel),
            P(0.16f, 0.88f, 0.06f, 0.08f, 0.08f, 0.08f, Porcelain), P(0.17f, 0.88f, -0.11f, 0.08f, 0.08f, 0.08f, Porcelain), P(0, 0.4f, 0.18f, 0.02f, 0.6f, 0.02f, Frame),
        ],

        // A cloakroom's rail of coats, its doors left out: nothing to swing.
        [ModelKind.CoatRack] =
        [
            P(-0.55f, 0.9f, -0.05f, 0.05f, 1.8f, 0.05f, DarkOak), P(0.55f, 0.9f, -0.05f, 0.05f, 1.8f, 0.05f, DarkOak), P(0, 1.75f, -0.05f, 1.16f, 0.04f, 0.04f, Steel),
            P(0, 0.03f, -0.05f, 1.2f, 0.06f, 0.5f, DarkOak), P(-0.32f, 1.22f, -0.05f, 0.22f, 0.95f, 0.3f, Coats), P(-0.06f, 1.28f, -0.05f, 0.2f, 0.85f, 0.3f, Curtain),
            P(0.2f, 1.2f, -0.05f, 0.22f, 1.0f, 0.3f, Mustard), P(0.42f, 1.3f, -0.05f, 0.16f, 0.8f, 0.28f, Sage), P(0, 2.0f, -0.05f, 1.2f, 0.04f, 0.4f, Oak),
            P(-0.3f, 2.1f, -0.05f, 0.3f, 0.16f, 0.3f, Plum), P(0.25f, 2.08f, -0.05f, 0.3f, 0.12f, 0.28f, Quilt),
        ],
        // The water cooler's looks by room, each standing where the cooler does, its back to the wall, and no wider than
        // the cooler's footprint: a drinker stands against that footprint, and is not to be drawn inside a cupboard.
        [ModelKind.Carafe] =
        [
            P(0, 0.3f, -0.05f, 0.46f, 0.6f, 0.36f, Oak), P(0, 0.62f, -0.05f, 0.5f, 0.04f, 0.42f, DarkOak), P(0, 0.42f, 0.135f, 0.4f, 0.14f, 0.02f, DoorOak),
            P(0, 0.645f, -0.06f, 0.36f, 0.01f, 0.28f, Linen), P(-0.08f, 0.77f, -0.08f, 0.14f, 0.24f, 0.14f, Glass), P(-0.08f, 0.93f, -0.08f, 0.07f, 0.08f, 0.07f, Glass),
            P(0.12f, 0.7f, 0.02f, 0.07f, 0.1f, 0.07f, Glass), P(0.16f, 0.72f, -0.16f, 0.05f, 0.14f, 0.05f, Sage), P(0.16f, 0.81f, -0.16f, 0.11f, 0.06f, 0.11f, Quilt),
        ],
        [ModelKind.CoffeeMachine] =
        [
            P(0, 0.45f, -0.03f, 0.48f, 0.9f, 0.42f, Oak), P(0, 0.92f, -0.03f, 0.5f, 0.04f, 0.46f, DarkOak), P(0, 0.45f, 0.185f, 0.02f, 0.7f, 0.02f, Frame),
            P(-0.07f, 1.14f, -0.12f, 0.28f, 0.4f, 0.22f, Case), P(-0.07f, 1.3f, 0.0f, 0.28f, 0.08f, 0.2f, Case), P(-0.07f, 0.955f, 0.04f, 0.2f, 0.03f, 0.12f, Steel),
            P(-0.07f, 1.0f, 0.05f, 0.08f, 0.08f, 0.08f, Porcelain), P(-0.16f, 1.2f, 0.0f, 0.04f, 0.04f, 0.01f, Engaged),
            P(0.17f, 0.99f, 0.06f, 0.09f, 0.1f, 0.09f, Mustard), P(0.17f, 0.99f, -0.12f, 0.09f, 0.1f, 0.09f, Velvet),
        ],
        [ModelKind.PunchBowl] =
        [
            P(0, 0.42f, -0.02f, 0.48f, 0.84f, 0.42f, Plum), P(0, 0.86f, -0.02f, 0.5f, 0.04f, 0.46f, Linen), P(0, 0.72f, 0.2f, 0.5f, 0.08f, 0.02f, Mustard),
            P(-0.04f, 0.96f, -0.06f, 0.28f, 0.16f, 0.28f, Glass), P(-0.04f, 1.045f, -0.06f, 0.22f, 0.01f, 0.22f, Punch), P(0.04f, 1.12f, -0.06f, 0.03f, 0.22f, 0.03f, Steel),
            P(0.18f, 0.93f, 0.12f, 0.07f, 0.1f, 0.07f, Glass), P(-0.16f, 0.93f, 0.14f, 0.07f, 0.1f, 0.07f, Glass), P(0.18f, 0.93f, -0.16f, 0.07f, 0.1f, 0.07f, Glass),
        ],
        [ModelKind.DrinksTrolley] =
        [
            P(0, 0.8f, -0.02f, 0.5f, 0.04f, 0.42f, Copper), P(0, 0.3f, -0.02f, 0.5f, 0.04f, 0.42f, Copper),
            P(-0.23f, 0.45f, -0.02f, 0.04f, 0.9f, 0.4f, Steel), P(0.23f, 0.45f, -0.02f, 0.04f, 0.9f, 0.4f, Steel),
            P(-0.08f, 0.94f, -0.04f, 0.14f, 0.24f, 0.14f, Lemonade), P(-0.08f, 1.08f, -0.04f, 0.08f, 0.04f, 0.08f, Glass),
            P(0.12f, 0.87f, 0.08f, 0.07f, 0.1f, 0.07f, Glass), P(0.15f, 0.87f, -0.1f, 0.07f, 0.1f, 0.07f, Glass),
            P(-0.1f, 0.42f, -0.02f, 0.09f, 0.2f, 0.09f, Bottle), P(0.1f, 0.42f, -0.02f, 0.09f, 0.2f, 0.09f, Plum),
        ],
        [ModelKind.WaterCooler] = [P(0, 0.45f, 0, 0.4f, 0.9f, 0.4f, Porcelain), P(0, 1.1f, 0, 0.32f, 0.4f, 0.32f, Glass), P(0, 0.8f, 0.21f, 0.08f, 0.06f, 0.06f, Steel)],

        // A basin on its pedestal with a tap over the bowl, and a framed mirror on the wall behind.
        [ModelKind.Washbasin] =
        [
            P(0, 0.4f, -0.1f, 0.18f, 0.8f, 0.18f, Porcelain), P(0, 0.85f, -0.02f, 0.6f, 0.14f, 0.42f, Porcelain), P(0, 0.925f, 0.01f, 0.42f, 0.02f, 0.28f, Water),
            P(0, 1.0f, -0.2f, 0.05f, 0.16f, 0.05f, Steel), P(0, 1.06f, -0.14f, 0.05f, 0.04f, 0.12f, Steel),
            P(0, 1.45f, -0.235f, 0.58f, 0.68f, 0.03f, Frame), P(0, 1.45f, -0.215f, 0.5f, 0.6f, 0.02f, Glass),
        ],
        [ModelKind.Armchair] =
        [
            R(0, 0.25f, 0, 0.9f, 0.5f, 0.85f, Sage, PartRole.Finish), Back(ModelKind.Armchair, 0.75f, 0.9f, 0.7f, Sage, PartRole.Finish),
            R(-0.38f, 0.55f, 0, 0.14f, 0.3f, 0.8f, Sage, PartRole.Finish), R(0.38f, 0.55f, 0, 0.14f, 0.3f, 0.8f, Sage, PartRole.Finish),
            .. Television,
        ],

        // Two cushions in blue velvet under a high back, before a cabinet set: the lounge's seats read apart from the common room's.
        // Seat and set keep within the armchair's footprint and its set's, which are all that residents walk round.
        [ModelKind.Settee] =
        [
            R(0, 0.21f, 0, 0.9f, 0.42f, 0.85f, Velvet, PartRole.Finish), R(-0.19f, 0.46f, 0.1f, 0.36f, 0.08f, 0.6f, Colours.Lit(Velvet, 1.12f), PartRole.Finish), R(0.19f, 0.46f, 0.1f, 0.36f, 0.08f, 0.6f, Colours.Lit(Velvet, 1.12f), PartRole.Finish),
            Back(ModelKind.Settee, 0.8f, 0.9f, 0.8f, Velvet, PartRole.Finish), P(-0.41f, 0.55f, 0, 0.08f, 0.34f, 0.82f, DarkOak), P(0.41f, 0.55f, 0, 0.08f, 0.34f, 0.82f, DarkOak),
            .. ConsoleTelevision,
        ],

        // The desk keeps a stride clear of the wall behind it, so that two desks back to back across a wall, or one beside a doorway's post, read apart.
        [ModelKind.ComputerDesk] =
        [
            R(0, 0.37f, -0.38f, 1.2f, 0.06f, 0.44f, Oak, PartRole.Finish), R(-0.55f, 0.18f, -0.38f, 0.06f, 0.36f, 0.4f, DarkOak, PartRole.Finish), R(0.55f, 0.18f, -0.38f, 0.06f, 0.36f, 0.4f, DarkOak, PartRole.Finish),
            P(0, 0.68f, -0.54f, 0.55f, 0.4f, 0.05f, Case), R(0, 0.69f, -0.512f, 0.49f, 0.32f, 0.01f, Screen, PartRole.Monitor), P(0, 0.44f, -0.54f, 0.1f, 0.1f, 0.06f, Case),
            P(0, 0.42f, -0.3f, 0.45f, 0.03f, 0.14f, Steel), P(0, 0.31f, 0.2f, 0.45f, 0.08f, 0.45f, Mustard), P(0, 0.14f, 0.2f, 0.06f, 0.28f, 0.06f, Steel), Back(ModelKind.ComputerDesk, 0.62f, 0.45f, 0.6f, Mustard),
        ],
        // Seats stand as high as a seated figure's thighs come to rest, so that a sitter sits on them, not over or through them.
        [ModelKind.Bench] = [P(0, 0.31f, 0.125f, 1.6f, 0.08f, 0.35f, Oak), Back(ModelKind.Bench, 0.62f, 1.6f, 0.4f, Oak), P(-0.7f, 0.14f, 0.125f, 0.08f, 0.28f, 0.3f, DarkOak), P(0.7f, 0.14f, 0.125f, 0.08f, 0.28f, 0.3f, DarkOak)],

        // A toilet with its wooden seat and cistern, a roll on the partition, in a plum cubicle: the view meets its
        // side partitions edge on, so the front panels and the door make it read as a cubicle. The door stands
        // open while the toilet is free and is shut, its sign red, while someone is in.
        [ModelKind.ToiletCubicle] =
        [
            P(0, 0.2f, -0.05f, 0.4f, 0.4f, 0.55f, Porcelain), P(0, 0.42f, -0.02f, 0.42f, 0.04f, 0.5f, Oak), Back(ModelKind.ToiletCubicle, 0.65f, 0.45f, 0.45f, Porcelain),
            P(0, 0.9f, -0.3f, 0.1f, 0.04f, 0.06f, Steel), P(-0.5f, 0.75f, 0.15f, 0.06f, 0.12f, 0.12f, Linen),
            P(-0.55f, 0.95f, -0.1f, 0.05f, 1.7f, 1.1f, Plum), P(0.55f, 0.95f, -0.1f, 0.05f, 1.7f, 1.1f, Plum), P(0, 0.95f, -0.66f, 1.1f, 1.7f, 0.05f, Plum),
            P(-0.47f, 0.95f, 0.44f, 0.16f, 1.7f, 0.05f, Plum), P(0.47f, 0.95f, 0.44f, 0.16f, 1.7f, 0.05f, Plum), P(0, 1.83f, 0.44f, 1.16f, 0.06f, 0.08f, Frame),
            P(-0.55f, 1.83f, -0.1f, 0.08f, 0.06f, 1.12f, Frame), P(0.55f, 1.83f, -0.1f, 0.08f, 0.06f, 1.12f, Frame),
            new(new Vector3(0, 0.95f, 0.44f), new Vector3(0.76f, 1.5f, 0.04f), PlumLight, new Vector3(0.38f, 0.95f, 0.44f), 70f, PartRole.Ajar),
            R(0, 0.95f, 0.44f, 0.76f, 1.5f, 0.05f, PlumLight, PartRole.WhileUsed), R(0, 1.5f, 0.47f, 0.12f, 0.06f, 0.02f, Engaged, PartRole.WhileUsed),
            R(-0.28f, 1.0f, 0.48f, 0.04f, 0.1f, 0.04f, Steel, PartRole.WhileUsed),
        ],
        [ModelKind.DiningChair] = [P(0, 0.38f, 0, 0.45f, 0.06f, 0.45f, Oak), Back(ModelKind.DiningChair, 0.68f, 0.45f, 0.6f, Oak), P(0, 0.18f, -0.18f, 0.4f, 0.36f, 0.04f, DarkOak), P(0, 0.37f, 0.7f, 1.0f, 0.06f, 0.8f, DarkOak), P(0, 0.18f, 0.7f, 0.1f, 0.36f, 0.1f, DarkOak), P(0, 0.42f, 0.6f, 0.25f, 0.03f, 0.25f, Porcelain)],

        // One door over the whole front, hinged at the left edge; its handle swings with it, and the inside lights while it is open.
        [ModelKind.Fridge] =
        [
            P(0, 0.9f, -0.1f, 0.7f, 1.8f, 0.55f, Porcelain), R(0, 0.92f, 0.178f, 0.6f, 1.6f, 0.004f, Linen, PartRole.InsideLight),
            Door(-0.01f, 0.68f, -100f, 1.76f, 0.9f, Enamel), Handle(new Vector3(0.25f, 1.2f, 0.24f), -0.35f, -100f),
        ],
        // A drinks cabinet in the fridge's place: its glass door swings as the fridge's does, bottles and glasses on top.
        [ModelKind.DrinksCabinet] =
        [
            P(0, 0.65f, -0.1f, 0.75f, 1.3f, 0.55f, DarkOak), P(0, 1.32f, -0.1f, 0.8f, 0.04f, 0.6f, Oak), R(0, 0.68f, 0.178f, 0.62f, 1.1f, 0.004f, Linen, PartRole.InsideLight),
            Door(-0.01f, 0.7f, -100f, 1.16f, 0.68f, Glass), Handle(new Vector3(0.25f, 0.8f, 0.24f), -0.36f, -100f),
            P(-0.2f, 1.5f, -0.2f, 0.09f, 0.32f, 0.09f, Bottle), P(-0.05f, 1.47f, -0.22f, 0.09f, 0.26f, 0.09f, Plum), P(0.12f, 1.4f, -0.02f, 0.07f, 0.12f, 0.07f, Glass),
            P(0.24f, 1.4f, -0.06f, 0.07f, 0.12f, 0.07f, Glass),
        ],
        [ModelKind.Jukebox] =
        [
            P(0, 0.6f, 0, 0.8f, 1.2f, 0.5f, Plum), R(0, 1.25f, 0, 0.8f, 0.3f, 0.5f, Mustard, PartRole.Lights), R(0, 0.75f, 0.26f, 0.54f, 0.4f, 0.03f, Glass, PartRole.Lights),
            P(0, 0.3f, 0.26f, 0.46f, 0.2f, 0.03f, Screen), R(-0.36f, 0.7f, 0.26f, 0.06f, 1.0f, 0.03f, Mustard, PartRole.Lights), R(0.36f, 0.7f, 0.26f, 0.06f, 1.0f, 0.03f, Mustard, PartRole.Lights),
        ],
    };

    public static bool TryGet(ModelKind kind, out ModelPart[] parts) => Models.TryGetValue(kind, out parts!) || RoomModels.TryGet(kind, out parts);

    private static ModelPart P(float x, float y, float z, float w, float h, float d, Color colour) => new(new Vector3(x, y, z), new Vector3(w, h, d), colour);

    private static ModelPart R(float x, float y, float z, float w, float h, float d, Color colour, PartRole role) =>
        new(new Vector3(x, y, z), new Vector3(w, h, d), colour, Role: role);

    /// <summary>A seat's back, its face where the game seats a sitter's back against it.</summary>
    private static ModelPart Back(ModelKind seat, float y, float w, float h, Color colour, PartRole role = PartRole.Plain)
    {
        var shape = SeatShape.Of(seat)!.Value;
        return R(0, y, (shape.Back + shape.Rear) / 2f, w, h, shape.BackDepth, colour, role);
    }

    // A door at the front, hinged at its outer edge, swinging open toward the user.
    private static ModelPart Door(float x, float width, float swing, float height = 1.8f, float y = 0.95f, Color? face = null, PartRole role = PartRole.Plain)
    {
        var hingeX = x + (MathF.Sign(x) * width / 2);
        return new ModelPart(new Vector3(x, y, 0.2f), new Vector3(width - 0.02f, height, 0.04f), face ?? DoorOak, new Vector3(hingeX, y, 0.2f), swing, role);
    }

    // A handle on a door's face, swinging about the door's hinge line.
    private static ModelPart Handle(Vector3 centre, float hingeX, float swing) =>
        new(centre, new Vector3(0.04f, 0.35f, 0.04f), Steel, new Vector3(hingeX, centre.Y, 0.2f), swing);
}
