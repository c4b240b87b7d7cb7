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

    public static TheoryData<int, int> Windows => new() { { 800, 600 }, { 1280, 720 }, { 1920, 1080 }, { 1080, 1920 }, { 2560, 1080 } };

    /// <summary>
    /// The three rooms stand whole between the logo and the menu at every window's shape: no wall cut by
    /// the window's edge, nothing under the logo or the menu, the rooms in the middle and as large as fits.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void TheRoomsStandWholeAndCentredBetweenTheLogoAndTheMenu(int width, int height)
    {
        var (game, camera, band) = Framed(width, height);
        var (left, right, top, bottom) = RoomsOnScreen(camera);

        Assert.True(left >= 0f && right <= width, $"at {width}x{height} the outer walls stand at {left:0} and {right:0} px");
        Assert.True(top >= band.Top && bottom <= band.Bottom, $"at {width}x{height} the rooms span {top:0}..{bottom:0} px, past the lawn between the logo and the menu, {band.Top:0}..{band.Bottom:0}");
        Assert.Equal(width / 2f, (left + right) / 2f, 1f);
        Assert.Equal((band.Top + band.Bottom) / 2f, (top + bottom) / 2f, 1f);
        Assert.True(left <= 0.05f * width || top - band.Top <= 0.05f * (band.Bottom - band.Top), $"at {width}x{height} the rooms could stand larger: {left:0} px of lawn at the sides, {top - band.Top:0} px above");
    }

    /// <summary>As they walk about, every resident's feet and head stay inside the rooms as framed, so none is cut by the window's edge.</summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void NoResidentWalksOutOfTheFrame(int width, int height)
    {
        var (game, camera, _) = Framed(width, height);
        var (left, right, top, bottom) = RoomsOnScreen(camera);
        var residents = game.All<Character>();
        for (var second = 0; second < 30; second++)
        {
            game.Run(1);
            foreach (var resident in residents)
            {
                var feet = camera.WorldToScreen(resident.Owner.Position);
                var head = camera.WorldToScreen(resident.Owner.Position + new Vector3(0f, 1.7f, 0f));
                Assert.True(feet.X >= left && feet.X <= right && feet.Y <= bottom && head.Y >= top, $"{resident.Owner.Name} stands at {feet.X:0},{feet.Y:0} px, outside the rooms {left:0}..{right:0}, {top:0}..{bottom:0}");
            }
        }
    }

    // The title in a window of this size, a frame in: its camera and the lawn left between the logo's foot and the menu's top.
    private static (GameHarness Game, ViewCamera Camera, (float Top, float Bottom) Band) Framed(int width, int height)
    {
        var game = new GameHarness(TitleScene.Name, TitleScene.Definition.Build);
        var camera = game.All<ViewCamera>().Single(c => c.IsMain);
        var screen = new Vector2(width, height);
        camera.ViewportSize = screen;
        game.Run(0.1);
        var framing = camera.Owner.Get<TitleFraming>()!;
        return (game, camera, (framing.Above.ScreenRectFor(screen).Max.Y, framing.Below.ScreenRectFor(screen).Min.Y));
    }

    // Where the three rooms' outer walls, their floor's front edge (its face is 0.15 deep) and their back wall's top stand on the screen.
    private static (float Left, float Right, float Top, float Bottom) RoomsOnScreen(ViewCamera camera)
    {
        var half = 3f * RoomShape.HalfWidth;
        var left = camera.WorldToScreen(new Vector3(-half, 0f, -RoomShape.HalfDepth)).X;
        var right = camera.WorldToScreen(new Vector3(half, 0f, -RoomShape.HalfDepth)).X;
        var top = camera.WorldToScreen(new Vector3(0f, RoomShape.WallHeight, RoomShape.HalfDepth)).Y;
        var bottom = camera.WorldToScreen(new Vector3(0f, -0.15f, -RoomShape.HalfDepth)).Y;
        return (left, right, top, bottom);
    }
}
