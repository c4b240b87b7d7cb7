/*
 * Checks the settings store purely in memory, created without a folder: typed reads with
 * fallbacks, replacement, removal and the sorted listing. A key holds one value, of either kind,
 * and a read succeeds only when the kind matches the one last written.
 */
using Fernhollow.Platform.Settings;

namespace Fernhollow.Platform.Tests.Settings;

public sealed class StoredSettingsTests
{
    [Fact]
    public void IntsAndFloatsAreDistinctKinds()
    {
        var store = new StoredSettings();

        store.WriteInt("gold", 5);
        store.WriteFloat("speed", 1.5f);

        Assert.Equal(5, store.ReadInt("gold", -1));
        // A kind mismatch gives the fallback and not a conversion: gold holds the int 5, yet
        // reading it as a float gives -1. Contains ignores the kind.
        Assert.Equal(-1f, store.ReadFloat("gold", -1f));
        Assert.Equal(1.5f, store.ReadFloat("speed", -1f));
        Assert.Equal(-1, store.ReadInt("speed", -1));
        Assert.True(store.Contains("gold"));
        Assert.True(store.Contains("speed"));
    }

    [Fact]
    public void AMissingKeyGivesTheFallback()
    {
        var store = new StoredSettings();

        Assert.False(store.Contains("gold"));
        Assert.Equal(7, store.ReadInt("gold", 7));
        Assert.Equal(0.5f, store.ReadFloat("gold", 0.5f));
    }

    [Fact]
    public void WritingTheOtherKindReplacesTheValue()
    {
        var store = new StoredSettings();

        store.WriteInt("size", 3);
        store.WriteFloat("size", 2.5f);

        Assert.Equal(2.5f, store.ReadFloat("size", 0f));
        Assert.Equal(0, store.ReadInt("size", 0));
        // One entry remains, so the float took the int's place instead of standing beside it under
        // the same key.
        Assert.Single(store.SortedEntries());

        store.WriteInt("size", 4);

        Assert.Equal(4, store.ReadInt("size", 0));
        Assert.Equal(0f, store.ReadFloat("size", 0f));
    }

    [Fact]
    public void RemoveTakesOneKeyAndRemoveAllTakesEvery()
    {
        var store = new StoredSettings();
        store.WriteInt("a", 1);
        store.WriteFloat("b", 2f);
        store.WriteInt("c", 3);

        store.Remove("b");
        // Removing an absent key must neither throw nor disturb the others.
        store.Remove("never there");

        Assert.Equal(["a", "c"], store.SortedEntries().Select(e => e.Key));
        Assert.Equal(-1f, store.ReadFloat("b", -1f));

        store.RemoveAll();

        Assert.Empty(store.SortedEntries());
        Assert.False(store.Contains("a"));
        // The store has to stay usable after being cleared.
        store.WriteInt("a", 9);
        Assert.Equal(9, store.ReadInt("a", 0));
    }

    [Fact]
    public void TheDebugViewIsInOrdinalKeyOrderWithKindAndValue()
    {
        var store = new StoredSettings();
        store.WriteFloat("zoom", 6.75f);
        store.WriteInt("balance", 120);
        store.WriteInt("Balance", -3);
        store.WriteFloat("_edge", float.NaN);
        store.WriteInt("ärger", 1);

        var dump = store.SortedEntries().Select(e => e.ToString());

        // Ordinal order compares character codes: 'B' is 66, '_' 95, 'b' 98, 'z' 122 and 'ä' 228.
        // A culture-aware or case-blind sort would place these differently, and Balance and
        // balance must remain separate keys.
        Assert.Equal(
            ["Balance (int) = -3", "_edge (float) = NaN", "balance (int) = 120", "zoom (float) = 6.75", "ärger (int) = 1"],
            dump);
    }
}
