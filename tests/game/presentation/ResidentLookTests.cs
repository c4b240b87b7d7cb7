/*
 * Checks ResidentLook.For over one shared list of names: that a name gives a repeatable look, that
 * the looks cover the styles, and that body sizes stay in range yet vary.
 */
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Presentation;

public sealed class ResidentLookTests
{
    /// <summary>
    /// The facility plan's residents plus Resident 1 to Resident 5, so the checks for variety and
    /// likeness run across both groups together.
    /// </summary>
    private static readonly string[] Names = [.. HomePlan.Default.Rooms.SelectMany(r => r.Residents).Select(r => r.Name), .. Enumerable.Range(1, 5).Select(i => $"Resident {i}")];

    [Fact]
    public void AResidentLooksTheSameEveryTimeItsNameIsRead()
    {
        Assert.All(Names, name => Assert.Equal(ResidentLook.For(name), ResidentLook.For(name)));
    }

    /// <summary>The home's residents between them wear every style there is, and no two of them look alike.</summary>
    [Fact]
    public void TheHomesResidentsAreVariedAndNoTwoAlike()
    {
        var looks = Names.Select(ResidentLook.For).ToList();

        // Compared with the whole enum, so a hair style added without a resident who wears it
        // fails here; outfits are held to the same rule.
        Assert.Equal(Enum.GetValues<HairStyle>().Order(), looks.Select(l => l.Hair).Distinct().Order());
        Assert.Equal(Enum.GetValues<Outfit>().Order(), looks.Select(l => l.Outfit).Distinct().Order());
        Assert.Equal([false, true], looks.Select(l => l.Glasses).Distinct().Order());
        Assert.Equal([false, true], looks.Select(l => l.WalkingStick).Distinct().Order());
        Assert.True(looks.Select(l => l.Skin).Distinct().Count() >= 4, "fewer than four skin tones");
        Assert.True(looks.Select(l => l.HairColour).Distinct().Count() >= 4, "fewer than four hair colours");
        // The seed is blanked first, since two looks that differ in nothing else would otherwise
        // pass as distinct.
        Assert.Equal(looks.Count, looks.Select(l => l with { Seed = 0 }).Distinct().Count());
    }

    [Fact]
    public void HeightAndBuildStayWithinAnElderlyFiguresRange()
    {
        var looks = Names.Select(ResidentLook.For).ToList();

        Assert.All(looks, l => Assert.InRange(l.Height, 0.9f, 1.06f));
        Assert.All(looks, l => Assert.InRange(l.Build, 0.88f, 1.17f));
        Assert.True(looks.Max(l => l.Height) - looks.Min(l => l.Height) > 0.08f, "the residents are all of a height");
    }
}
