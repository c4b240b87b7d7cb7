using Fernhollow.Platform.Services;

namespace Fernhollow.Scenes;

/// <summary>A room's own floor, walls and props, from which its shell declares its look.</summary>
public sealed record RoomStyle(FloorKind Floor, Rgba FloorColour, Rgba FloorAccent, Rgba Wall, Rgba Wainscot, IReadOnlyList<Prop> Props)
{
    /// <summary>Bare boards and plaster: a room that nobody has dressed.</summary>
    public static RoomStyle Plain { get; } = new(FloorKind.Wood, Palette.Boards, Palette.BoardsDark, Palette.Plaster, Palette.Timber, []);
}
