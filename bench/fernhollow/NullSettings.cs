/*
 * Answers each read with the caller's fallback and drops each write, so a scene run on it has no
 * stored state to depend on.
 */
using Fernhollow.Platform.Settings;

namespace Fernhollow.Bench;

internal sealed class NullSettings : ISettingsStore
{
    public int ReadInt(string key, int fallback) => fallback;

    public float ReadFloat(string key, float fallback) => fallback;

    public void WriteInt(string key, int value)
    {
    }

    public void WriteFloat(string key, float value)
    {
    }

    public bool Contains(string key) => false;

    public void Remove(string key)
    {
    }

    public void RemoveAll()
    {
    }
}
