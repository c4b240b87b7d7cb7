using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>How one resident is dressed: picked from warm palettes by a stable number, so a resident keeps its clothes.</summary>
internal readonly record struct FigureLook(Color Skin, Color Hair, Color Top, Color Bottom, Color Shoes)
{
    private static readonly Color[] Skins = [new(241, 204, 180, 255), new(224, 180, 150, 255), new(190, 140, 110, 255), new(150, 105, 80, 255)];
    private static readonly Color[] Hairs = [new(232, 232, 228, 255), new(200, 200, 196, 255), new(170, 168, 164, 255), new(245, 242, 235, 255)];
    private static readonly Color[] Tops = [new(196, 96, 84, 255), new(112, 146, 176, 255), new(136, 168, 112, 255), new(214, 168, 88, 255), new(160, 120, 168, 255), new(230, 200, 170, 255)];
    private static readonly Color[] Bottoms = [new(92, 84, 100, 255), new(120, 100, 80, 255), new(70, 86, 110, 255), new(150, 140, 120, 255)];

    /// <summary>The look of a resident by its name; a stable hash, so it wears the same clothes in every run.</summary>
    public static FigureLook For(string name)
    {
        var n = 2166136261u;
        foreach (var c in name)
        {
            n = (n ^ c) * 16777619u;
        }

        return new FigureLook(
            Skins[n % Skins.Length],
            Hairs[(n >> 8) % Hairs.Length],
            Tops[(n >> 12) % Tops.Length],
            Bottoms[(n >> 20) % Bottoms.Length],
            new Color(70, 52, 44, 255));
    }
}
