using System.Runtime.InteropServices;

namespace Fernhollow.Platform.Settings;

/// <summary>
/// The stored keys, also kept in ordinal key order so that saving and the debug view need no
/// sort, and the unknown top-level members of the file they came from.
/// </summary>
internal sealed class SettingsTable
{
    private readonly Dictionary<string, StoredSetting> byKey = new(StringComparer.Ordinal);
    private readonly List<string> orderedKeys = [];

    public List<RawMember> Unknown { get; } = [];

    public int Count => orderedKeys.Count;

    /// <summary>The setting at this place in key order.</summary>
    public StoredSetting this[int index] => byKey[orderedKeys[index]];

    public bool TryGet(string key, out StoredSetting setting) => byKey.TryGetValue(key, out setting);

    /// <summary>Stores the setting; false when the key already held exactly this.</summary>
    public bool Set(StoredSetting setting)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(byKey, setting.Key, out var existed);
        if (existed && slot.SameAs(setting))
        {
            return false;
        }

        slot = setting;
        if (!existed)
        {
            orderedKeys.Insert(~orderedKeys.BinarySearch(setting.Key, StringComparer.Ordinal), setting.Key);
        }

        return true;
    }

    /// <summary>
    /// Loading: adds a key not yet held, out of order; <see cref="SortKeys"/> puts them in order once
    /// all are in, so that a file of many keys in any order loads in n log n.
    /// </summary>
    public void AddUnordered(StoredSetting setting)
    {
        byKey.Add(setting.Key, setting);
        orderedKeys.Add(setting.Key);
    }

    public void SortKeys() => orderedKeys.Sort(StringComparer.Ordinal);

    public bool Remove(string key)
    {
        if (!byKey.Remove(key))
        {
            return false;
        }

        orderedKeys.RemoveAt(orderedKeys.BinarySearch(key, StringComparer.Ordinal));
        return true;
    }

    /// <summary>Removes every key; the unknown members are not settings and stay.</summary>
    public bool Clear()
    {
        if (orderedKeys.Count == 0)
        {
            return false;
        }

        byKey.Clear();
        orderedKeys.Clear();
        return true;
    }

    /// <summary>Takes every key and unknown member of the other table in place of its own.</summary>
    public void ReplaceWith(SettingsTable other)
    {
        byKey.Clear();
        orderedKeys.Clear();
        Unknown.Clear();
        for (var i = 0; i < other.Count; i++)
        {
            var setting = other[i];
            byKey.Add(setting.Key, setting);
            orderedKeys.Add(setting.Key);
        }

        Unknown.AddRange(other.Unknown);
    }
}
