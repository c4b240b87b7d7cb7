using Fernhollow.Platform.Settings;

namespace Fernhollow.Preferences;

/// <summary>
/// One of the player's options: its label, the choices it steps through, and how the chosen one is
/// kept among the preferences. A stored value that matches no choice reads as the default.
/// </summary>
public sealed class PlayerOption
{
    private readonly Func<ISettingsStore, int, bool> isChosen;
    private readonly Action<ISettingsStore, int> write;

    private PlayerOption(string name, string label, string[] captions, int defaultChoice, Func<ISettingsStore, int, bool> isChosen, Action<ISettingsStore, int> write, bool writesDefault = true)
    {
        Name = name;
        Label = label;
        Captions = captions;
        DefaultChoice = defaultChoice;
        WritesDefault = writesDefault;
        this.isChosen = isChosen;
        this.write = write;
    }

    /// <summary>The name of its row, and of the stored key where it has one.</summary>
    public string Name { get; }

    public string Label { get; }

    public string[] Captions { get; }

    public int DefaultChoice { get; }

    /// <summary>Whether the first start writes the default; an option whose default is its absence writes none.</summary>
    public bool WritesDefault { get; }

    /// <summary>An int option whose choices are the given values.</summary>
    public static PlayerOption Ints(string key, string label, int[] values, string[] captions, int defaultValue) => new(
        key,
        label,
        captions,
        Array.IndexOf(values, defaultValue),
        (store, i) => store.Contains(key) && store.ReadInt(key, defaultValue) == values[i],
        (store, i) => store.WriteInt(key, values[i]));

    /// <summary>A switch, kept as 1 for on and 0 for off.</summary>
    public static PlayerOption Switch(string key, string label, bool on, string? note = null) =>
        Ints(key, label, [0, 1], ["Off" + note, "On" + note], on ? 1 : 0);

    /// <summary>A level from 0 to 1, chosen in tenths, kept as a float.</summary>
    public static PlayerOption Level(string key, string label, float defaultLevel)
    {
        var levels = Enumerable.Range(0, 11).Select(i => i / 10f).ToArray();
        return new(
            key,
            label,
            [.. levels.Select(l => $"{l * 100:0} %")],
            (int)MathF.Round(defaultLevel * 10f),
            (store, i) => store.Contains(key) && MathF.Abs(store.ReadFloat(key, defaultLevel) - levels[i]) < 0.05f,
            (store, i) => store.WriteFloat(key, levels[i]));
    }

    /// <summary>A pair of int keys chosen together, such as a window's width and height.</summary>
    public static PlayerOption Pairs(string name, string label, string firstKey, string secondKey, (int First, int Second)[] pairs, string[] captions, int defaultChoice) => new(
        name,
        label,
        captions,
        defaultChoice,
        (store, i) => store.Contains(firstKey) && store.ReadInt(firstKey, 0) == pairs[i].First && store.ReadInt(secondKey, 0) == pairs[i].Second,
        (store, i) =>
        {
            store.WriteInt(firstKey, pairs[i].First);
            store.WriteInt(secondKey, pairs[i].Second);
        });

    /// <summary>An int option whose first choice is the key's absence, left to whoever reads it.</summary>
    public static PlayerOption AbsentOrInts(string key, string label, int[] values, string[] captions)
    {
        var present = Ints(key, label, values, captions[1..], values[0]);
        return new(
            key,
            label,
            captions,
            0,
            (store, i) => i == 0 ? !store.Contains(key) : present.isChosen(store, i - 1),
            (store, i) =>
            {
                if (i == 0)
                {
                    store.Remove(key);
                }
                else
                {
                    present.write(store, i - 1);
                }
            },
            writesDefault: false);
    }

    /// <summary>Whether the store holds one of the choices.</summary>
    public bool IsStored(ISettingsStore store) => Find(store) >= 0;

    /// <summary>The choice stored now, or the default.</summary>
    public int Chosen(ISettingsStore store) => Find(store) is var found and >= 0 ? found : DefaultChoice;

    public void Choose(ISettingsStore store, int choice) => write(store, Math.Clamp(choice, 0, Captions.Length - 1));

    private int Find(ISettingsStore store)
    {
        for (var i = 0; i < Captions.Length; i++)
        {
            if (isChosen(store, i))
            {
                return i;
            }
        }

        return -1;
    }
}
