using Fernhollow.Platform.Settings;

namespace Fernhollow.Platform.Scene;

/// <summary>
/// The shared store as one stage reaches it. Once the stage's end has been asked for, whatever it
/// still writes in the rest of that frame, its teardown included, is dropped: a reset clears the
/// store and asks for a fresh scene, and nothing of the old game may write its state back before
/// the fresh one reads it. Reads go through unchanged.
/// </summary>
internal sealed class StageSettings(ISettingsStore store) : ISettingsStore
{
    private bool closed;

    public void Close() => closed = true;

    public int ReadInt(string key, int fallback) => store.ReadInt(key, fallback);

    public float ReadFloat(string key, float fallback) => store.ReadFloat(key, fallback);

    public bool Contains(string key) => store.Contains(key);

    public void WriteInt(string key, int value)
    {
        if (!closed)
        {
            store.WriteInt(key, value);
        }
    }

    public void WriteFloat(string key, float value)
    {
        if (!closed)
        {
            store.WriteFloat(key, value);
        }
    }

    public void Remove(string key)
    {
        if (!closed)
        {
            store.Remove(key);
        }
    }

    public void RemoveAll()
    {
        if (!closed)
        {
            store.RemoveAll();
        }
    }
}
