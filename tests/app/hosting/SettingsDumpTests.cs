/*
 * Writes a store holding one awkward key and compares the whole dump, so that a stray line break
 * or tab in a key would show.
 */
using Fernhollow.App.Hosting;
using Fernhollow.Platform.Settings;

namespace Fernhollow.App.Tests.Hosting;

public sealed class SettingsDumpTests
{
    [Theory]
    [InlineData("balance", "balance")]
    [InlineData("home \u00e9 \U0001F3E0", "home \u00e9 \U0001F3E0")]
    [InlineData("balance\tint\t5", @"balance\tint\t5")]
    [InlineData("line\nbreak\r", @"line\nbreak\r")]
    [InlineData("back\\slash", @"back\\slash")]
    [InlineData("nul\0 bell\a del\u007f", @"nul\u0000 bell\u0007 del\u007f")]
    [InlineData("\u0085\u2028\u2029", @"\u0085\u2028\u2029")]
    public void AKeyIsDumpedOnOneLineThatNoOtherKeyCanMake(string key, string dumped)
    {
        var store = new StoredSettings();
        store.WriteInt(key, 5);
        // The empty key is written second but expected first, as a line that begins with its tab,
        // which also checks the sorting.
        store.WriteFloat("", float.NaN);
        using var writer = new StringWriter();

        SettingsDump.Write(store, writer);

        Assert.Equal($"\tfloat\tNaN\n{dumped}\tint\t5\n", writer.ToString());
    }
}
