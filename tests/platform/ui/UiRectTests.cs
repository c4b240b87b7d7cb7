/*
 * Checks how UiRect turns anchor, pivot, offset, size and scale into a rectangle on the screen.
 * The layout cases describe a chain of nested objects as RectPlan entries, which Build turns into
 * scene objects, and compare the innermost rectangle with one worked out by hand. The later tests
 * build their trees directly to cover FitReference, Stretch and SmallestFont, which a plan cannot
 * carry. The screen size is passed in on each call, so one tree can be measured against several
 * windows.
 */
using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Tests.Support;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Platform.Tests.Ui;

public sealed class UiRectTests
{
    private static readonly Vector2 Screen = new(800f, 600f);

    /// <summary>
    /// On the 800 by 600 screen this lies at (580, 20), since 800 - 20 - 200 = 580. The nested
    /// cases start from there: a centred 50 by 50 child with offset 10 has its left edge at 580 +
    /// 100 + 10 - 25 = 665.
    /// </summary>
    private static readonly RectPlan TopRightPanel = RectPlan.At(1f, 0f, -20f, 20f, 200f, 100f);

    /// <summary>Chains run from the outermost object inward; null is a plain object without a rectangle.</summary>
    public static TheoryData<string, RectPlan?[], ScreenRect> Layouts => new()
    {
        { "top left", [RectPlan.At(0f, 0f, 10f, 20f, 100f, 50f)], Rect(10f, 20f, 100f, 50f) },
        { "bottom right", [RectPlan.At(1f, 1f, -10f, -10f, 100f, 50f)], Rect(690f, 540f, 100f, 50f) },
        { "centred", [RectPlan.At(0.5f, 0.5f, 0f, 0f, 200f, 100f)], Rect(300f, 250f, 200f, 100f) },
        { "top centre", [RectPlan.At(0.5f, 0f, 0f, 8f, 300f, 40f)], Rect(250f, 8f, 300f, 40f) },
        {
            "pivot apart from anchor",
            [new RectPlan(new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(100f, -100f), new Vector2(40f, 20f))],
            Rect(80f, 490f, 40f, 20f)
        },
        { "scaled about a centre pivot", [RectPlan.At(0.5f, 0.5f, 0f, 0f, 200f, 100f) with { Scale = new(2f, 2f) }], Rect(200f, 200f, 400f, 200f) },
        { "scaled about a corner pivot", [RectPlan.At(0f, 0f, 10f, 10f, 100f, 50f) with { Scale = new(0.5f, 0.5f) }], Rect(10f, 10f, 50f, 25f) },
        { "mirrored", [RectPlan.At(0f, 0f, 100f, 0f, 50f, 20f) with { Scale = new(-1f, 1f) }], Rect(50f, 0f, 50f, 20f) },
        { "nested, centred in parent", [TopRightPanel, RectPlan.At(0.5f, 0.5f, 10f, 0f, 50f, 50f)], Rect(665f, 45f, 50f, 50f) },
        { "nested, parent's bottom left", [TopRightPanel, RectPlan.At(0f, 1f, 5f, -5f, 20f, 10f)], Rect(585f, 105f, 20f, 10f) },
        { "nested past a plain object", [TopRightPanel, null, RectPlan.At(0.5f, 0.5f, 10f, 0f, 50f, 50f)], Rect(665f, 45f, 50f, 50f) },
        {
            "nested in a scaled parent",
            [RectPlan.At(0.5f, 0.5f, 0f, 0f, 200f, 100f) with { Scale = new(2f, 2f) }, RectPlan.At(0f, 0f, 10f, 10f, 20f, 20f)],
            Rect(220f, 220f, 40f, 40f)
        },
        {
            "three deep",
            [RectPlan.At(0f, 0f, 0f, 0f, 400f, 300f), RectPlan.At(1f, 1f, 0f, 0f, 200f, 100f), RectPlan.At(0f, 0f, 0f, 0f, 10f, 10f)],
            Rect(200f, 200f, 10f, 10f)
        },
    };

