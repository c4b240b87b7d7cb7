namespace Fernhollow;

/// <summary>
/// How the whole-home view lays a row of rooms out in the window: in one row, or split in two one above
/// the other where that shows them larger. The rooms stand between the HUD's top corner boxes and its card
/// tray, with a strip of lawn either side of the widest row.
/// </summary>
/// <param name="Size">The view's half height in world units.</param>
/// <param name="PerRow">How many rooms the upper row holds; the lower holds the rest, from under its first.</param>
/// <param name="Rows">One or two.</param>
/// <param name="UpperRow">Where the upper row's floor middles stand above the view's middle, in view units.</param>
/// <param name="RowStep">How far the lower row stands below the upper, in view units.</param>
/// <param name="Split">Where the lower band begins above the view's middle, in view units: midway between the rows.</param>
public readonly record struct OverviewRows(float Size, int PerRow, int Rows, float UpperRow, float RowStep, float Split)
{
    // The window's share from its top that the HUD's corner boxes take, and the share from the top where the card tray begins.
    private const float Top = 0.16f;
    private const float Bottom = 0.77f;

    // Between the rows, in view units: the upper row's names clear of the lower's back walls.
    private const float Gap = 0.5f;

    // Of the widest row's width, the lawn left at each end.
    private const float EndLawn = 0.025f;

    /// <summary>The layout that shows <paramref name="rooms"/> rooms, each <paramref name="pitch"/> across, largest, never closer than <paramref name="closest"/>.</summary>
    /// <param name="above">How far a row reaches above its floor middles in view units: the back walls' tops.</param>
    /// <param name="below">How far it reaches below: the front edges with the rooms' names.</param>
    public static OverviewRows For(int rooms, float pitch, float aspect, float above, float below, float closest)
    {
        var best = default(OverviewRows);
        for (var rows = 1; rows <= Math.Min(2, rooms); rows++)
        {
            var perRow = (rooms + rows - 1) / rows;
            var high = (rows * (above + below)) + ((rows - 1) * Gap);
            var size = MathF.Max(closest, MathF.Max(perRow * pitch / (2f * aspect * (1f - (2f * EndLawn))), high / (2f * (Bottom - Top))));
            if (rows == 1 || size < best.Size)
            {
                // The block of rows stands in the middle between the HUD's top and its tray.
                var upper = ((0.5f - ((Top + Bottom) / 2f)) * 2f * size) + (high / 2f) - above;
                best = new OverviewRows(size, perRow, rows, upper, above + below + Gap, upper - below - (Gap / 2f));
            }
        }

        return best;
    }

    /// <summary>The window's row where the lower band begins, in pixels from the top.</summary>
    public float LowerTop(float windowHeight) => windowHeight * (0.5f - (Split / (2f * Size)));
}
