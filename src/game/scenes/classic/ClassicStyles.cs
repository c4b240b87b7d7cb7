/*
 * Builds each room's style once, when the class is first used, and shares it from then on: a floor
 * kind, four palette colours and a list of props.
 */
using static Fernhollow.Scenes.Props;

namespace Fernhollow.Scenes;

/// <summary>The classic home's two rooms dressed apart: a carpeted bedroom, and a day room on boards.</summary>
public static class ClassicStyles
{
    public static RoomStyle Room { get; } = new(FloorKind.Carpet, Palette.Rosewood, Palette.RosewoodDark, Palette.Blush, Palette.Rose,
        [
            Picture(-1.5f, 1.7f, 0.7f, 0.5f, Palette.Sage), Clock(1.9f, 1.9f), CeilingLamp(-2.4f),
            Rug(0f, 0.5f, 4.6f, 1.6f, Palette.Butter), Slippers(-2.4f, -3.4f, Palette.Rose), Basket(2.6f, -3.4f, Palette.Sage), Chest(-3.7f, -3.45f, 1.0f, 0.34f), Plant(4.5f, -3.4f, 0.8f),
        ]);

    /// <summary>
    /// Picture, clock and ceiling lamp mirror the other room's, their first coordinate changing
    /// sign (the picture's −1.5 becomes 1.5), while rug and plant keep their places.
    /// </summary>
    public static RoomStyle DayRoom { get; } = new(FloorKind.Wood, Palette.Boards, Palette.BoardsDark, Palette.Meadow, Palette.Sage,
        [
            Picture(1.5f, 1.7f, 0.7f, 0.5f, Palette.Rose), Clock(-1.9f, 1.9f), CeilingLamp(2.4f),
            Rug(0f, 0.5f, 4.6f, 1.6f, Palette.Teal), Cat(-2.4f, -3.35f, Palette.Ink), MagazineRack(-3.7f, -3.45f), LowShelf(3f, -3.45f, 1.4f, 0.34f), Plant(4.5f, -3.4f, 0.8f),
        ]);
}