    /// <summary>
    /// The anchor picks a point in the parent, the offset moves from it, and the pivot is the point
    /// of the widget that lands there. For "pivot apart from anchor" that is (0, 600), then (100,
    /// 500), then back by half of 40 by 20 to (80, 490). A parent's scale reaches the child's
    /// offset as well as its size: under a scale of 2, offset 10 becomes 20. A mirrored widget
    /// extends to the other side of its pivot but keeps a positive size.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void LaysOutWithinTheNearestRectangleAboveOrTheScreen(string layout, RectPlan?[] chain, ScreenRect expected)
    {
        var rect = Build(StageForTests.Create(), chain);

        var actual = rect.ScreenRectFor(Screen);

        Assert.True(
            Vector2.Distance(expected.Min, actual.Min) < 1e-3f && Vector2.Distance(expected.Size, actual.Size) < 1e-3f,
            $"{layout}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// The rectangle spans x 10 to 110 and y 20 to 70. Its left and top edges belong to it, its
    /// right and bottom ones do not, so two widgets side by side never both claim the pixel on
    /// their shared edge.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, true)]
    [InlineData(109.9f, 69.9f, true)]
    [InlineData(60f, 45f, true)]
    [InlineData(110f, 45f, false)]
    [InlineData(60f, 70f, false)]
    [InlineData(9.9f, 45f, false)]
    [InlineData(60f, 19.9f, false)]
    public void HitTestTakesTheNearEdgesAndNotTheFarOnes(float x, float y, bool expected)
    {
        var rect = Build(StageForTests.Create(), [RectPlan.At(0f, 0f, 10f, 20f, 100f, 50f)]);

        Assert.Equal(expected, rect.Contains(new Vector2(x, y), Screen));
    }

    [Fact]
    public void FollowsTheScreenSizeItIsGiven()
    {
        var rect = Build(StageForTests.Create(), [RectPlan.At(1f, 1f, 0f, 0f, 100f, 50f)]);

        Assert.Equal(Rect(1820f, 1030f, 100f, 50f), rect.ScreenRectFor(new Vector2(1920f, 1080f)));
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, so nothing is squeezed or cut
    /// off. At 640 by 720 the ratios are 0.5 and 1, and 0.5 is used: the child's centre lies at 320
    /// + 100 * 0.5 = 370 and its size is 100 by 25. The child sets neither anchor nor pivot and is
    /// placed from the root's centre.
    /// </summary>
    [Theory]
    [InlineData(2560f, 1440f, 1480f, 720f, 400f, 100f)]
    [InlineData(1280f, 1440f, 740f, 720f, 200f, 50f)]
    [InlineData(640f, 720f, 370f, 360f, 100f, 25f)]
    public void AFittedRootScalesItsWholeTreeUniformlyToTheScreen(float width, float height, float centreX, float centreY, float w, float h)
    {
        var stage = StageForTests.Create();
        var root = stage.CreateObject("hud");
        root.Add(new UiRect { Size = new Vector2(1280f, 720f), FitReference = new Vector2(1280f, 720f) });
        var child = stage.CreateObject("button", root).Add(new UiRect { Offset = new Vector2(100f, 0f), Size = new Vector2(200f, 50f) });

        var rect = child.ScreenRectFor(new Vector2(width, height));

        Assert.Equal(new Vector2(centreX, centreY), rect.Centre);
        Assert.Equal(new Vector2(w, h), rect.Size);
    }

    /// <summary>A HUD over the whole window: its widgets keep to the window's edges, at the reference's sizes scaled to fit.</summary>
    [Theory]
    [InlineData(800f, 600f, 697.5f, 10f, 87.5f, 30f)]
    [InlineData(1280f, 720f, 1116f, 16f, 140f, 48f)]
    [InlineData(1920f, 1080f, 1674f, 24f, 210f, 72f)]
    [InlineData(2560f, 1080f, 2314f, 24f, 210f, 72f)]
    public void AStretchedFittedRootCoversTheScreenAndItsChildrenKeepToTheScreensEdges(float width, float height, float x, float y, float w, float h)
    {
        // Stretch gives the canvas the whole window, while FitReference still sets the scale for
        // what lies inside. At 2560 by 1080 the scale is 1.5, the smaller ratio, and the corner
        // widget starts at 2560 - 36 - 210 = 2314, against the real right edge and not that of a
        // centred 16:9 area.
        var stage = StageForTests.Create();
        var screen = new Vector2(width, height);
        var root = stage.CreateObject("hud");
        var canvas = root.Add(new UiRect { Stretch = true, FitReference = new Vector2(1280f, 720f) });
        var corner = stage.CreateObject("corner", root).Add(new UiRect { Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), Offset = new Vector2(-24f, 16f), Size = new Vector2(140f, 48f) });
        // The odd size and offset are there to be ignored: a stretched rectangle takes its
        // parent's exactly.
        var cover = stage.CreateObject("cover", corner.Owner).Add(new UiRect { Stretch = true, Size = new Vector2(5f, 5f), Offset = new Vector2(3f, 3f) });

        Assert.Equal(new ScreenRect(Vector2.Zero, screen), canvas.ScreenRectFor(screen));
        Assert.Equal(Rect(x, y, w, h), corner.ScreenRectFor(screen));
        Assert.Equal(corner.ScreenRectFor(screen), cover.ScreenRectFor(screen));
    }

    /// <summary>
    /// A rectangle that names its smallest letters grows about its pivot, with what lies inside it, until they read,
    /// short of the window's edges; in an empty window, as a minimised one reports, it lies empty there as any other does.
    /// </summary>
    [Theory]
    [InlineData(320f, 240f, 316f, 158f, 31.6f)]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    public void ARectangleGrowsToReadableLettersAsFarAsTheWindowHoldsIt(float width, float height, float grownWidth, float grownHeight, float innerWidth)
    {
        // At 320 by 240 the fit is 0.25, which makes the dialog 100 by 50 and its smallest letters
        // 2.5 high. It grows to 316 by 158, where the width stops it 4 short of the window, a
        // total scale of 0.79. The line inside follows: 40 * 0.79 = 31.6.
        var stage = StageForTests.Create();
        var screen = new Vector2(width, height);
        var dialog = stage.CreateObject("dialog").Add(new UiRect
        {
            Anchor = new Vector2(0.5f),
            Pivot = new Vector2(0.5f),
            Size = new Vector2(400f, 200f),
            FitReference = new Vector2(1280f, 720f),
            SmallestFont = 10f,
        });
        var line = stage.CreateObject("line", dialog.Owner).Add(new UiRect { Size = new Vector2(40f, 20f) });

        var grown = dialog.ScreenRectFor(screen);
        var inner = line.ScreenRectFor(screen);

        // Both checks ask for a distance below a limit, so a NaN from dividing by the empty
        // window's size would fail them as well.
        Assert.True(Vector2.Distance(grown.Centre, screen / 2f) < 1e-3f && Vector2.Distance(grown.Size, new Vector2(grownWidth, grownHeight)) < 1e-3f, $"the dialog at {grown}");
        Assert.True(Vector2.Distance(inner.Centre, grown.Centre) < 1e-3f && MathF.Abs(inner.Size.X - innerWidth) < 1e-3f, $"its line at {inner}");
    }

    /// <summary>
    /// Creates one object per entry, each the child of the one before, and returns the rectangle of
    /// the last entry that has a plan. The chain must hold at least one plan, or the result is null
    /// in spite of its type.
    /// </summary>
    internal static UiRect Build(Stage stage, RectPlan?[] chain)
    {
        SceneObject? parent = null;
        UiRect? last = null;
        foreach (var plan in chain)
        {
            var node = stage.CreateObject("widget", parent);
            if (plan is not null)
            {
                // Scale belongs to the scene object and not to UiRect, so it is set on the node.
                node.LocalScale = new Vector3(plan.Scale, 1f);
                last = node.Add<UiRect>();
                last.Anchor = plan.Anchor;
                last.Pivot = plan.Pivot;
                last.Offset = plan.Offset;
                last.Size = plan.Size;
            }

            // Runs for a null entry too, which leaves a plain object between two rectangles for
            // the layout to look past.
            parent = node;
        }

        return last!;
    }

    private static ScreenRect Rect(float x, float y, float width, float height) => new(new Vector2(x, y), new Vector2(width, height));
}
