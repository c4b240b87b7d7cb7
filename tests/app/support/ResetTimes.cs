namespace Fernhollow.App.Tests.Support;

/// <summary>
/// Scripted reset times around the income payment at 2 s of either game, a frame of 1/60 s apart:
/// the question shows a frame after the click and its confirmation lands in the next, so some of
/// them confirm in the very frame the payment falls due.
/// </summary>
internal static class ResetTimes
{
    public static TheoryData<double> AroundTheSecondPayment { get; } = [1.90, 1.915, 1.92, 1.935, 1.95, 1.965, 1.98, 2.0];
}
