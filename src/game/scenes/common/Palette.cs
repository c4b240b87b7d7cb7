using Fernhollow.Platform.Services;

namespace Fernhollow.Scenes;

/// <summary>The game's one warm palette, shared by every scene and HUD.</summary>
public static class Palette
{
    public static readonly Rgba Ink = new(74, 52, 40);
    public static readonly Rgba Muted = new(134, 106, 88);
    public static readonly Rgba Cream = new(255, 248, 236);
    public static readonly Rgba Paper = new(250, 238, 218);
    public static readonly Rgba Honey = new(242, 178, 84);
    public static readonly Rgba Sage = new(142, 178, 132);
    public static readonly Rgba Rose = new(222, 126, 110);
    public static readonly Rgba Dusk = new(74, 52, 40, 150);
    public static readonly Rgba Plaster = new(246, 232, 210);
    public static readonly Rgba Timber = new(196, 132, 92);
    public static readonly Rgba Concrete = new(214, 204, 186);
}
