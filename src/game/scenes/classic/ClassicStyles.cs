using static Fernhollow.Scenes.Props;

namespace Fernhollow.Scenes;

/// <summary>The classic home's two rooms dressed apart: a carpeted bedroom, and a day room on boards.</summary>
public static class ClassicStyles
{
    public static RoomStyle Room { get; } = new(FloorKind.Carpet, Palette.Rosewood, Palette.RosewoodDark, Palette.Blush, Palette.Rose,
        [Picture(-1.5f, 1.7f, 0.7f, 0.5f, Palette.Sage), Clock(1.9f, 1.9f), Plant(4.55f, 3.3f), CeilingLamp(-2.4f)]);

    public static RoomStyle DayRoom { get; } = new(FloorKind.Wood, Palette.Boards, Palette.BoardsDark, Palette.Meadow, Palette.Sage,
        [Picture(1.5f, 1.7f, 0.7f, 0.5f, Palette.Rose), Clock(-1.9f, 1.9f), Plant(-4.55f, 3.3f), CeilingLamp(2.4f)]);
}
