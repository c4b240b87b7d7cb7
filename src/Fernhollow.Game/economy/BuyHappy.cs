namespace Fernhollow;

/// <summary>The happiness ladder: each purchase adds <see cref="additionMoney"/> per open resident and second.</summary>
public sealed class BuyHappy() : PurchaseLadder("buyHappyCount")
{
    public int additionMoney;

    public int GetHint() => additionMoney * GetCount();

    public int GetHintNext() => additionMoney * (GetCount() + 1);
}
