using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws the widgets of a stage over the 3D view, parents before children, as authored; the screen's
/// celebrations go in between, over the HUD but under the first dialog's dim or a shown tooltip; a dialog that celebrates has them over its dim, under its panel.
/// </summary>
internal sealed class HudPainter(TextFont font, Func<SceneObject, float> pressOf, Action<Vector2> celebrations)
{
    private static readonly Color Track = new(90, 64, 50, 70);
    private static readonly Color Fill = new(132, 176, 120, 255);

    // What a button that cannot be pressed fades toward; it stays opaque, so that its text reads clearly.
    private static readonly Color Muted = new(236, 226, 210, 255);

    private static readonly Color FocusRing = new(50, 90, 160, 255);

    // The tray under the purchase row, opaque in the HUD's paper, round its cards by the widgets' tray margin, its corners this round on the reference screen.
    private static readonly Color Tray = Colours.Of(Palette.Paper);
    private const float TrayCorner = 18f;

    // The space between a text and its note, as a share of the note's letters.
    private const float NoteGap = 0.25f;

    private readonly LogoPainter logo = new(font);
    private Vector2 screen;
    private Vector2 pointer;
    private bool celebrated;

    public void Draw(Stage stage, Vector2 screenSize, Vector2 pointerPosition)
    {
        screen = screenSize;
        pointer = pointerPosition;
        celebrated = false;
        // Index loops: enumerating through the read-only interfaces would allocate every frame.
        var roots = stage.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Draw(roots[i]);
        }

        Celebrate();
    }

    // A dialog's cover, or the tooltip panel showing now: what the player reads must not lie under coins and payments.
    private static bool LiesOverTheHud(SceneObject node) =>
        node.Get<UiBlocker>() is not null || (node.Parent?.Get<Tooltips>() is { IsShowing: true } tips && ReferenceEquals(tips.Panel, node));

    private void Celebrate()
    {
        if (!celebrated)
        {
            celebrated = true;
            celebrations(screen);
        }
    }

    private void Draw(SceneObject node)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        var over = node.Get<Dialog>() is { celebrates: true };
        if (!over && LiesOverTheHud(node))
        {
            Celebrate();
        }

        if (node.Get<UiRect>() is { } rect)
        {
            DrawWidget(node, rect);
            if (node.Parent is null)
            {
                DrawTray(node);
            }
        }

        if (over)
        {
            Celebrate();
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Draw(node.GetChild(i));
        }
    }

    private void DrawWidget(SceneObject node, UiRect rect)
    {
        var area = rect.ScreenRectFor(screen);
        var box = new Rectangle(area.Min, area.Size);
        var button = node.Get<UiButton>();
        if (node.Get<TitleArt>() is { } art)
        {
            logo.Draw(art, area, rect.Size.Y > 0 ? area.Size.Y / rect.Size.Y : 1f);
        }

        if (node.Get<UiPanel>() is { } panel)
        {
            var face = Colours.Of(panel.Fill);
            if (button is not null)
            {
                face = !button.Interactable ? Colours.Toward(Colours.Lit(face, 0.8f), Muted, 0.4f)
                    : area.Contains(pointer) ? Colours.Lit(face, 1.12f) : face;
                // The button's rim and its edge below the face, solid and darker than the face, so that a button
                // reads as lying over the world, however like the floor under it its face is, and nothing shows through.
                Rounded(new Rectangle(box.X - 2, box.Y - 2, box.Width + 4, box.Height + 8), panel.Roundness, Colours.Lit(face, 0.72f));

                // A pressed button sinks onto its edge and darkens.
                var press = pressOf(node);
                box.Y += 4 * press;
                face = Colours.Lit(face, 1f - (0.18f * press));
            }

            Rounded(box, panel.Roundness, face);
            if (button is { Focused: true })
            {
                DrawSubmissions.Add();
                Raylib.DrawRectangleRoundedLinesEx(new Rectangle(box.X - 4, box.Y - 4, box.Width + 8, box.Height + 8), panel.Roundness, 8, 3f, FocusRing);
            }
        }

        if (node.Get<UiSlider>() is { } slider)
        {
            Rounded(box, 1f, Track);
            var filled = box with { Width = box.Width * slider.NormalisedFill };
            if (filled.Width >= 1f)
            {
                Rounded(filled, 1f, Fill);
            }
        }

        if (node.Get<UiText>() is { } text)
        {
            DrawText(text, area, rect.Size.Y > 0 ? area.Size.Y / rect.Size.Y : 1f);
        }
    }

    /// <summary>
    /// Where the first tray lies on a screen of this size, less its rounded corners, wholly opaque over the view;
    /// an empty rectangle where no HUD stands one.
    /// </summary>
    public Rectangle Covered(Stage stage, Vector2 screenSize)
    {
        screen = screenSize;
        var roots = stage.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveSelf && roots[i].Get<UiRect>() is not null && TrayOf(roots[i]) is var (box, corner))
            {
                return new Rectangle(box.X, box.Y + corner, box.Width, box.Height - corner);
            }
        }

        return default;
    }

    /// <summary>
    /// The buttons a HUD stands along the window's bottom edge, its purchase row, on one tray that runs on past
    /// the bottom, so that the world never shows between or under the cards, whatever the view holds behind them.
    /// </summary>
    private void DrawTray(SceneObject root)
    {
        if (TrayOf(root) is var (box, corner))
        {
            Rounded(box, 2f * corner / MathF.Min(box.Width, box.Height), Tray);
        }
    }

    // The tray's box under a HUD's purchase row, and the radius of its corners.
    private (Rectangle Box, float Corner)? TrayOf(SceneObject root)
    {
        var (min, max, scale) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), 0f);
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.ActiveSelf && child.Get<UiButton>() is not null && child.Get<UiRect>() is { Anchor.Y: 1f } rect && rect.Size.Y > 0)
            {
                var area = rect.ScreenRectFor(screen);
                (min, max, scale) = (Vector2.Min(min, area.Min), Vector2.Max(max, area.Max), area.Size.Y / rect.Size.Y);
            }
        }

        if (scale <= 0f)
        {
            return null;
        }

        var margin = Widgets.TrayMargin * scale;
        return (new Rectangle(min.X - margin, min.Y - margin, max.X - min.X + (2f * margin), screen.Y - min.Y + (2f * margin) + (TrayCorner * scale)), TrayCorner * scale);
    }

    private static void Rounded(Rectangle box, float roundness, Color colour)
    {
        DrawSubmissions.Add();
        Raylib.DrawRectangleRounded(box, roundness, 8, colour);
    }

    private void DrawText(UiText text, ScreenRect area, float scale)
    {
        // The characters, not the string, so that a counter that changed builds none.
        var value = text.Chars;
        if (value.IsEmpty)
        {
            return;
        }

        var place = TextPlace.Of(font, text, area, scale);
        var colour = Colours.Of(text.Colour);
        var note = text.Note.AsSpan();
        var noteSize = text.NoteFontSize * scale;
        var noteMeasured = note.IsEmpty ? Vector2.Zero : font.Measure(note, noteSize) + new Vector2(0f, NoteGap * noteSize);
        var top = area.Centre.Y - ((place.Measured.Y + noteMeasured.Y) / 2);
        DrawSubmissions.Add();
        font.Draw(value, new Vector2(place.Left, top), place.Size, colour);
        if (!note.IsEmpty)
        {
            DrawSubmissions.Add();
            font.Draw(note, new Vector2(area.Centre.X - (noteMeasured.X / 2), top + place.Measured.Y + (NoteGap * noteSize)), noteSize, colour);
        }
    }
}
