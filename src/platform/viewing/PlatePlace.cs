using System.Numerics;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Platform.Viewing;

/// <summary>
/// Where a world label's plate stands on the screen: as near its wished middle as its bounds let it,
/// and clear of the widgets' panels, so that a name never sits under a button or half out beside it.
/// A plate in the way of a panel moves past the panel's nearest edge, along its slide or up and down;
/// one that finds no clear place is left out, as a plate is shown whole or not at all.
/// </summary>
public readonly record struct PlatePlace(float FromX, float ToX, float LowestY, Vector2 Size)
{
    /// <summary>Room kept between a plate and a panel it moved clear of, in pixels.</summary>
    public const float Gap = 6f;

    /// <summary>
    /// The plate's middle nearest <paramref name="wished"/> with its x in [<see cref="FromX"/>, <see cref="ToX"/>],
    /// its y at most <see cref="LowestY"/>, and the plate clear of every one of <paramref name="panels"/>.
    /// </summary>
    public bool TryFind(Vector2 wished, ReadOnlySpan<ScreenRect> panels, out Vector2 middle)
    {
        var first = new Vector2(Math.Clamp(wished.X, FromX, MathF.Max(FromX, ToX)), MathF.Min(wished.Y, LowestY));
        middle = first;
        if (Clear(first, panels))
        {
            return true;
        }

        var half = Size / 2f;
        var found = false;
        var nearest = float.MaxValue;
        for (var i = 0; i < panels.Length; i++)
        {
            var around = panels[i].Grown(Gap);
            // Past each edge of the panel in the way: left and right along the slide, above and below.
            for (var side = 0; side < 4; side++)
            {
                var candidate = side switch
                {
                    0 => first with { X = around.Min.X - half.X },
                    1 => first with { X = around.Max.X + half.X },
                    2 => first with { Y = around.Min.Y - half.Y },
                    _ => first with { Y = around.Max.Y + half.Y },
                };
                var distance = Vector2.DistanceSquared(candidate, first);
                if (distance < nearest && Within(candidate) && Clear(candidate, panels))
                {
                    middle = candidate;
                    nearest = distance;
                    found = true;
                }
            }
        }

        return found;
    }

    /// <summary>The plate's rectangle about a middle.</summary>
    public ScreenRect Around(Vector2 middle) => new(middle - (Size / 2f), Size);

    private bool Within(Vector2 middle) =>
        middle.X >= FromX - 0.5f && middle.X <= ToX + 0.5f && middle.Y <= LowestY + 0.5f && middle.Y >= Size.Y / 2f;

    private bool Clear(Vector2 middle, ReadOnlySpan<ScreenRect> panels)
    {
        var plate = Around(middle);
        for (var i = 0; i < panels.Length; i++)
        {
            if (panels[i].Overlaps(plate))
            {
                return false;
            }
        }

        return true;
    }
}
