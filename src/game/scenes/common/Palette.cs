/*
 * Holds fixed colours as static read-only values that the HUD, room shells and props read directly
 * by name, so changing one recolours everything drawn with it. Each is built from its own
 * literals, so none follows another when edited.
 */
using Fernhollow.Platform.Services;

namespace Fernhollow.Scenes;

/// <summary>The game's one warm palette, shared by every scene and HUD.</summary>
public static class Palette
{
    public static readonly Rgba Ink = new(74, 52, 40);
    public static readonly Rgba Muted = new(134, 106, 88);
    public static readonly Rgba Cream = new(255, 248, 236);
    public static readonly Rgba Paper = new(250, 238, 218);
    /// <summary>
    /// Shared by the happiness button, the milestone toast and the towel rail.
    /// </summary>
    public static readonly Rgba Honey = new(242, 178, 84);
    public static readonly Rgba Sage = new(142, 178, 132);
    public static readonly Rgba Rose = new(222, 126, 110);
    /// <summary>
    /// Repeats Ink's red, green and blue with an alpha of 150 out of 255, about 59% opaque; a
    /// change to Ink must be copied here by hand.
    /// </summary>
    public static readonly Rgba Dusk = new(74, 52, 40, 150);
    public static readonly Rgba Plaster = new(246, 232, 210);
    /// <summary>
    /// Colours decor drawn as plain boxes, as well as bookshelves and low shelves.
    /// </summary>
    public static readonly Rgba Timber = new(196, 132, 92);
    public static readonly Rgba Concrete = new(214, 204, 186);

    // The rooms' floors, walls and props: the same warm family, each room its own pair.
    public static readonly Rgba Boards = new(204, 152, 104);
    /// <summary>
    /// Only 9, 8 and 6 below Boards in red, green and blue, so the pair differs faintly.
    /// </summary>
    public static readonly Rgba BoardsDark = new(195, 144, 98);
    public static readonly Rgba Walnut = new(160, 110, 76);
    public static readonly Rgba WalnutDark = new(151, 103, 72);
    public static readonly Rgba Rosewood = new(186, 112, 104);
    public static readonly Rgba RosewoodDark = new(170, 100, 94);
    public static readonly Rgba Oak = new(216, 170, 120);
    public static readonly Rgba OakDark = new(207, 161, 113);
    public static readonly Rgba Heather = new(204, 156, 146);
    /// <summary>
    /// Stands 20, 20 and 18 below Heather, a stronger contrast than the 9 or less between the
    /// Boards, Walnut and Oak pairs.
    /// </summary>
    public static readonly Rgba HeatherDark = new(184, 136, 128);
    public static readonly Rgba Terracotta = new(214, 150, 112);
    public static readonly Rgba TileCream = new(242, 228, 204);
    public static readonly Rgba TileBlue = new(176, 204, 214);
    public static readonly Rgba TileWhite = new(236, 242, 240);
    public static readonly Rgba Blush = new(250, 230, 220);
    public static readonly Rgba Mint = new(214, 234, 222);
    public static readonly Rgba Butter = new(248, 232, 190);
    public static readonly Rgba Mist = new(218, 224, 232);
    public static readonly Rgba Peach = new(248, 214, 190);
    public static readonly Rgba Meadow = new(222, 232, 200);
    /// <summary>
    /// Colours both the tall and the knee-high doorway posts.
    /// </summary>
    public static readonly Rgba Trim = new(140, 94, 66);
    public static readonly Rgba Cork = new(200, 160, 110);
    public static readonly Rgba Leaf = new(104, 150, 92);
    public static readonly Rgba LampLight = new(255, 226, 170);
    public static readonly Rgba Teal = new(96, 150, 150);
    public static readonly Rgba Navy = new(84, 100, 140);
}
