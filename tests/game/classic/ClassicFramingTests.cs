using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Classic;

/// <summary>The classic home's open rooms in the window, after the camera's glide to the current room, at every window shape and stored view size.</summary>
public sealed class ClassicFramingTests
{
    [Theory]
    [InlineData(800, 600, 9.78f, 1)]
    [InlineData(1280, 720, 9.78f, 1)]
    [InlineData(1920, 1080, 12f, 1)]
    [InlineData(1920, 1080, 6f, 1)]
    [InlineData(800, 600, 6f, 1)]
    [InlineData(600, 800, 7f, 1)]
    public void OpenRoomsThatFitTheWindowShowWholeInItsMiddleAndAWindowTooNarrowShowsOnlyRooms(int width, int height, float size, int roomIndex)
    {
        var (game, view) = Framed(width, height, size, roomIndex);

        var open = game.The<GameController>().roomObjects.Where(r => r.ActiveSelf).ToList();
        var left = view.WorldToScreen(Edge(open[^1], -RoomShape.HalfWidth)).X;
        var right = view.WorldToScreen(Edge(open[0], RoomShape.HalfWidth)).X;

        if (right - left <= width + 0.5f)
        {
            Assert.InRange(left, -0.5f, width + 0.5f);
            Assert.InRange(right, -0.5f, width + 0.5f);
            Assert.Equal(width / 2f, (left + right) / 2f, 0.5f);
        }
        else
        {
            Assert.True(left <= 0.5f && right >= width - 0.5f, $"the view shows past the open rooms: they lie from {left:0} to {right:0} px in a window {width} wide");
        }
    }

    public static TheoryData<int, int, float> StartWindows => new()
    {
        { 800, 600, 6f }, { 1024, 768, 6f }, { 1280, 720, 6f }, { 1920, 1080, 6f }, { 1280, 720, 8.25f }, { 2560, 1080, 6f }, { 800, 600, 9.75f },
    };

    /// <summary>
    /// Before the second room is bought the first shows whole, and the plot for sale beside it shows
    /// whole where both fit, else over enough of the window to read as the neighbour it will be and
    /// to hold its plate: a sliver at the window's edge read as a room cut off.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartWindows))]
    public void AtTheStartTheFirstRoomShowsWholeWithThePlotForSaleBesideIt(int width, int height, float size)
    {
        var (game, view) = Framed(width, height, size, 0);

        var room = game.The<GameController>().roomObjects[0];
        var left = view.WorldToScreen(Edge(room, -RoomShape.HalfWidth)).X;
        var right = view.WorldToScreen(Edge(room, RoomShape.HalfWidth)).X;
        var plot = game.Stage.Roots.Single(r => r.Name == "Second room for sale").GetChild(0).Position;
        var plotLeft = view.WorldToScreen(plot + new Vector3(-RoomShape.HalfWidth, 0f, -RoomShape.HalfDepth)).X;

        Assert.True(left >= 0f && right <= width, $"at {width}x{height} and size {size} the first room's walls stand at {left:0} and {right:0} px");
        if (plotLeft >= 0f)
        {
            Assert.Equal(width / 2f, (plotLeft + right) / 2f, 0.5f);
        }
        else
        {
            Assert.True(left >= 0.3f * width, $"at {width}x{height} and size {size} the plot shows over only {left:0} px of the window's {width}");
        }
    }

    public static TheoryData<int, int, float> TwoRoomWindows => new()
    {
        { 800, 600, 6f }, { 800, 600, 8.25f }, { 800, 600, 12f }, { 1024, 768, 6f }, { 1280, 1024, 9.78f },
        { 600, 800, 6f }, { 1280, 720, 6f }, { 1920, 1080, 8.25f }, { 2560, 1080, 6f },
    };

    /// <summary>
    /// Both rooms open: at any window's shape the view shows both outer walls, drawn wider where the
    /// window is narrow, while the camera keeps the stored size as its own and the store keeps it as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(TwoRoomWindows))]
    public void BothRoomsShowWholeAtEveryWindowShapeAndTheStoredSizeStays(int width, int height, float size)
    {
        var (game, view) = Framed(width, height, size, 1);

        var rooms = game.The<GameController>().roomObjects;
        var left = view.WorldToScreen(Edge(rooms[1], -RoomShape.HalfWidth)).X;
        var right = view.WorldToScreen(Edge(rooms[0], RoomShape.HalfWidth)).X;
        Assert.True(left >= 0f && right <= width, $"at {width}x{height} and size {size} the outer walls stand at {left:0} and {right:0} px");
        Assert.Equal(width / 2f, (left + right) / 2f, 0.5f);
        Assert.Equal(size, view.OrthographicSize, 3);
        Assert.Equal(size, game.Settings.ReadFloat(global::CameraMovement.SizeKey, 0f), 3);
    }

    /// <summary>A drag moves the camera's own position by the pointer's way, however the framing shifts the view; a shift read into it would run the camera to its bounds.</summary>
    [Fact]
    public void ADragUnderAFramedViewMovesTheCameraByThePointersWay()
    {
        var (game, view) = Framed(1280, 720, 9.78f, 1);
        var camera = game.The<global::CameraMovement>().Owner;
        var start = camera.Position.X;
        var middle = view.ViewportSize / 2f;

        game.PointAt(middle);
        game.Hold();
        game.PointAt(middle - new Vector2(60f, 0f));
        game.Run(4);

        Assert.Equal(start + (60f * view.WorldUnitsPerPixel), camera.Position.X, 2);
    }

    // The classic game on a store at this room and view size, in a window of this size, once the camera's glide to the room is over.
    private static (GameHarness Game, ViewCamera View) Framed(int width, int height, float size, int roomIndex)
    {
        var game = GameHarness.Classic(store =>
        {
            GameHarness.Stored(("currentRoomIndex", roomIndex))(store);
            store.WriteFloat("CameraSize", size);
        });
        var view = game.The<global::CameraMovement>().Owner.Get<ViewCamera>()!;
        view.ViewportSize = new Vector2(width, height);
        game.Run(10);
        return (game, view);
    }

    // The front edge of a room's floor at this far across from its middle.
    private static Vector3 Edge(Platform.Scene.SceneObject room, float across) =>
        room.Position - ClassicHome.FromMiddle + new Vector3(across, 0f, -RoomShape.HalfDepth);
}
