using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Scenes;

/// <summary>
/// Frames the title's home for the window each frame: its rooms whole, as large as fits in the lawn
/// between the logo above and the menu below, with a strip of lawn all round, at any window's shape.
/// A closer view would cut a wall or a resident at the window's edge, and a card over the middle
/// would hide the rooms, so the menu and the logo keep to the lawn and the home keeps to the middle.
/// </summary>
internal sealed class TitleFraming : SceneBehaviour, IFrameStep
{
    // The lawn left between the rooms and the window's sides, and between them and the logo or the menu, in world units.
    private const float SideLawn = 0.9f;
    private const float EndLawn = 0.35f;

    private ViewCamera view = null!;

    /// <summary>The rooms' extent across, from the camera's aim, in world units.</summary>
    public float HalfWidth { get; init; }

    /// <summary>The rooms' lowest and highest points up the screen from the camera's aim: the floor's front edge and the back wall's top.</summary>
    public float Bottom { get; init; }

    public float Top { get; init; }

    /// <summary>The logo, which the rooms stand below.</summary>
    public UiRect Above { get; init; } = null!;

    /// <summary>The menu, which the rooms stand above.</summary>
    public UiRect Below { get; init; } = null!;

    public void OnFrame()
    {
        var screen = view.ViewportSize;
        var from = Above.ScreenRectFor(screen).Max.Y;
        var to = Below.ScreenRectFor(screen).Min.Y;
        var pixelsPerUnit = MathF.Min(screen.X / (2f * (HalfWidth + SideLawn)), MathF.Max(to - from, 1f) / (Top - Bottom + (2f * EndLawn)));
        view.OrthographicSize = screen.Y / (2f * pixelsPerUnit);

        // The rooms' middle stands midway between the logo and the menu: the view's middle goes as far above it as that lies below the window's.
        var up = ((Top + Bottom) / 2f) - (((screen.Y / 2f) - ((from + to) / 2f)) / pixelsPerUnit);
        view.Shift = Owner.Up * up;
    }

    protected override void OnFirstActive()
    {
        view = Owner.Get<ViewCamera>()!;
        OnFrame();
    }
}
