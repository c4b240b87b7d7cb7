using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Viewing;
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

    /// <summary>The home fills the window from top to bottom: its floor's front edge lies below the window and its back wall's top above it.</summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1920)]
    public void TheHomeFillsTheWindowFromTopToBottomAtEverySize(int width, int height)
    {
        var game = new GameHarness(TitleScene.Name, TitleScene.Definition.Build);
        var camera = game.All<ViewCamera>().Single(c => c.IsMain);
        camera.ViewportSize = new Vector2(width, height);
        var middle = camera.Owner.Position + (camera.Owner.Forward * FacilityView.Distance);

        var front = camera.WorldToScreen(middle with { Y = 0f, Z = -RoomShape.HalfDepth });
        var wallTop = camera.WorldToScreen(middle with { Y = RoomShape.WallHeight, Z = RoomShape.InnerHalfDepth });

        Assert.True(front.Y >= height, $"the floor's front edge shows at {front.Y:0} px, above the window's bottom, {height}");
        Assert.True(wallTop.Y <= 0f, $"the back wall's top shows at {wallTop.Y:0} px, inside the window");
    }
}
