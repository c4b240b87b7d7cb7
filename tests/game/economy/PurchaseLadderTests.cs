/*
 * Checks how the purchase ladders turn a stored purchase count into a price, an opening progress
 * and an income hint, and how a purchase is saved. A test builds a ladder with its tuning, and
 * Harness stores the count under the ladder's own key before adding it to a stage. The ladder then
 * answers from that count. Extreme counts and prices are included because results are held at the
 * ends of the int range instead of wrapping round.
 */
using Fernhollow.Game.Tests.Support;

namespace Fernhollow.Game.Tests.Economy;

public sealed class PurchaseLadderTests
{
    /// <summary>
    /// After the first purchase the price is default × coefficient × count with the fraction cut
    /// off, so 10 × 1.15 × 3 = 34.5 gives 34. It grows linearly and doesn't compound: 100 at 1.5
    /// costs 600 after four purchases. At count 0 the coefficient plays no part.
    /// </summary>
    [Theory]
    [InlineData(10, 1.15f, 0, 10)]
    [InlineData(10, 1.15f, 1, 11)]
    [InlineData(10, 1.15f, 2, 23)]
    [InlineData(10, 1.15f, 3, 34)]
    [InlineData(10, 1.15f, 4, 46)]
    [InlineData(100, 1.5f, 1, 150)]
    [InlineData(100, 1.5f, 4, 600)]
    [InlineData(20, 0.9f, 1, 18)]
    [InlineData(20, 0.9f, 2, 36)]
    [InlineData(10, 1000f, 0, 10)]
    [InlineData(10, 0.7f, 1, 7)] // 0.7 × 10 is 6.9999999 until it is rounded to single precision
    [InlineData(1_000_000, 1000f, 5, int.MaxValue)]
    [InlineData(1_000_000_000, 3f, 1, int.MaxValue)]
    [InlineData(-1_000_000_000, 3f, 1, int.MinValue)]
    public void PriceIsTheDefaultBeforeTheFirstPurchaseThenLinearTruncatedAndHeldInsideTheIntRange(int priceDefault, float coef, int count, int expected)
    {
        var ladder = Created(new BuyRoom { priceDefault = priceDefault, priceIncCoef = coef }, count);

        Assert.Equal(expected, ladder.GetPrice());
        Assert.Equal(count, ladder.GetCount());
    }

    /// <summary>
    /// Progress is the remainder of count divided by 3, and an opening is available when that
    /// remainder is 0. This includes a count of 0, before anything has been bought.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(3, 0, true)]
    [InlineData(4, 1, false)]
    public void EveryThirdPurchaseCompletesAnOpening(int count, int progress, bool opens)
    {
        var ladder = Created(new BuyInteractive { priceDefault = 10, priceIncCoef = 1f, countClickForOpen = 3 }, count);

        Assert.Equal(progress, ladder.GetProgress());
        Assert.Equal(opens, ladder.IsAvailableOpen());
    }

    /// <summary>
    /// The cases carry a factory instead of a ladder, so the test makes its own instance and can
    /// set its tuning freely.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ladders))]
    public void BuyCountsWritesTheCountUnderItsKeyAndReprices(Func<PurchaseLadder> make, string key)
    {
        var ladder = make();
        ladder.priceDefault = 100;
        ladder.priceIncCoef = 1.5f;
        var game = Harness(ladder, 2);

        ladder.Buy();

        Assert.Equal(key, ladder.key);
        Assert.Equal(3, game.Settings.ReadInt(key, -1));
        // The stored count of 2 becomes 3, and 100 × 1.5 × 3 = 450.
        Assert.Equal(450, ladder.GetPrice());
    }

    [Fact]
    public void ANewLadderReadsNoCountAndWritesNothingUntilItsFirstPurchase()
    {
        var ladder = new BuyCharacter { priceDefault = 25, priceIncCoef = 2f, countClickForOpen = 1 };
        var game = Harness(ladder, count: null);

        Assert.Equal(0, ladder.GetCount());
        Assert.False(game.Settings.Contains("buyCharacterCount"));
    }

    /// <summary>
    /// Negative counts read as 0, so the next purchase makes 1. At int.MaxValue a purchase leaves
    /// the count where it is.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1)]
    [InlineData(int.MinValue, 0, 1)]
    [InlineData(int.MaxValue - 1, int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void AStoredCountThatPlayCannotMakeCountsAsNoneAndAPurchaseAtTheTopStaysThere(int stored, int read, int bought)
    {
        var ladder = new BuyRoom { priceDefault = 100, priceIncCoef = 2f };
        var game = Harness(ladder, stored);
        // Captured before Buy changes them. The raw stored value is read too, to show that loading
        // an impossible count doesn't rewrite it.
        var (readCount, readPrice, kept) = (ladder.GetCount(), ladder.GetPrice(), game.Settings.ReadInt(ladder.key, 0));

        ladder.Buy();

        Assert.Equal((read, read == 0 ? 100 : int.MaxValue, stored), (readCount, readPrice, kept));
        Assert.Equal(bought, ladder.GetCount());
        Assert.Equal(bought, game.Settings.ReadInt(ladder.key, 0));
        // The lower bound is the price after one purchase from none, 100 × 2 × 1 = 200.
        Assert.InRange(ladder.GetPrice(), 200, int.MaxValue);
    }

    /// <summary>
    /// The hint is additionMoney × count and the next hint uses count + 1, so 5 with two purchases
    /// gives 10 and then 15. With 3 and a billion purchases the product of 3 billion doesn't fit an
    /// int, and both stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 10, 15)]
    [InlineData(1, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(3, 1_000_000_000, int.MaxValue, int.MaxValue)]
    public void HappinessHintsAreTheIncomeThatThePurchasesGiveNowAndAfterTheNextOneHeldInsideTheIntRange(int additionMoney, int count, int hint, int next)
    {
        var ladder = Created(new BuyHappy { priceDefault = 10, priceIncCoef = 1f, additionMoney = additionMoney }, count);

        Assert.Equal(hint, ladder.GetHint());
        Assert.Equal(next, ladder.GetHintNext());
    }

    public static TheoryData<Func<PurchaseLadder>, string> Ladders() => new()
    {
        { () => new BuyInteractive { countClickForOpen = 1 }, "buyInteractiveCount" },
        { () => new BuyCharacter { countClickForOpen = 1 }, "buyCharacterCount" },
        { () => new BuyHappy(), "buyHappyCount" },
        { () => new BuyRoom(), "buyRoomCount" },
    };

    /// <summary>
    /// For tests that only question the ladder; those that also inspect the settings call Harness
    /// themselves.
    /// </summary>
    private static T Created<T>(T ladder, int count)
        where T : PurchaseLadder
    {
        Harness(ladder, count);
        return ladder;
    }

    private static GameHarness Harness(PurchaseLadder ladder, int? count) => new("ladder", stage =>
    {
        // A null count leaves the key out of the store, which is different from storing 0. Writing
        // comes before the ladder is added, so the count is already there when the ladder starts.
        if (count is { } stored)
        {
            stage.Settings.WriteInt(ladder.key, stored);
        }

        stage.CreateObject("GameManager").Add(ladder);
    });
}
