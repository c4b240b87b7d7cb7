using Fernhollow.Platform.Services;

namespace Fernhollow;

/// <summary>
/// How one resident looks: its height and build, skin, hair, clothes, glasses and stick. Drawn from
/// a seed made of the resident's name alone, so a resident looks the same in every run and the
/// game's own random stream is never touched.
/// </summary>
public readonly record struct ResidentLook(
    float Height,
    float Build,
    Rgba Skin,
    HairStyle Hair,
    Rgba HairColour,
    bool Glasses,
    Outfit Outfit,
    Rgba Top,
    Rgba Bottom,
    bool WalkingStick,
    uint Seed)
{
    private static readonly Rgba[] Skins = [new(246, 214, 192), new(232, 188, 160), new(204, 152, 118), new(164, 112, 82), new(120, 82, 60)];

    // White to steel grey, the grey ones a little warm or cool.
    private static readonly Rgba[] Greys = [new(246, 244, 238), new(226, 224, 218), new(204, 202, 198), new(176, 174, 172), new(148, 146, 146), new(196, 190, 180)];
    private static readonly Rgba[] Tops = [new(196, 96, 84), new(112, 146, 176), new(136, 168, 112), new(214, 168, 88), new(160, 120, 168), new(232, 204, 172), new(94, 124, 112), new(186, 120, 140)];
    private static readonly Rgba[] Bottoms = [new(92, 84, 100), new(120, 100, 80), new(70, 86, 110), new(150, 140, 120), new(84, 70, 62)];

    /// <summary>The look of the resident of this name.</summary>
    public static ResidentLook For(string identity)
    {
        var n = 2166136261u;
        foreach (var c in identity)
        {
            n = (n ^ c) * 16777619u;
        }

        var seed = n;
        var outfit = (Outfit)Next(ref n, 3);
        var hair = (HairStyle)Next(ref n, 4);
        return new ResidentLook(
            Height: 0.9f + (Next(ref n, 13) * 0.013f),
            Build: 0.88f + (Next(ref n, 11) * 0.028f),
            Skin: Skins[Next(ref n, Skins.Length)],
            Hair: hair,
            HairColour: Greys[Next(ref n, Greys.Length)],
            Glasses: Next(ref n, 5) < 2,
            Outfit: outfit,
            Top: Tops[Next(ref n, Tops.Length)],
            Bottom: Bottoms[Next(ref n, Bottoms.Length)],
            WalkingStick: Next(ref n, 4) == 0,
            Seed: seed);
    }

    // A step of xorshift over the name's hash: enough to spread a handful of features apart.
    private static int Next(ref uint n, int range)
    {
        n ^= n << 13;
        n ^= n >> 17;
        n ^= n << 5;
        return (int)(n % (uint)range);
    }
}
