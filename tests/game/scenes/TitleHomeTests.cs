using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Effects;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>The home behind the title's menu lives as the games' homes do, and buys and keeps nothing.</summary>
public sealed class TitleHomeTests
{
    [Fact]
    public void ItsResidentsGoAboutTheHomeUnderLitLampsAndNothingIsStored()
    {
        var game = new GameHarness(TitleScene.Name, TitleScene.Definition.Build);
        var residents = game.All<Character>();
        var starts = residents.Select(r => r.Owner.Position).ToList();

        game.Run(20);

        Assert.True(residents.Count >= 6, "the title's home has only a few residents");
        Assert.All(residents.Zip(starts), pair => Assert.True((pair.First.Owner.Position - pair.Second).Length() > 0.5f, $"{pair.First.Owner.Name} stayed where it stood"));
        Assert.True(residents.Sum(r => r.Owner.Get<Figure>() is null ? 0 : 1) == residents.Count, "a resident is not drawn as a figure");
        Assert.All(game.All<Lamp>(), lamp => Assert.True(lamp.IsOn));
        Assert.Empty(game.Settings.SortedEntries());
    }
}
