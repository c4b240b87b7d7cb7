namespace Fernhollow.App.Tests.Support;

/// <summary>Reads the uncompressed 24- or 32-bit bitmaps that the window saves for tests.</summary>
internal sealed class Bitmap
{
    private readonly byte[] bytes;
    private readonly int offset;
    private readonly int stride;
    private readonly int bytesPerPixel;
    private readonly bool bottomUp;

    public Bitmap(string path)
    {
        bytes = File.ReadAllBytes(path);
        offset = BitConverter.ToInt32(bytes, 10);
        Width = BitConverter.ToInt32(bytes, 18);
        var height = BitConverter.ToInt32(bytes, 22);
        bottomUp = height > 0;
        Height = Math.Abs(height);
        bytesPerPixel = BitConverter.ToInt16(bytes, 28) / 8;
        stride = ((Width * bytesPerPixel) + 3) & ~3;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel's first three channels, in the file's order; tests only compare them.</summary>
    public (byte, byte, byte) At(int x, int y)
    {
        var row = bottomUp ? Height - 1 - y : y;
        var i = offset + (row * stride) + (x * bytesPerPixel);
        return (bytes[i], bytes[i + 1], bytes[i + 2]);
    }

    /// <summary>The share of the whole image, 0 to 1, that its commonest colour covers.</summary>
    public double CommonestShare()
    {
        var counts = new Dictionary<(byte, byte, byte), int>();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var pixel = At(x, y);
                counts[pixel] = counts.GetValueOrDefault(pixel) + 1;
            }
        }

        return counts.Values.Max() / (double)(Width * Height);
    }

    public int DistinctColours(int left, int top, int width, int height)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                seen.Add(At(x, y));
            }
        }

        return seen.Count;
    }
}
