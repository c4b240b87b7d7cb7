using System.Numerics;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Viewing;
using Fernhollow.Statistics;

namespace Fernhollow.Scenes;

/// <summary>
/// The classic game: two rooms, the camera over them, the HUD, the object tagged "GameManager" with
/// the controller and the HUD's behaviour, and the object named "GameManager" whose facility manager
/// hands the residents their pieces.
/// <para>That manager's object carries no ladders, so it keeps no economy: it reads and writes no key, so that playing here
/// changes nothing the facility restores, and the classic keys are the facility's to leave alone.
/// Its list holds only pieces that show, each joining as it first shows: a classic resident never
/// gives up on a hidden piece. Until the second room is bought it is hidden with all it holds, and
/// once it shows the wall between the rooms is gone, so every piece on the list can be reached.</para>
/// </summary>
public static class ClassicScene
{
    public const string Name = "classic";
    public const string HappyAction = "happy";
    public const string FurnitureAction = "furniture";
    public const string ResidentAction = "resident";

    /// <summary>The next-room button; once the game is finished it shows the win panel.</summary>
    public const string RoomAction = "room";

    public const string CloseWinAction = "close-win";

    /// <summary>Clicks the reset control; the scripted click then confirms on the control declared as "reset.confirm".</summary>
    public const string ResetAction = ConfirmedReset.Action;

    public static SceneDefinition Definition { get; } =
        new(Name, Build, [HappyAction, FurnitureAction, ResidentAction, RoomAction, CloseWinAction, ResetAction]);

    public static void Build(Stage stage)
    {
        var camera = stage.CreateObject("Main Camera");
        camera.LocalPosition = ClassicView.Start;
        camera.LocalRotation = ClassicView.Rotation;
        camera.Add(new ViewCamera { IsMain = true, OrthographicSize = global::CameraMovement.StandardSize });
        var cameraMovement = camera.Add<global::CameraMovement>();
        camera.Add(new KeyPanning { Stops = [ClassicHome.FirstMiddle.X, ClassicHome.SecondMiddle.X] });
        var cheers = camera.Add<Cheers>();

        stage.CreateObject("GameManager").Add(new GameManager());
        var rooms = ClassicHome.BuildRooms(stage, Sparks("Opening sparks", Palette.Honey));
        var framing = camera.Add(new ClassicFraming { Rooms = rooms });
        var controllerObject = stage.CreateObject("Classic");
        controllerObject.Tag = GameController.Tag;
        var controller = controllerObject.Add(new GameController
        {
            roomObjects = rooms,
            wall = ClassicHome.BuildWall(stage),
            preSaleRoom = ClassicHome.BuildForSale(stage),
            oldmanTemplate = Resident(),
            spawnPoint = ClassicHome.SpawnPoint(stage, 0),
            spawnPoint2 = ClassicHome.SpawnPoint(stage, 1),
            mainCamera = cameraMovement,
        });
        framing.Plot = controller.preSaleRoom;
        var ui = controllerObject.Add<UImanager>();
        controller._uiManager = ui;
        ClassicHud.Build(stage, ui, controller);
        ClassicExplanations.Attach(ui, controller);
        ClassicSigns.Put(controller);
        cheers.Balance = ui._currentBaksText.Owner.Parent;
        GameMenu.AddTo(stage, [HappyAction, FurnitureAction, ResidentAction, RoomAction]);
        StatisticsRecorder.AddTo(stage);
        MilestoneWatcher.AddTo(ui._currentBaksText.Owner.Parent!.Parent!, () => HomeProgress.Of(controller), [null, Milestones.ClassicSecondRoom], Milestones.ClassicWon);
    }

    /// <summary>
    /// The resident template: its agent, its body with the states it plays, its money effect and the
    /// template of its speed effect, and the capsule that touches furniture. A click on it hurries it.
    /// </summary>
    /// <summary>The classic resident's body states: an idle one first, no dance.</summary>
    internal static readonly FigurePoses BodyPoses = new(
        ("Idle", 2f, BodyPose.Stand),
        (AnimationNames.Walk, 1f, BodyPose.Walk),
        (AnimationNames.Look, 3f, BodyPose.Look),
        (AnimationNames.Sleep, 4f, BodyPose.Sleep),
        (AnimationNames.Open, 2f, BodyPose.Open),
        (AnimationNames.Drink, 2f, BodyPose.Drink),
        (AnimationNames.Tv, 3f, BodyPose.Watch),
        (AnimationNames.Pc, 2f, BodyPose.Type));

    internal static SceneObject Resident()
    {
        var resident = new SceneObject("Resident");
        resident.Add<WalkingAgent>();
        var body = resident.Add<MovingBody>();
        resident.Add(new CapsuleVolume { Centre = new Vector3(0f, 0.8f, 0f), Radius = 0.3f, Height = 1.6f });
        resident.Add(new BurstEffect { Count = 12, Lifetime = 0.9f, Speed = 2.5f, Colour = Palette.Honey, Gravity = new Vector3(0f, -4f, 0f) });
        resident.Add(new GrandMan { _rigidbody = body, speedEffect = SpeedSparks() });
        resident.Add<HurryOnClick>();
        resident.AddChild("Body").Add(BodyPoses.States());
        resident.Add(new Figure { Poses = BodyPoses });
        return resident;
    }

    /// <summary>A free template of a burst that plays once as it shows; its copy goes three seconds later.</summary>
    private static SceneObject Sparks(string name, Platform.Services.Rgba colour)
    {
        var sparks = new SceneObject(name);
        sparks.Add(Burst(colour));
        sparks.Add<DestroyObject>();
        return sparks;
    }

    /// <summary>
    /// A speed effect is spawned turned −90° about x; its burst sits on a child turned back, so that the
    /// sparks still fly up around the world's up.
    /// </summary>
    private static SceneObject SpeedSparks()
    {
        var effect = new SceneObject("Speed sparks");
        effect.Add<DestroyObject>();
        var burst = effect.AddChild("Burst");
        burst.LocalRotation = Platform.Maths.Rotations.FromEulerDegrees(new Vector3(90f, 0f, 0f));
        burst.Add(Burst(Palette.Sage));
        return effect;
    }

    private static BurstEffect Burst(Platform.Services.Rgba colour) =>
        new() { PlayOnStart = true, Lifetime = 1.5f, Colour = colour, Gravity = new Vector3(0f, -3f, 0f) };
}
