using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>
/// Counts one kind of purchase over the whole game and prices the next one: the default price
/// before the first, then default × coefficient × count in single precision, truncated.
/// </summary>
public abstract class PurchaseLadder : SceneBehaviour
{
    public int priceDefault;
    public float priceIncCoef;
    public readonly string key;

    private int price;
    private int count;

    protected PurchaseLadder(string key) => this.key = key;

    public int GetPrice() => price;

    public int GetCount() => count;

    /// <summary>Counts and prices only; the caller charges the price it read before.</summary>
    public void Buy()
    {
        // A count that wrapped would price the next purchase as the first and turn the income negative.
        count = Saturating.Add(count, 1);
        Stage.Settings.WriteInt(key, count);
        CalcPrice();
    }

    /// <summary>Play never stores a negative count, so one read from a save counts as none; the stored value stays until the next purchase.</summary>
    protected override void OnCreated()
    {
        count = Math.Max(0, Stage.Settings.ReadInt(key, 0));
        CalcPrice();
    }

    private void CalcPrice()
    {
        if (count <= 0)
        {
            price = priceDefault;
            return;
        }

        // Two float locals, so that each product is rounded to single precision as the ladder is tuned.
        var scaled = priceIncCoef * priceDefault;
        var total = scaled * count;
        price = Saturating.ToInt(total);
    }
}
