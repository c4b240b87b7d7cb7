using System.Numerics;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Scenes;

/// <summary>
/// The part of the home the title shows between its logo and its menu, whole: the lounge with the
/// bedroom and the dining room beside it, their lights on and their residents going about their day.
/// Nothing here is bought or stored: its manager only hands out the pieces, as the classic home's does.
/// </summary>
internal static class TitleHome
{
    // The floor's front edge stands this far below the floor's top.
    private const float FloorDepth = 0.15f;

    // The home's rooms shown, by their place in the shipped home, the slot each stands in, and
    // where its lamp stands lit: beside the bed, between the armchairs, on the dining table.
    private static readonly (int Plan, int Slot, Vector3 Lamp)[] Shown =
        [(0, -1, new(-1.6f, 0.38f, 2.2f)), (1, 0, new(-1.5f, 0.38f, 1.4f)), (2, 1, new(1.6f, 1.13f, 0.6f))];

    /// <summary>Builds the home and its camera, aimed at the middle room's floor; returns the camera, which the title frames.</summary>
    public static SceneObject Build(Stage stage)
    {
        var camera = stage.CreateObject("Main Camera");
        camera.LocalPosition = FacilityView.PointFor(HomeBuilder.CentreOf(0));
        camera.LocalRotation = FacilityView.Rotation;
        camera.Add(new ViewCamera { IsMain = true });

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

            // No signboard here: the title's menu covers the garden where it stands, and the logo names the home.
            HomeBuilder.Child(shell, "Lamp", lamp).Add(new Lamp { Range = 4f });

            var residents = HomeBuilder.Child(shell, "Residents");
            foreach (var resident in room.Residents)
            {
                var shown = HomeBuilder.Child(residents, resident.Name, resident.Position);
                ResidentBody.Dress(shown);
                shown.Add<Character>();
            }
        }

        return camera;
    }

    /// <summary>The framing that keeps these rooms whole between the logo and the menu.</summary>
    public static TitleFraming Framing(UiRect logo, UiRect menu)
    {
        var up = Vector3.Transform(Vector3.UnitY, FacilityView.Rotation);
        return new TitleFraming
        {
            HalfWidth = Shown.Length * RoomShape.HalfWidth,
            Bottom = Vector3.Dot(up, new Vector3(0f, -FloorDepth, -RoomShape.HalfDepth)),
            Top = Vector3.Dot(up, new Vector3(0f, RoomShape.WallHeight, RoomShape.HalfDepth)),
            Above = logo,
            Below = menu,
        };
    }
}
