namespace Fernhollow.Scenes;

/// <summary>How the walls are drawn: those toward the camera are cut away to this height.</summary>
public static class Walls
{
    public const float LowHeight = 0.35f;
}
