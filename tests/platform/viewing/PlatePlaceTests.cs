/*
 * Checks where PlatePlace puts a plate for a given wish and set of panels. Each case gives the
 * wished middle and the middle expected, or null when no place is left. The test calls TryFind and
 * then uses Around to confirm that the plate found overlaps no panel.
 */
using System.Numerics;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Platform.Tests.Viewing;

/// <summary>A plate stands where it is wished unless a panel is in the way; then past the panel's nearest edge, or nowhere.</summary>
public sealed class PlatePlaceTests
{
    // A window 1280 wide whose plates may stand anywhere across it and down to y 600; plates are 200 × 40.
    private static readonly PlatePlace Place = new(100f, 1180f, 600f, new Vector2(200f, 40f));

    private static readonly ScreenRect Button = new(new Vector2(500f, 560f), new Vector2(250f, 140f));
    private static readonly ScreenRect Balance = new(new Vector2(24f, 16f), new Vector2(320f, 96f));
    private static readonly ScreenRect Row = new(new Vector2(0f, 560f), new Vector2(1280f, 160f));

    /// <summary>
    /// Positions are the plate's middle, so half its size, 100 by 20, comes into each sum. At the
    /// button's edge the wished plate reaches x 510, only 10 into the button, so moving left is
    /// shorter than lifting it. Under the balance the nearest way out is down, to 112 plus the gap
    /// plus 20. In the last case only 10 is free between the two panels, too little for a plate 40
    /// high.
    /// </summary>
    public static TheoryData<string, Vector2, ScreenRect[], Vector2?> Cases => new()
    {
        { "clear of everything, where wished", new Vector2(640f, 300f), [Button, Balance], new Vector2(640f, 300f) },
        { "past the window's sides, slid back inside", new Vector2(40f, 300f), [], new Vector2(100f, 300f) },
        { "below its lowest, lifted to it", new Vector2(640f, 650f), [], new Vector2(640f, 600f) },
        { "on a button, lifted above it with a gap", new Vector2(620f, 580f), [Button], new Vector2(620f, 560f - PlatePlace.Gap - 20f) },
        { "at a button's edge, moved along past it", new Vector2(410f, 590f), [Button], new Vector2(500f - PlatePlace.Gap - 100f, 590f) },
        { "under the balance, moved below it", new Vector2(200f, 100f), [Balance], new Vector2(200f, 112f + PlatePlace.Gap + 20f) },
        { "boxed in between a row and the balance", new Vector2(640f, 600f), [Row, new ScreenRect(new Vector2(0f, 0f), new Vector2(1280f, 550f))], null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void APlateStandsNearestItsWishClearOfEveryPanel(string name, Vector2 wished, ScreenRect[] panels, Vector2? expected)
    {
        var found = Place.TryFind(wished, panels, out var middle);

        // The case's name is passed as the message, since a bare true or false would not say which
        // one failed.
        Assert.True(found == expected.HasValue, name);
        if (expected is { } at)
        {
            Assert.Equal(at, middle);
            Assert.DoesNotContain(panels, panel => panel.Overlaps(Place.Around(middle)));
        }
    }
}
