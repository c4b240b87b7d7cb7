using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Prototypes;

namespace Fernhollow.Scenes;

/// <summary>
/// The three prototypes in one furnished room: a resident that turns slowly to face the window, a
/// runner that a click on a floor pad sends running and the "Type" button sets typing, and a debug
/// resident that walks to the next free piece at each press of Space.
/// <para>The room is a facility of one room, as the debug resident takes its pieces from the
/// facility's manager. That manager shares the facility's store, so its HUD stays hidden: nothing
/// can be bought here that would count for the facility's own rooms.</para>
/// </summary>
public static class PrototypesScene
{
    public const string Name = "prototypes";
    public const string TypeAction = "type";

    public static readonly HomePlan Home = new(
        [
            new RoomPlan(
                "Workshop",
                [
                    Furniture.Window("Window", WallSpot.Back(0f)),
                    Furniture.Computer("Computer", WallSpot.Back(-3.5f)),
                    Furniture.Wardrobe("Wardrobe", WallSpot.Back(3.5f)),
                    Furniture.WaterCooler("Water cooler", WallSpot.Right(1f)),
                    Furniture.Bench("Bench", WallSpot.Left(1f)),
                ],
                [],
                []),
        ],
        new RoomPlan("Living room", [], [], []));

    public static readonly Vector3[] PadSpots = [new(-3.5f, 0f, -2.5f), new(0f, 0f, 1.5f), new(3.5f, 0f, -2.5f)];

    /// <summary>The debug resident starts in the left doorway, where a wall that hid anyone standing there would show.</summary>
    public static readonly Vector3 DebugStart = new(-RoomShape.HalfWidth, 0f, (RoomShape.DoorFrontZ + RoomShape.DoorBackZ) / 2f);

    public static SceneDefinition Definition { get; } = new(Name, Build, [TypeAction]);

    private static void Build(Stage stage)
    {
        FacilityScene.Build(stage, FacilityTuning.Default with { StartPiecesOpened = Home.Rooms[0].Pieces.Count, StartResidentsOpened = 0 }, Home);
        var manager = stage.FindByName("GameManager")!.Get<GameManager>()!;
        manager.ui.Owner.SetActive(false);
        var room = manager.rooms.Owner.GetChild(0);
        var window = room.Get<Room>()!.interactivesParent.GetChild(0);

        var turning = Figure(room, "Turning resident", new Vector3(2f, 0f, -1f));
        turning.Rotation = Rotations.Facing(-Vector3.UnitZ);
        turning.Add(new test { window = window });

        var runner = Runner(room);
        foreach (var (spot, i) in PadSpots.Select((s, i) => (s, i)))
        {
            var pad = Place(room.AddChild($"Pad {i + 1}"), spot);
            pad.Add(new BoxVolume { Centre = new Vector3(0f, 0.01f, 0f), Size = new Vector3(0.6f, 0.02f, 0.6f), BlocksWalking = false });
            pad.Add(HomeBuilder.Box(Palette.Timber));
            pad.Add(new PointerPad { Clicked = () => runner.SetDirection(pad) });
        }

        Figure(room, "Debug resident", DebugStart).Add<PlayerControl>();

        var hud = Widgets.Canvas(stage, "Prototypes", Widgets.Reference);
        Widgets.Text(hud, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(1200f, 32f), "Click a pad to send the runner, Type to set it typing, Space to send the debug resident on", 22f);
        var type = Widgets.Button(hud, "Type", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(220f, 64f), "Type", Palette.Honey, runner.StartComputer);
        stage.DeclareAction(TypeAction, type.Owner);
    }

    /// <summary>The runner stands in its blend of speeds: only its walk and its typing show as poses.</summary>
    private static readonly FigurePoses RunnerPoses = new(
        (testrun.RunningState, 1f, BodyPose.Stand),
        (AnimationNames.Walk, 1f, BodyPose.Walk),
        (testrun.TypingState, 1f, BodyPose.Type));

    /// <summary>The runner: moved by its mover; its agent is never sent anywhere and only makes it a figure that walkers keep clear of.</summary>
    private static testrun Runner(SceneObject room)
    {
        var body = RunnerPoses.States()
            .AddFloat(testrun.SpeedParameter)
            .AddTransition(testrun.RunningState, AnimationNames.Walk, testrun.SpeedParameter, above: true, 0.1f, 0.2f)
            .AddTransition(AnimationNames.Walk, testrun.RunningState, testrun.SpeedParameter, above: false, 0.1f, 0.2f);
        var runner = Figure(room, "Runner", new Vector3(-1f, 0f, -2f), body, RunnerPoses);
        var mover = runner.Add(new CharacterMover { Radius = ResidentBody.Radius });
        return runner.Add(new testrun { speed = 2.5f, characterController = mover, animator = body });
    }

    /// <summary>A figure dressed as a resident, without a resident's behaviour: the prototype on it drives it.</summary>
    private static SceneObject Figure(SceneObject room, string name, Vector3 spot, AnimationStates? states = null, FigurePoses? poses = null)
    {
        var figure = Place(room.AddChild(name), spot);
        ResidentBody.Dress(figure, states, poses);
        return figure;
    }

    private static SceneObject Place(SceneObject node, Vector3 localSpot)
    {
        node.LocalPosition = localSpot;
        node.LocalRotation = Quaternion.Identity;
        return node;
    }
}
