using System.Numerics;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Scenes;

/// <summary>
/// The part of the home the title shows behind its menu: the lounge with the bedroom and the dining
/// room beside it, their lights on and their residents going about their day. Nothing here is bought
/// or stored: its manager only hands out the pieces, as the classic home's does.
/// </summary>
internal static class TitleHome
{
    // Closer than a game's view, so the home fills the window behind the menu from the floor's front
    // edge to the top of the back wall, whatever the window's shape: the view's height is fixed, and
    // those two lie about 7.1 units apart on the screen at this pitch.
    private const float ViewSize = 3.45f;

    // The view aims this far behind the middle of the floor, to sit midway between them.
    private const float AimBack = 1.5f;

    // The home's rooms shown, by their place in the shipped home, the slot each stands in, and
    // where its lamp stands lit: beside the bed, between the armchairs, on the dining table.
    private static readonly (int Plan, int Slot, Vector3 Lamp)[] Shown =
        [(0, -1, new(-1.6f, 0.38f, 2.2f)), (1, 0, new(-1.5f, 0.38f, 1.4f)), (2, 1, new(1.6f, 1.13f, 0.6f))];

    public static void Build(Stage stage)
    {
        var camera = stage.CreateObject("Main Camera");
        camera.LocalPosition = FacilityView.PointFor(HomeBuilder.CentreOf(0) + new Vector3(0f, 0f, AimBack));
        camera.LocalRotation = FacilityView.Rotation;
        camera.Add(new ViewCamera { IsMain = true, OrthographicSize = ViewSize });

        var manager = stage.CreateObject("GameManager").Add(new GameManager());
        var home = stage.CreateObject("Home");
        foreach (var (plan, slot, lamp) in Shown)
        {
            var room = HomePlan.Default.Rooms[plan];
            var shell = HomeBuilder.Shell(stage, home, room, HomeBuilder.CentreOf(slot));
            var furniture = HomeBuilder.Child(shell, "Furniture");
            HomeBuilder.AddPieces(furniture, room);
            foreach (var piece in furniture.Children)
            {
                manager.AddInteractive(piece);
            }

            HomeBuilder.Child(shell, "Lamp", lamp).Add(new Lamp { Range = 4f });

            var residents = HomeBuilder.Child(shell, "Residents");
            foreach (var resident in room.Residents)
            {
                var shown = HomeBuilder.Child(residents, resident.Name, resident.Position);
                ResidentBody.Dress(shown);
                shown.Add<Character>();
            }
        }
    }
}
