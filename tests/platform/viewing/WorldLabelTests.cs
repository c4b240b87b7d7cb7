using System.Numerics;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Platform.Tests.Viewing;

public sealed class WorldLabelTests
{
    /// <summary>Far out the letters stop at the fewest pixels, grown with a window larger than the reference; close in, at the most, grown the same.</summary>
    [Theory]
    [InlineData(800f, 600f, 60f, 13f)]
    [InlineData(1280f, 720f, 60f, 13f)]
    [InlineData(1920f, 1080f, 60f, 19.5f)]
    [InlineData(1280f, 720f, 0.5f, 34f)]
    [InlineData(1920f, 1080f, 0.5f, 51f)]
    public void TheLettersKeepTheirShareOfTheWindowAtEveryZoom(float width, float height, float orthographicSize, float pixels)
    {
        var view = new ViewCamera { OrthographicSize = orthographicSize, ViewportSize = new Vector2(width, height) };
        var label = new WorldLabel { LetterHeight = 0.5f, FewestPixels = 13f, MostPixels = 34f, FitReference = new Vector2(1280f, 720f) };

        Assert.Equal(pixels, label.PixelsThrough(view), 3);
    }
}
