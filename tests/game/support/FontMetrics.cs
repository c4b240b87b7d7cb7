using System.Buffers.Binary;

namespace Fernhollow.Game.Tests.Support;

/// <summary>
/// Text widths in the window's font, read from its TrueType file: each glyph's advance at a whole
/// pixel size, cut to whole pixels, plus the window's spacing between letters, as the window measures.
/// </summary>
internal sealed class FontMetrics
{
    /// <summary>The window's first choice of font on Linux; where it is missing the tests that measure skip.</summary>
    public const string WindowFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private readonly byte[] font;
    private readonly int height;
    private readonly int metricsCount;
    private readonly int advances;
    private readonly int cmap;

    public FontMetrics(string path)
    {
        font = File.ReadAllBytes(path);
        var hhea = Table("hhea");
        height = Int16(hhea + 4) - Int16(hhea + 6);
        metricsCount = UInt16(hhea + 34);
        advances = Table("hmtx");
        cmap = UnicodeMap();
    }

    public static FontMetrics? Window { get; } = File.Exists(WindowFontPath) ? new FontMetrics(WindowFontPath) : null;

    /// <summary>The width of a line drawn at <paramref name="size"/> pixels, rounded to whole pixels as the window draws it.</summary>
    public float Width(string text, float size)
    {
        var pixels = Math.Clamp((int)MathF.Round(size), 8, 160);
        var width = 0f;
        foreach (var letter in text)
        {
            width += (int)(Advance(Glyph(letter)) * (float)pixels / height);
        }

        return width + ((text.Length - 1) * (pixels / 48f));
    }

    private int Advance(int glyph) => UInt16(advances + (4 * Math.Min(glyph, metricsCount - 1)));

    // Format 4, the map of the basic plane: segments of codes, each with its delta or its range of glyph ids.
    private int Glyph(char letter)
    {
        var segments = UInt16(cmap + 6) / 2;
        var ends = cmap + 14;
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var ranges = deltas + (2 * segments);
        for (var i = 0; i < segments; i++)
        {
            if (letter > UInt16(ends + (2 * i)) || letter < UInt16(starts + (2 * i)))
            {
                continue;
            }

            var range = UInt16(ranges + (2 * i));
            var glyph = range == 0 ? letter : UInt16(ranges + (2 * i) + range + (2 * (letter - UInt16(starts + (2 * i)))));
            return (glyph + Int16(deltas + (2 * i))) & 0xFFFF;
        }

        return 0;
    }

    private int UnicodeMap()
    {
        var table = Table("cmap");
        for (var i = 0; i < UInt16(table + 2); i++)
        {
            var record = table + 4 + (8 * i);
            var offset = table + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            if (UInt16(record) == 3 && UInt16(record + 2) == 1 && UInt16(offset) == 4)
            {
                return offset;
            }
        }

        throw new InvalidDataException("The font has no map of the basic plane.");
    }

    private int Table(string tag)
    {
        for (var i = 0; i < UInt16(4); i++)
        {
            var record = 12 + (16 * i);
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            }
        }

        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    private int UInt16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));

    private int Int16(int at) => BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(at));
}
