using Fernhollow.Platform.Events;
using Fernhollow.Platform.Settings;

namespace Fernhollow;

/// <summary>A saved counter of the same shape as <see cref="Balance"/>; its restore and reset stay silent.</summary>
public sealed class Happy(ISettingsStore settings) : SavedCounter(settings, "happy")
{
    public static readonly ChangeNotice<int> OnChangedHappy = new();

    private int happy;

    protected override int Value
    {
        get => happy;
        set => happy = value;
    }

    public void Restore(int defaultValue) => happy = ReadStored(defaultValue);

    public void Reset()
    {
        DeleteStored();
        happy = 0;
    }

    protected override void Notify() => OnChangedHappy.Fire(happy);
}
