namespace Fernhollow.Platform.Audio;

/// <summary>A sine read from a table, interpolated: rendering a bank's many tones at start-up stays quick.</summary>
internal static class SineTable
{
    private const int Size = 4096;

    private static readonly float[] Table = Build();

    /// <summary>The sine of a phase counted in whole turns, from 0 up.</summary>
    public static float At(float phase)
    {
        var position = phase * Size;
        var whole = (int)position;
        var fraction = position - whole;

        // The turns past the first fall away here.
        var index = whole & (Size - 1);
        return Table[index] + ((Table[index + 1] - Table[index]) * fraction);
    }

    private static float[] Build()
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            table[i] = MathF.Sin(2f * MathF.PI * i / Size);
        }

        return table;
    }
}
