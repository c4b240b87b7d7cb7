namespace Fernhollow.Platform.Settings;

/// <summary>
/// The key-value store of saved progress. Ints and floats are distinct kinds: reading a key
/// as the other kind gives the fallback. Every change is visible at once; persisting it is
/// the store's own business.
/// </summary>
public interface ISettingsStore
{
    int ReadInt(string key, int fallback);

    float ReadFloat(string key, float fallback);

    void WriteInt(string key, int value);

    void WriteFloat(string key, float value);

    bool Contains(string key);

    void Remove(string key);

    void RemoveAll();
}
