/*
 * Keeps settings in a dictionary for as long as the object lives, so tests need no files.
 */
using Fernhollow.Platform.Settings;

namespace Fernhollow.Platform.Tests.Support;

internal sealed class MemorySettings : ISettingsStore
{
    private readonly Dictionary<string, object> values = [];

    /// <summary>
    /// The boxed value's type decides: a float stored under the key gives the fallback, without
    /// conversion.
    /// </summary>
    public int ReadInt(string key, int fallback) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public float ReadFloat(string key, float fallback) => values.TryGetValue(key, out var v) && v is float f ? f : fallback;

    public void WriteInt(string key, int value) => values[key] = value;

    public void WriteFloat(string key, float value) => values[key] = value;

    public bool Contains(string key) => values.ContainsKey(key);

    public void Remove(string key) => values.Remove(key);

    public void RemoveAll() => values.Clear();
}
