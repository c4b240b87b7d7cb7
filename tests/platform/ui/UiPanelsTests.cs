/*
 * Checks which panels UiPanels gathers from a stage and how it tests a rectangle against them. The
 * one test builds a tree in which only "Money" should count, collects once, and then reads Rects
 * and Overlap from that collection.
 */
using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Tests.Support;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Platform.Tests.Ui;

/// <summary>The panels that show stand solid on the screen; hidden or passing ones, the world's objects and a dialog's cover with its contents do not.</summary>
public sealed class UiPanelsTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    [Fact]
    public void OnlyShownPanelsOutsideADialogsCoverCount()
    {
        var stage = StageForTests.Create();
        var canvas = stage.CreateObject("HUD");
        canvas.Add(new UiRect { Stretch = true });
        // Money spans (24, 16) to (124, 56) and overlaps the cover's own 100 by 40 at the corner,
        // yet still counts. The dialog box lies far outside the cover's rectangle and does not.
        // Being left out therefore follows the parent chain, not the area covered.
        Panel(canvas, "Money", new Vector2(24f, 16f));
        Panel(canvas, "Hidden", new Vector2(400f, 16f)).SetActive(false);
        Panel(canvas, "A tip", new Vector2(600f, 300f)).Get<UiPanel>()!.Passing = true;
        var cover = Panel(canvas, "Cover", Vector2.Zero);
        cover.Add<UiBlocker>();
        Panel(cover, "Dialog box", new Vector2(500f, 300f));
        Panel(stage.CreateObject("Room"), "Not laid out on the screen", new Vector2(900f, 16f));
        var panels = new UiPanels();

        panels.Collect(stage, Screen);

        var money = Assert.Single(panels.Rects.ToArray());
        Assert.Equal(new ScreenRect(new Vector2(24f, 16f), new Vector2(100f, 40f)), money);
        Assert.True(panels.Overlap(new ScreenRect(new Vector2(100f, 40f), new Vector2(50f, 50f))));
        // This rectangle starts at x 124, just where Money ends; touching edges are no overlap.
        Assert.False(panels.Overlap(new ScreenRect(new Vector2(124f, 16f), new Vector2(50f, 50f))));
    }

    private static SceneObject Panel(SceneObject parent, string name, Vector2 at)
    {
        var node = parent.AddChild(name);
        node.Add(new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = at, Size = new Vector2(100f, 40f) });
        node.Add<UiPanel>();
        return node;
    }
}
