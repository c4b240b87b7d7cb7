using System.Numerics;

namespace Fernhollow.Platform.Ui;

/// <summary>An axis-aligned rectangle in screen pixels, origin top left, y down.</summary>
public readonly record struct ScreenRect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Centre => Min + (Size / 2);

    /// <summary>The rectangle spanned by two corners in any order, so a mirrored widget still has a positive size.</summary>
    public static ScreenRect FromCorners(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        return new ScreenRect(min, Vector2.Max(a, b) - min);
    }

    /// <summary>Whether the two share any area; rectangles that only touch along an edge do not.</summary>
    public bool Overlaps(ScreenRect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>Grown by <paramref name="margin"/> on every side.</summary>
    public ScreenRect Grown(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2f * margin));

    /// <summary>Half-open on the far edges, so that a pixel on the border of two neighbours belongs to one of them.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X < Min.X + Size.X && point.Y < Min.Y + Size.Y;
}
