using Fernhollow.Platform.Events;
using Fernhollow.Platform.Settings;

namespace Fernhollow;

/// <summary>The facility's money. Its notification is class-wide, so it outlives a reload: subscribers leave when disabled.</summary>
public sealed class Balance(ISettingsStore settings) : SavedCounter(settings, Key)
{
    public const string Key = "balance";

    public static readonly ChangeNotice OnChangedBalance = new();

    private int balance;

    protected override int Value
    {
        get => balance;
        set => balance = value;
    }

    /// <summary>Ends in <c>Change(0)</c>, so the key is on the store from the first start on.</summary>
    public void Restore(int defaultValue)
    {
        balance = ReadStored(defaultValue);
        Change(0);
    }

    public void Reset()
    {
        DeleteStored();
        balance = ReadStored(0);
        Change(0);
    }

    protected override void Notify() => OnChangedBalance.Fire();
}
