namespace Fernhollow;

/// <summary>The happiness ladder: each purchase adds <see cref="additionMoney"/> per open resident and second.</summary>
public sealed class BuyHappy() : PurchaseLadder("buyHappyCount")
{
    public int additionMoney;

    public int GetHint() => Saturating.Multiply(additionMoney, GetCount());

    public int GetHintNext() => Saturating.Multiply(additionMoney, Saturating.Add(GetCount(), 1));
}
