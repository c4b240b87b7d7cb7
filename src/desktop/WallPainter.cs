using System.Numerics;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Scenes;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws a wall from its box volume: plaster in the room's colour with skirting along its foot and a
/// cap along its top; a wall running across the room (the back wall) also has panelling under a rail.
/// A low wall is drawn to knee height, whatever it stands as, so that nobody beyond it is hidden.
/// </summary>
internal static class WallPainter
{
    private const float Skirting = 0.14f;
    private const float PanelHeight = 0.9f;
    private const float CapHeight = 0.05f;

    private static readonly Color Trim = new(140, 94, 66, 255);
    // The cut top of a wall, light against the floors and furniture on either side of it.
    private static readonly Color Cap = new(250, 242, 228, 255);

    public static void Draw(SceneObject node, BoxVolume volume, Appearance appearance, RoomLook? look)
    {
        var size = volume.Size * node.WorldScale;
        var centre = node.TransformPoint(volume.Centre);
        var rotation = WorldSpace.ToRender(node.Rotation);
        var foot = centre.Y - (size.Y / 2f);
        var height = appearance.Model == ModelKind.LowWall ? Walls.LowHeight : size.Y;
        var across = size.X >= size.Z;
        var proud = across ? new Vector3(0f, 0f, 0.04f) : new Vector3(0.04f, 0f, 0f);

        // The plaster stops under the cap: tops in one plane would let the two rooms' plaster flicker through the cap in lines.
        var plaster = height - CapHeight;
        Part(centre, foot, plaster / 2f, size with { Y = plaster }, rotation, Colours.Of(appearance.Colour));
        Part(centre, foot, Skirting / 2f, (size + proud) with { Y = Skirting }, rotation, Trim);
        Part(centre, foot, height - (CapHeight / 2f), (size + proud) with { Y = CapHeight }, rotation, Cap);
        if (across && look is not null && height > PanelHeight)
        {
            Part(centre, foot, PanelHeight / 2f, (size + (proud / 2f)) with { Y = PanelHeight }, rotation, Colours.Of(look.Wainscot));
            Part(centre, foot, PanelHeight, (size + proud) with { Y = 0.05f }, rotation, Trim);
        }
    }

    private static void Part(Vector3 centre, float foot, float middle, Vector3 size, Quaternion rotation, Color colour) =>
        ShadedBox.Draw(WorldSpace.ToRender(centre with { Y = foot + middle }), rotation, size, colour);
}
