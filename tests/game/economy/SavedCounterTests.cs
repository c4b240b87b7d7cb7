/*
 * Checks how the Balance and Happy counters keep their value in step with the settings store and
 * when they announce a change. Both work on a store passed to them, but their change events are
 * static, so a handler outlives the counter it was meant for. Tests therefore subscribe just
 * before the calls they observe and unsubscribe in a finally block. The two counters differ on
 * purpose in the expectations here: restoring or resetting a Balance writes its key, while Happy's
 * restore writes nothing and its reset deletes the key.
 */
using Fernhollow.Platform.Settings;

namespace Fernhollow.Game.Tests.Economy;

public sealed class SavedCounterTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's
    /// entries.
    /// </summary>
    private readonly StoredSettings store = new();

    /// <summary>
    /// The sum may go below zero, but stops at the ends of the int range: int.MaxValue - 5 plus 10
    /// gives int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 100)]
    [InlineData(100, 25, 125)]
    [InlineData(10, -40, -30)] // a charge past the buttons' guard still goes below 0
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10, int.MinValue)]
    public void ChangeAddsWritesAndNotifiesOnceHeldInsideTheIntRange(int start, int delta, int expected)
    {
        var balance = new Balance(store);
        balance.Set(start);
        var notices = 0;
        void Count() => notices++;
        // Subscribed after Set, so the count covers Change alone.
        Balance.OnChangedBalance.Subscribe(Count);
        try
        {
            balance.Change(delta);
        }
        finally
        {
            Balance.OnChangedBalance.Unsubscribe(Count);
        }

        Assert.Equal(expected, balance.Get());
        Assert.Equal(expected, store.ReadInt("balance", 0));
        Assert.Equal(1, notices);
    }

    [Fact]
    public void SetWritesWithoutNotifying()
    {
        var notices = 0;
        void Count() => notices++;
        Balance.OnChangedBalance.Subscribe(Count);
        try
        {
            new Balance(store).Set(7);
        }
        finally
        {
            Balance.OnChangedBalance.Unsubscribe(Count);
        }

        Assert.Equal(7, store.ReadInt("balance", 0));
        Assert.Equal(0, notices);
    }

    [Theory]
    [InlineData(null, 100)]
    [InlineData(40, 40)]
    public void RestoreTakesTheStoredBalanceOrTheDefaultAndWritesItBack(int? stored, int expected)
    {
        // Null stands for a key that was never stored, which is when Restore falls back to its
        // argument of 100.
        if (stored is { } value)
        {
            store.WriteInt("balance", value);
        }

        var balance = new Balance(store);
        balance.Restore(100);

        Assert.Equal(expected, balance.Get());
        Assert.Equal(expected, store.ReadInt("balance", -1));
    }

    [Fact]
    public void BalanceResetWritesZeroAndNotifiesWhileHappyResetLeavesTheKeyDeletedAndStaysSilent()
    {
        store.WriteInt("balance", 50);
        store.WriteInt("happy", 9);
        var balance = new Balance(store);
        var happy = new Happy(store);
        balance.Restore(0);
        happy.Restore(0);
        var notices = new List<string>();
        void OnBalance() => notices.Add("balance");
        void OnHappy(int value) => notices.Add($"happy {value}");
        Balance.OnChangedBalance.Subscribe(OnBalance);
        Happy.OnChangedHappy.Subscribe(OnHappy);
        bool keptHappy;
        try
        {
            balance.Reset();
            happy.Reset();
            // Has to be read between Reset and Change, as a later change may store the key again.
            keptHappy = store.Contains("happy");
            happy.Change(3);
        }
        finally
        {
            Balance.OnChangedBalance.Unsubscribe(OnBalance);
            Happy.OnChangedHappy.Unsubscribe(OnHappy);
        }

        Assert.Equal(0, balance.Get());
        Assert.Equal(0, store.ReadInt("balance", -1));
        Assert.False(keptHappy);
        // Happy started at 9, so 3 shows that the reset also cleared the value in memory.
        Assert.Equal(3, happy.Get());
        // One entry comes from the balance reset and one from the happiness change; a notifying
        // happiness reset would have added a third.
        Assert.Equal(["balance", "happy 3"], notices);
    }

    [Fact]
    public void HappyRestoreReadsWithoutWriting()
    {
        var happy = new Happy(store);

        happy.Restore(12);

        Assert.Equal(12, happy.Get());
        Assert.False(store.Contains("happy"));
    }
}
