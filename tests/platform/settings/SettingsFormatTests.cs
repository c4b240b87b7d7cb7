/*
 * Pins down the text of the settings file and what must survive a trip through it. Cases either
 * write values through the store and compare the whole file with the expected text, or lay down a
 * file by hand and open it. Since a save happens on Dispose, each store that writes is closed in
 * an inner block, or flushed, before its file is read. Comparing whole texts makes spacing, key
 * order and the final line break part of the format.
 */
namespace Fernhollow.Platform.Tests.Settings;

public sealed class SettingsFormatTests
{
    [Fact]
    public void TheFileHasTheDocumentedLayout()
    {
        using var folder = new SettingsFolder();
        using (var store = folder.Open())
        {
            // Written out of order on purpose. Ordinal order puts capitals first, so "Balance"
            // comes before "balance" and "MoveSpeed" before "far".
            store.WriteFloat("tenth", 0.1f);
            store.WriteFloat("near", float.NegativeInfinity);
            store.WriteFloat("far", float.PositiveInfinity);
            store.WriteFloat("MoveSpeed", float.NaN);
            store.WriteFloat("CameraSize", 6.75f);
            store.WriteInt("min", int.MinValue);
            store.WriteInt("max", int.MaxValue);
            store.WriteInt("balance", -7);
            store.WriteInt("Balance", 120);
        }

        // Keys in ordinal order, floats in round-trip form, the non-finite ones spelled out.
        Assert.Equal("""
            {
              "format": 1,
              "ints": {
                "Balance": 120,
                "balance": -7,
                "max": 2147483647,
                "min": -2147483648
              },
              "floats": {
                "CameraSize": 6.75,
                "MoveSpeed": "NaN",
                "far": "Infinity",
                "near": "-Infinity",
                "tenth": 0.1
              }
            }

            """, File.ReadAllText(folder.File));
    }

    [Fact]
    public void SavingWhatWasLoadedWritesTheSameBytes()
    {
        const string Saved = """
            {
              "format": 1,
              "ints": {
                "gold": 3
              },
              "floats": {
                "zoom": 6.75
              },
              "garden": { "beds": [ 1, 2, 3 ], "note": "kept as it is" }
            }

            """;
        using var folder = new SettingsFolder();
        File.WriteAllText(folder.File, Saved);

        using (var store = folder.Open())
        {
            // A change undone within the frame still saves, with nothing different.
            store.WriteInt("gold", 0);
            store.WriteInt("gold", 3);
            store.Flush();
        }

        Assert.Equal(Saved, File.ReadAllText(folder.File));
        // There was no backup before, so its presence proves that a save really ran and did not
        // skip the unchanged state.
        Assert.Equal(Saved, File.ReadAllText(folder.Backup));
        Assert.Empty(folder.Notices.Lines);
    }

    [Fact]
    public void UnknownMembersAndKeysSurviveAChange()
    {
        using var folder = new SettingsFolder();
        // The members are shuffled and written compactly. Saving puts format, ints and floats
        // first, then the unknown members in the order they were found, with their values' text
        // unchanged: [true,null] gains no spaces.
        File.WriteAllText(folder.File, """
            {"extra":[true,null],"ints":{"gold":1,"fromAnotherBuild":3},"format":1,"floats":{},"z":"last"}
            """);

        using (var store = folder.Open())
        {
            store.WriteInt("gold", 2);
        }

        Assert.Equal("""
            {
              "format": 1,
              "ints": {
                "fromAnotherBuild": 3,
                "gold": 2
              },
              "floats": {},
              "extra": [true,null],
              "z": "last"
            }

            """, File.ReadAllText(folder.File));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(-0f)]
    [InlineData(16777216f)]
    [InlineData(1e-38f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatsComeBackBitForBit(float value)
    {
        // The cases include the ends of float's range, values too small for full precision such as
        // 1e-38, negative zero, and the non-finite values, which JSON numbers cannot express.
        using var folder = new SettingsFolder();
        using (var store = folder.Open())
        {
            store.WriteFloat("f", value);
        }

        using var reopened = folder.Open();

        // Bits are compared because 0 and -0 are equal as numbers and NaN does not equal itself
        // under ==. The default of 42 is not among the cases, so a lost key fails too.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.ReadFloat("f", 42f)));
    }

    [Fact]
    public void AByteOrderMarkFromAnEditorIsAccepted()
    {
        using var folder = new SettingsFolder();
        // This encoding makes WriteAllText put the three bytes EF BB BF before the opening brace.
        File.WriteAllText(folder.File, "{ \"format\": 1, \"ints\": { \"gold\": 4 } }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        using var store = folder.Open();

        Assert.Equal(4, store.ReadInt("gold", 0));
        Assert.Empty(folder.Notices.Lines);
    }
}
