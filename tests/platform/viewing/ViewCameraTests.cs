/*
 * Checks how ViewCamera maps between pixels and the world, and how a stage picks its main view.
 * Most tests take a camera from PlaceView, with its default size and viewport, and compare
 * ScreenToWorld with WorldToScreen over a shared set of poses. ScreenToWorld gives a point on the
 * plane through the camera, and WorldToScreen adds the depth along Forward as Z, so the two undo
 * each other only when that depth is put back. Other tests cover the viewport's size across a
 * scene change, the choice of main view, and a view split into two bands.
 */
using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Tests.Support;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Platform.Tests.Viewing;

public sealed class ViewCameraTests
{
    /// <summary>
    /// The poses go from none through moved, tilted and turned to one with roll, and end with a
    /// view straight down, where Forward has no horizontal part left.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero },
        { new Vector3(4f, -2f, 10f), Vector3.Zero },
        { new Vector3(0f, 10f, -10f), new Vector3(45f, 0f, 0f) },
        { new Vector3(-3f, 8f, 1f), new Vector3(60f, 135f, 0f) },
        { new Vector3(1f, 2f, 3f), new Vector3(-20f, 70f, 30f) },
        { new Vector3(0f, 20f, 0f), new Vector3(90f, 0f, 0f) },
    };

    /// <summary>
    /// The host gives the view the window's size before each step, and draws after it: a scene loaded at the
    /// step's end is drawn, its labels placed and what lies off the window left out, at that size from its first frame.
    /// </summary>
    [Fact]
    public void ASceneLoadedInPlayIsDrawnAtTheWindowsSizeFromItsFirstFrame()
    {
        var window = new Vector2(800f, 600f);
        // Sets no viewport size, so the new scene's camera can only get the window's size from the
        // frame that loads it.
        static void WithView(Stage stage) => stage.CreateObject("view").Add(new ViewCamera { IsMain = true });
        var game = new Harness(WithView, new SceneDefinition("next", WithView, []));
        game.Runtime.Pointer.ScreenSize = window;
        game.Stage.FindMainCamera()!.ViewportSize = window;

        game.Stage.Scenes.Load("next");
        game.Frame();

        // Shows that the scene really changed; otherwise the size below could be that of the old
        // camera, which was set by hand.
        Assert.Equal("next", game.Stage.Name);
        Assert.Equal(window, game.Stage.FindMainCamera()!.ViewportSize);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void PixelsRoundTripThroughTheViewPlane(Vector3 position, Vector3 euler)
    {
        var view = PlaceView(position, euler);

        foreach (var pixel in new[] { new Vector2(0f, 0f), new Vector2(640f, 360f), new Vector2(1280f, 720f), new Vector2(17.5f, 703f) })
        {
            var world = view.ScreenToWorld(pixel);

            // The expected Z is 0 because ScreenToWorld returns points in the camera's own plane.
            // The tolerance is in pixels here, not world units.
            Approx.Equal(new Vector3(pixel, 0f), view.WorldToScreen(world), 2e-3f);
        }
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void AWorldPointMapsToItsPixelAndDepth(Vector3 position, Vector3 euler)
    {
        var view = PlaceView(position, euler);
        var world = position + new Vector3(3f, -1.5f, 7f);

        var screen = view.WorldToScreen(world);

        // The view is orthographic, so a pixel stands for a line parallel to Forward: start at the
        // pixel's point on the plane and go Z along it to reach the world point again.
        Approx.Equal(world, view.ScreenToWorld(new Vector2(screen.X, screen.Y)) + (view.Owner.Forward * screen.Z), 1e-4f);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void TheCentrePixelIsTheViewPosition(Vector3 position, Vector3 euler) =>
        Approx.Equal(position, PlaceView(position, euler).ScreenToWorld(new Vector2(640f, 360f)));

    /// <summary>
    /// OrthographicSize is half the view's height, and pixel y runs downward, so row 0 lies at
    /// +size. Half the width is size * width / height: a size of 8 at 1920 by 1080 gives about
    /// 14.2.
    /// </summary>
    [Theory]
    [InlineData(5f, 1280f, 720f)]
    [InlineData(10f, 1280f, 720f)]
    [InlineData(2.5f, 800f, 800f)]
    [InlineData(8f, 1920f, 1080f)]
    public void TheTopEdgeIsOneSizeUpAndTheSideFollowsTheAspect(float size, float width, float height)
    {
        var view = PlaceView(Vector3.Zero, Vector3.Zero);
        view.OrthographicSize = size;
        view.ViewportSize = new Vector2(width, height);

        Approx.Equal(new Vector3(0f, size, 0f), view.ScreenToWorld(new Vector2(width / 2f, 0f)));
        Approx.Equal(new Vector3(size * width / height, -size, 0f), view.ScreenToWorld(new Vector2(width, height)));
    }

    /// <summary>
    /// One side at zero or below is enough to refuse the whole size; the good side is not taken
    /// over either, so the aspect never divides by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(800f, 0f)]
    [InlineData(-1f, 600f)]
    public void AnEmptyViewportKeepsTheLastRealSize(float width, float height)
    {
        var view = PlaceView(Vector3.Zero, Vector3.Zero);
        view.ViewportSize = new Vector2(800f, 600f);

        view.ViewportSize = new Vector2(width, height);

        Assert.Equal(new Vector2(800f, 600f), view.ViewportSize);
    }

    [Fact]
    public void AViewLookingDownAt45DegreesSeesTheTopOfTheScreenFurtherAhead()
    {
        var view = PlaceView(new Vector3(0f, 10f, -10f), new Vector3(45f, 0f, 0f));
        // The default size 5 measured along an Up vector tilted by 45 degrees, about 3.54 upward
        // and as much ahead. The top of the screen is thus at (0, 13.54, -6.46).
        var lean = MathF.Sqrt(0.5f) * 5f;

        Approx.Equal(new Vector3(0f, 10f + lean, -10f + lean), view.ScreenToWorld(new Vector2(640f, 0f)));
        Approx.Equal(new Vector3(0f, 10f - lean, -10f - lean), view.ScreenToWorld(new Vector2(640f, 720f)));

        // The origin lies straight ahead, so under the centre pixel.
        Approx.Equal(new Vector3(640f, 360f, MathF.Sqrt(200f)), view.WorldToScreen(Vector3.Zero), 1e-3f);
    }

    /// <summary>
    /// Each object rules out one wrong choice: "side" runs but is not marked, "hidden" is marked
    /// but inactive, and "later" is right in both but comes after "main".
    /// </summary>
    [Fact]
    public void TheMainViewIsTheFirstRunningOneMarkedMain()
    {
        var stage = StageForTests.Create();
        stage.CreateObject("side").Add<ViewCamera>();
        var hidden = stage.CreateObject("hidden");
        hidden.Add<ViewCamera>().IsMain = true;
        hidden.SetActive(false);
        var holder = stage.CreateObject("holder");
        var main = stage.CreateObject("main", holder).Add<ViewCamera>();
        main.IsMain = true;
        stage.CreateObject("later").Add<ViewCamera>().IsMain = true;

        // Marked views exist already, but none runs before the stage has started.
        Assert.Null(stage.FindMainCamera());

        stage.Start();

        Assert.Same(main, stage.FindMainCamera());

        // Hiding the parent stops the camera below it, so the choice passes to the next marked
        // view that runs.
        holder.SetActive(false);

        Assert.Equal("later", stage.FindMainCamera()?.Owner.Name);
    }

    /// <summary>
    /// A view drawn in two: a point past where the lower band's part begins is drawn in the lower band through
    /// its own middle, one before it in the upper, and the pixel each lands on reads back to it through its band.
    /// </summary>
    [Theory]
    [MemberData(nameof(Poses))]
    public void InAViewDrawnInTwoEachPointIsDrawnAndReadThroughItsOwnBand(Vector3 position, Vector3 euler)
    {
        var view = PlaceView(position, euler);
        view.LowerBandTop = 400f;
        view.LowerShift = (view.Owner.Right * 20f) + (view.Owner.Up * 2f);
        // The limit is a world position measured along Right, not a distance from the camera,
        // which is why the camera's own part is added. The lower band then begins 10 to the right
        // of it: -5 and 9 belong to band 0, 12 and 25 to band 1.
        view.LowerFrom = Vector3.Dot(position, view.Owner.Right) + 10f;

        foreach (var (across, band) in new[] { (-5f, 0), (9f, 0), (12f, 1), (25f, 1) })
        {
            var world = position + (view.Owner.Right * across) + (view.Owner.Up * -0.5f) + (view.Owner.Forward * 6f);
            var pixel = view.WorldToScreen(world);

            // The band is found in two ways that must agree, from the world point and from the
            // pixel it lands on. If they differed, ScreenToWorld would read the pixel through the
            // wrong middle and return another place.
            Assert.Equal(band, view.BandOf(world));
            Approx.Equal(view.WorldToScreen(world, band), pixel, 1e-3f);
            Assert.Equal(band, view.BandAt(new Vector2(pixel.X, pixel.Y)));
            Approx.Equal(world, view.ScreenToWorld(new Vector2(pixel.X, pixel.Y)) + (view.Owner.Forward * pixel.Z), 1e-3f);
        }

        // LowerShift and LowerFrom stay set, so this shows that LowerBandTop alone turns the split
        // off: the point at 25, in band 1 a moment ago, is back in band 0.
        view.LowerBandTop = float.PositiveInfinity;
        Assert.Equal(1, view.Bands);
        Assert.Equal(0, view.BandOf(position + (view.Owner.Right * 25f)));
    }

    /// <summary>
    /// Places the holder before adding the camera and starts the stage, so the view is running when
    /// returned. Viewport and size keep their defaults, 1280 by 720 and 5, and the expected values
    /// above count on them.
    /// </summary>
    private static ViewCamera PlaceView(Vector3 position, Vector3 euler)
    {
        var stage = StageForTests.Create();
        var holder = stage.CreateObject("view");
        holder.Position = position;
        holder.Rotation = Rotations.FromEulerDegrees(euler);
        var view = holder.Add<ViewCamera>();
        stage.Start();
        return view;
    }
}
