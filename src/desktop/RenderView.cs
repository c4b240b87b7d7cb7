using Fernhollow.Platform.Viewing;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>The renderer's camera for a view camera of the game: its middle, facing and height, orthographic.</summary>
internal static class RenderView
{
    public static Camera3D Of(ViewCamera camera)
    {
        var pose = camera.Owner;
        var position = WorldSpace.ToRender(camera.Centre);
        return new Camera3D
        {
            Position = position,
            Target = position + WorldSpace.ToRender(pose.Forward),
            Up = WorldSpace.ToRender(pose.Up),
            FovY = 2f * camera.OrthographicSize,
            Projection = CameraProjection.Orthographic,
        };
    }
}
