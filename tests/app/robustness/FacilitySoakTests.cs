using System.Globalization;
using Fernhollow.App.Tests.Support;
using Fernhollow.Scenes;
using Xunit.Abstractions;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>The greedy player of the facility for hours of game time on a fresh store.</summary>
public sealed class FacilitySoakTests(ITestOutputHelper log) : SoakTest(log)
{
    [Fact]
    public void HoursOfGreedyPlayKeepObjectsAndMemoryFlatKeepEveryResidentPlayingAndStoreWhatThePurchasesImply()
    {
        var output = Soak(FacilityScene.Name, HomePlan.Default.Rooms.Sum(r => r.Residents.Count));

        var state = FacilityState.Open(Store);
        state.AssertImpliedByPurchases();
        Assert.Equal(HomePlan.Default.Rooms.Count, state.Rooms);
        Assert.Equal(state.OpeningsSinceFresh, output.Lines("open").Count());
        var (earned, spent) = (output.Figure("earned"), output.Figure("spent"));
        Assert.Equal(state.Spent, spent);
        Assert.Equal(FacilityTuning.Default.BalanceDefault + earned - spent, state.Balance);

        // Income is paid each second and only grows between two minutes, so each minute's income bounds what was earned.
        var incomes = output.Lines("minute").Select(f => double.Parse(f[3], CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(Hours * 60, incomes.Count);
        Assert.InRange(earned, 60 * incomes.SkipLast(1).Sum(), 60 * incomes.Sum());
        Log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Hours} h: earned {earned}, spent {spent}, balance {state.Balance}; {string.Join(", ", FacilityState.Purchases.Select(k => $"{k} {state[k]}"))}"));
    }
}
