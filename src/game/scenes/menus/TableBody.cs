using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Scenes;

/// <summary>
/// A dialog's body of rows and columns of text: the first column left-aligned, the others right-aligned
/// under their column's heading, greyed but no smaller, so a small window's dialog need grow no wider
/// to be read. Blocks of columns may stand side by side, each with the same rows.
/// Cells are named by block, row and column, and kept for their values to be written as the dialog shows.
/// </summary>
internal sealed class TableBody
{
    private const float RowHeight = 30f;
    private const float Font = 20f;
    private const float BlockGap = 48f;

    private readonly float[] widths;
    private readonly string[][][] blocks;

    /// <param name="widths">Each column's width, the same in every block.</param>
    /// <param name="blocks">Per block, its rows; a block's first row is its heading.</param>
    public TableBody(float[] widths, string[][][] blocks)
    {
        this.widths = widths;
        this.blocks = blocks;
        Cells = new UiText[blocks.Length][][];
        var blockWidth = widths.Sum();
        var rows = blocks.Max(b => b.Length);
        Plan = new DialogBody(new Vector2((blockWidth * blocks.Length) + (BlockGap * (blocks.Length - 1)), rows * RowHeight), Fill);
    }

    public DialogBody Plan { get; }

    /// <summary>By block, row and column; filled as the dialog is built.</summary>
    public UiText[][][] Cells { get; }

    private void Fill(SceneObject panel, Vector2 topLeft)
    {
        var blockWidth = widths.Sum();
        for (var b = 0; b < blocks.Length; b++)
        {
            var rows = blocks[b];
            Cells[b] = new UiText[rows.Length][];
            for (var r = 0; r < rows.Length; r++)
            {
                Cells[b][r] = new UiText[rows[r].Length];
                var x = topLeft.X + (b * (blockWidth + BlockGap));
                for (var c = 0; c < rows[r].Length; c++)
                {
                    var at = new Vector2(x, topLeft.Y + (r * RowHeight));
                    var cell = Widgets.Text(panel, $"Cell{b}-{r}-{c}", Vector2.Zero, at, new Vector2(widths[c], RowHeight), rows[r][c], Font);
                    cell.Alignment = c == 0 ? TextAlignment.Left : TextAlignment.Right;
                    if (r == 0)
                    {
                        cell.Colour = Palette.Muted;
                    }

                    Cells[b][r][c] = cell;
                    x += widths[c];
                }
            }
        }
    }
}
