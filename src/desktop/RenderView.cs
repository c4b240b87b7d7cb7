using Fernhollow.Platform.Viewing;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>The renderer's camera for a band of a view camera of the game: its middle, facing and height, orthographic.</summary>
internal static class RenderView
{
    // In view heights: more than the ground under the window's lower edge lies behind the view's middle at any pitch.
    private const float BackBy = 2f;

    public static Camera3D Of(ViewCamera camera, int band = 0)
    {
        var pose = camera.Owner;
        // An orthographic view looks the same from anywhere along its line, so the renderer's eye stands well
        // back: a wide view tilted down onto the lawn would otherwise see ground lying behind the eye, uncut.
        var position = WorldSpace.ToRender(camera.CentreOf(band) - (pose.Forward * (BackBy * camera.ShownSize)));
        return new Camera3D
        {
            Position = position,
            Target = position + WorldSpace.ToRender(pose.Forward),
            Up = WorldSpace.ToRender(pose.Up),
            FovY = 2f * camera.ShownSize,
            Projection = CameraProjection.Orthographic,
        };
    }
}
