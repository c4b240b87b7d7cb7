using Fernhollow.Platform.Settings;

namespace Fernhollow;

/// <summary>An int kept under one key of the stored settings and written at every change.</summary>
public abstract class SavedCounter
{
    public readonly string key;

    private readonly ISettingsStore settings;

    protected SavedCounter(ISettingsStore settings, string key)
    {
        this.settings = settings;
        this.key = key;
    }

    protected abstract int Value { get; set; }

    public int Get() => Value;

    public void Set(int value)
    {
        Value = value;
        settings.WriteInt(key, value);
    }

    /// <summary>Notifies on every call, a delta of 0 included: the income tick refreshes the HUD that way.</summary>
    public void Change(int delta)
    {
        Set(Saturating.Add(Value, delta));
        Notify();
    }

    protected abstract void Notify();

    protected int ReadStored(int defaultValue) => settings.ReadInt(key, defaultValue);

    protected void DeleteStored() => settings.Remove(key);
}
