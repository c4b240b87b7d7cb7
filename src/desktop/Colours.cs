using Fernhollow.Platform.Services;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>Colour conversions and light-and-shade for the drawing side.</summary>
internal static class Colours
{
    public static Color Of(Rgba colour) => new(colour.R, colour.G, colour.B, colour.A);

    /// <summary>The colour lit by a factor: below 1 darker, above 1 toward white.</summary>
    public static Color Lit(Color colour, float light)
    {
        if (light <= 1f)
        {
            return new Color((byte)(colour.R * light), (byte)(colour.G * light), (byte)(colour.B * light), colour.A);
        }

        var toWhite = MathF.Min(light - 1f, 1f);
        return new Color(
            (byte)(colour.R + ((255 - colour.R) * toWhite)),
            (byte)(colour.G + ((255 - colour.G) * toWhite)),
            (byte)(colour.B + ((255 - colour.B) * toWhite)),
            colour.A);
    }

    public static Color Faded(Color colour, float opacity) => new(colour.R, colour.G, colour.B, (byte)(colour.A * opacity));

    /// <summary>The colour a share of the way toward another, with the first one's opacity.</summary>
    public static Color Toward(Color colour, Color other, float share) => new(
        (byte)(colour.R + ((other.R - colour.R) * share)),
        (byte)(colour.G + ((other.G - colour.G) * share)),
        (byte)(colour.B + ((other.B - colour.B) * share)),
        colour.A);
}
