using System.Numerics;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Viewing;
using Fernhollow.Statistics;

namespace Fernhollow.Scenes;

/// <summary>
/// The facility game: a row of rooms that open one after another, the living room beside them, the
/// camera over them, the HUD, and the object named "GameManager" with the manager and its ladders.
/// </summary>
public static class FacilityScene
{
    public const string Name = "facility";
    public const string HappyAction = "happy";
    public const string FurnitureAction = "furniture";
    public const string ResidentAction = "resident";
    public const string RoomAction = "room";

    /// <summary>Clicks the reset control; the scripted click then confirms on the control declared as "reset.confirm".</summary>
    public const string ResetAction = ConfirmedReset.Action;

    // How far a room's name plate reaches below its point, in view units, for the whole-home view's rows.
    private const float LabelDepth = 0.9f;

    public static SceneDefinition Definition { get; } =
        new(Name, stage => Build(stage, FacilityTuning.Default, HomePlan.Default), [HappyAction, FurnitureAction, ResidentAction, RoomAction, ResetAction]);

    /// <summary>Builds the scene with the given economy and home; values that cannot run are refused here, before anything starts.</summary>
    public static void Build(Stage stage, FacilityTuning tuning, HomePlan home)
    {
        Check(tuning, home);
        var cheers = BuildCamera(stage, home);
        var buyingEffect = new SceneObject("Buying effect");
        buyingEffect.Add(new BurstEffect { PlayOnStart = true, Lifetime = tuning.BuyingEffectSeconds, Colour = Palette.Honey, Gravity = new Vector3(0f, -3f, 0f) });

        // Each copy goes once its sparks are spent, whether or not anything draws them.
        buyingEffect.Add(new Lifetime { Seconds = tuning.BuyingEffectSeconds });
        var rooms = HomeBuilder.BuildRooms(stage, home, tuning, buyingEffect);
        var livingRoom = HomeBuilder.BuildLivingRoom(stage, home);

        // The whole-home view frames the common room, the open rooms and the plot for sale beside them.
        cheers.Owner.Get<ViewZoom>()!.shownRooms = () => 1 + rooms.GetOpened() + (rooms.IsAvailableOpen() ? 1 : 0);
        RoomSigns.Put(rooms, livingRoom);

        var managerObject = stage.CreateObject("GameManager");
        var manager = managerObject.Add(new GameManager
        {
            rooms = rooms,
            livingRoom = livingRoom,
            balanceDefault = tuning.BalanceDefault,
            moneyByTimerDefault = tuning.MoneyByTimerDefault,
        });
        managerObject.Add(new BuyInteractive
        {
            priceDefault = tuning.Furniture.PriceDefault,
            priceIncCoef = tuning.Furniture.PriceIncCoef,
            countClickForOpen = tuning.FurnitureClicksForOpen,
        });
        managerObject.Add(new BuyCharacter
        {
            priceDefault = tuning.Residents.PriceDefault,
            priceIncCoef = tuning.Residents.PriceIncCoef,
            countClickForOpen = tuning.ResidentClicksForOpen,
        });
        managerObject.Add(new BuyHappy
        {
            priceDefault = tuning.Happiness.PriceDefault,
            priceIncCoef = tuning.Happiness.PriceIncCoef,
            additionMoney = tuning.AdditionMoney,
        });
        managerObject.Add(new BuyRoom { priceDefault = tuning.Rooms.PriceDefault, priceIncCoef = tuning.Rooms.PriceIncCoef });

        var ui = HudBuilder.Build(stage, manager, tuning.FurnitureClicksForOpen, tuning.ResidentClicksForOpen);
        manager.ui = ui;
        FacilityExplanations.Attach(ui, manager);
        cheers.Balance = ui.balanceText.Owner.Parent;
        stage.DeclareAction(HappyAction, ui.happyButton.Owner);
        stage.DeclareAction(FurnitureAction, ui.interactiveButton.Owner);
        stage.DeclareAction(ResidentAction, ui.characterButton.Owner);
        stage.DeclareAction(RoomAction, ui.roomButton.Owner);
        GameMenu.AddTo(stage, [HappyAction, FurnitureAction, ResidentAction, RoomAction]);
        StatisticsRecorder.AddTo(stage);
        MilestoneWatcher.AddTo(ui.Owner, () => HomeProgress.Of(manager), [.. home.Rooms.Select((r, i) => i < tuning.StartRoomsOpened ? null : Milestones.OfRoom(r.Name))], Milestones.WholeHome);
    }

    /// <summary>The camera, with the cheers that the scene's moments are kept in.</summary>
    private static Cheers BuildCamera(Stage stage, HomePlan home)
    {
        var first = FacilityView.PointFor(HomeBuilder.CentreOf(0));
        var leftmost = FacilityView.PointFor(HomeBuilder.CentreOf(HomeBuilder.LivingRoomSlot));
        var rightmost = FacilityView.PointFor(HomeBuilder.CentreOf(home.Rooms.Count - 1));
        var up = Vector3.Transform(Vector3.UnitY, FacilityView.Rotation);
        var camera = stage.CreateObject("Main Camera");
        camera.LocalPosition = first;
        camera.LocalRotation = FacilityView.Rotation;
        camera.Add(new ViewCamera { IsMain = true, OrthographicSize = FacilityView.OrthographicSize });

        // Every camera point lies inside the bounds, so a press that does not move leaves the view
        // where a glide put it. The height is locked: a drag up or down the screen moves the view
        // toward the back or the front of the rooms instead.
        camera.Add(new CameraMovement
        {
            xMin = leftmost.X,
            xMax = rightmost.X,
            yMin = first.Y,
            yMax = first.Y,
            zMin = first.Z - FacilityView.DepthSlack,
            zMax = first.Z + FacilityView.DepthSlack,
        });
        camera.Add(new ViewZoom
        {
            standardSize = FacilityView.OrthographicSize,
            minSize = FacilityView.ClosestSize,
            homeLeft = leftmost.X - RoomShape.HalfWidth,
            homeRight = rightmost.X + RoomShape.HalfWidth,
            roomPitch = RoomShape.Pitch,
            rowAbove = Vector3.Dot(new Vector3(0f, RoomShape.WallHeight, RoomShape.HalfDepth), up),
            rowBelow = -Vector3.Dot(RoomSigns.OnThePath, up) + LabelDepth,
        });
        camera.Add(new KeyPanning
        {
            Stops = [.. Enumerable.Range(HomeBuilder.LivingRoomSlot, home.Rooms.Count + 1).Select(slot => FacilityView.PointFor(HomeBuilder.CentreOf(slot)).X)],
        });
        return camera.Add<Cheers>();
    }

    private static void Check(FacilityTuning tuning, HomePlan home)
    {
        AtLeastOne("the number of rooms", home.Rooms.Count);
        AtLeastOne("BuyInteractive.countClickForOpen", tuning.FurnitureClicksForOpen);
        AtLeastOne("BuyCharacter.countClickForOpen", tuning.ResidentClicksForOpen);
        AtLeastOne("Rooms.startRoomsOpened", tuning.StartRoomsOpened);
    }

    private static void AtLeastOne(string field, int value)
    {
        if (value < 1)
        {
            throw new InvalidOperationException($"The facility scene cannot be built: {field} is {value}, and it must be at least 1.");
        }
    }
}
