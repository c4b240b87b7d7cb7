using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>The HUDs and every dialog of both games, each reached as a player reaches it, laid out at window sizes from 800 × 600 up and at every UI scale.</summary>
public sealed class DialogLayoutTests : IDisposable
{
    private static readonly Vector2[] Windows =
    [
        new(800, 600), new(801, 601), new(1024, 768), new(1111, 777), new(1280, 720), new(1280, 1024), new(1366, 768),
        new(1600, 900), new(1920, 1080), new(2560, 1080), new(2560, 1440), new(3840, 2160), new(900, 1600),
    ];

    /// <summary>Each game's view: its HUD, its Esc menu, the menu's reset question, the HUD's, the classic win panel, the menu's screens, the milestones' toast, and the menu's export, import and snapshot dialogs (the same in both games).</summary>
    public static TheoryData<string, string> Views => new()
    {
        { FacilityScene.Name, "HUD" },
        { FacilityScene.Name, "Menu" },
        { FacilityScene.Name, "Confirm" },
        { FacilityScene.Name, "ResetPanel" },
        { ClassicScene.Name, "HUD" },
        { ClassicScene.Name, "Menu" },
        { ClassicScene.Name, "Confirm" },
        { ClassicScene.Name, "ResetPanel" },
        { ClassicScene.Name, "WinPanel" },
        { FacilityScene.Name, OptionsScreen.DialogName },
        { FacilityScene.Name, StatisticsScreen.DialogName },
        { FacilityScene.Name, HelpOverlay.DialogName },
        { ClassicScene.Name, OptionsScreen.DialogName },
        { ClassicScene.Name, StatisticsScreen.DialogName },
        { ClassicScene.Name, HelpOverlay.DialogName },
        { FacilityScene.Name, MilestonesScreen.DialogName },
        { ClassicScene.Name, MilestonesScreen.DialogName },
        { FacilityScene.Name, MilestoneWatcher.ToastName },
        { ClassicScene.Name, MilestoneWatcher.ToastName },
        { TitleScene.Name, HelpOverlay.DialogName },
        { TitleScene.Name, "Title" },
        { PrototypesScene.Name, "Prototypes" },
        { FacilityScene.Name, "Exported" },
        { FacilityScene.Name, "ExportFailed" },
        { FacilityScene.Name, "Import" },
        { FacilityScene.Name, "ImportRefused" },
        { FacilityScene.Name, "NoSnapshots" },
        { FacilityScene.Name, "SnapshotList" },
        { FacilityScene.Name, "Restore" },
    };

    private readonly CarryViews carry = new();

    public static TheoryData<string, string> Dialogs
    {
        get
        {
            var dialogs = new TheoryData<string, string>();
            foreach (var view in Views.Where(v => (string)v[1] is not ("HUD" or "Title" or "Prototypes" or MilestoneWatcher.ToastName)))
            {
                dialogs.Add((string)view[0], (string)view[1]);
            }

            return dialogs;
        }
    }

    [SkippableTheory]
    [MemberData(nameof(Views))]
    public void ButtonsStandApartInsideTheirPanelsAndEveryLabelFitsAtEverySize(string game, string view)
    {
        var font = FontMetrics.Window;
        Skip.If(font is null, $"the window's font {FontMetrics.WindowFontPath} is not installed");
        var shown = Show(game, view);

        // At the player's smallest, plain and largest UI scale: a zoom grows what is shown only as far as it fits.
        foreach (var scale in new[] { 0.8f, 1f, 1.5f })
        {
            foreach (var root in shown.Stage!.Roots)
            {
                if (root.Get<UiRect>() is { } canvas)
                {
                    canvas.Zoom = scale;
                }
            }

            foreach (var window in Windows)
            {
                Check(font, shown, window);
            }
        }
    }

    /// <summary>A dialog's letters are drawn as large as a tip's at the least, in the smallest window too, whatever the UI scale.</summary>
    [Theory]
    [MemberData(nameof(Dialogs))]
    public void EveryDialogsLettersAreReadableAtEverySize(string game, string view)
    {
        var shown = Show(game, view);

        foreach (var scale in new[] { 0.8f, 1f, 1.5f })
        {
            foreach (var root in shown.Stage!.Roots)
            {
                root.Get<UiRect>()?.Zoom = scale;
            }

            foreach (var window in Windows)
            {
                foreach (var node in Under(shown).Where(n => n.Get<UiText>() is { Text.Length: > 0 }))
                {
                    var text = node.Get<UiText>()!;
                    var rect = node.Get<UiRect>()!;
                    var size = text.FontSize * rect.ScreenRectFor(window).Size.Y / rect.Size.Y;
                    Assert.True(size >= UiRect.SmallestLetters - 0.01f, $"at {window}, UI scale {scale}: '{text.Text}' is drawn {size} pixels high");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void ADialogDimsTheWholeWindowToItsCorners(string game, string view)
    {
        var shade = Outermost(Show(game, view));

        foreach (var window in Windows)
        {
            var rect = shade.Owner.Get<UiRect>()!.ScreenRectFor(window);
            foreach (var corner in new[] { Vector2.Zero, window with { Y = 0 }, window with { X = 0 }, window })
            {
                // The pixel at the corner, inside the window.
                var pixel = Vector2.Clamp(corner, Vector2.Zero, window - Vector2.One) + new Vector2(0.5f);
                Assert.True(InRounded(rect, shade.Roundness, pixel), $"at {window} the corner {corner} is not dimmed by {rect}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void PanelsThatCarryTextAreOpaque(string game, string view)
    {
        var shown = Show(game, view);

        foreach (var text in Under(shown).Where(n => n.Get<UiText>() is not null))
        {
            // Text straight on the window's backdrop has nothing under it to let through.
            if (Backing(text) is not { } panel)
            {
                continue;
            }

            Assert.True(panel.Fill.A == 255, $"'{panel.Owner.Name}' carries '{text.Get<UiText>()!.Text}' and lets {255 - panel.Fill.A} of 255 through");
        }
    }

    public void Dispose() => carry.Dispose();

    private SceneObject Show(string game, string view) =>
        CarryViews.Names.Contains(view) ? carry.Show(view) : DialogViews.Show(DialogViews.Start(game), view);

    /// <summary>The outermost panel that holds the view: its dimming cover.</summary>
    private static UiPanel Outermost(SceneObject view)
    {
        UiPanel? outermost = null;
        for (var node = view; node is not null; node = node.Parent)
        {
            outermost = node.Get<UiPanel>() ?? outermost;
        }

        return outermost!;
    }

    /// <summary>The panel that a text is drawn on: the nearest one at or above it.</summary>
    private static UiPanel? Backing(SceneObject text)
    {
        for (var node = text; node is not null; node = node.Parent)
        {
            if (node.Get<UiPanel>() is { } panel)
            {
                return panel;
            }
        }

        return null;
    }

    /// <summary>Whether the point lies on the rectangle as drawn with its round corners, whose radius is the roundness times half the shorter side.</summary>
    private static bool InRounded(ScreenRect rect, float roundness, Vector2 point)
    {
        var radius = roundness * MathF.Min(rect.Size.X, rect.Size.Y) / 2f;
        var inner = Vector2.Clamp(point, rect.Min + new Vector2(radius), rect.Max - new Vector2(radius));
        return rect.Contains(point) && Vector2.Distance(point, inner) <= radius;
    }

    /// <summary>
    /// What is shown under <paramref name="root"/> at one window size: no two buttons overlap, every
    /// widget lies inside its parent's rectangle (the window for the root), and every text fits its rectangle.
    /// </summary>
    private static void Check(FontMetrics font, SceneObject root, Vector2 window)
    {
        var buttons = new List<(string Name, ScreenRect Rect)>();
        Walk(root, new ScreenRect(Vector2.Zero, window), window, (node, rect) =>
        {
            if (node.Get<UiButton>() is not null)
            {
                foreach (var (name, other) in buttons)
                {
                    Assert.False(Overlap(rect, other), $"at {window}: '{node.Name}' {rect} lies over '{name}' {other}");
                }

                buttons.Add((node.Name, rect));
            }

            if (node.Get<UiText>() is { Text.Length: > 0 } text)
            {
                // Letters grow with the layout's scale, as the window draws them.
                var scale = rect.Size.Y / node.Get<UiRect>()!.Size.Y;
                var (size, noteSize) = (text.FontSize * scale, text.Note.Length > 0 ? text.NoteFontSize * scale : 0f);
                var width = MathF.Max(font.Width(text.Text, size), font.Width(text.Note, noteSize));
                Assert.True(width <= rect.Size.X, $"at {window}: '{text.Text}' is {width} wide in {rect.Size.X}");
                Assert.True(MathF.Round(size) + MathF.Round(noteSize) <= rect.Size.Y, $"at {window}: '{text.Text}' is {MathF.Round(size) + MathF.Round(noteSize)} high in {rect.Size.Y}");
            }
        });
    }

    private static void Walk(SceneObject node, ScreenRect parent, Vector2 window, Action<SceneObject, ScreenRect> visit)
    {
        if (!node.ActiveInScene)
        {
            return;
        }

        var area = parent;
        if (node.Get<UiRect>() is { } widget)
        {
            const float Rounding = 0.01f;
            area = widget.ScreenRectFor(window);
            Assert.True(
                area.Min.X >= parent.Min.X - Rounding && area.Min.Y >= parent.Min.Y - Rounding && area.Max.X <= parent.Max.X + Rounding && area.Max.Y <= parent.Max.Y + Rounding,
                $"at {window}: '{node.Name}' {area} pokes out of {parent}");
            visit(node, area);
        }

        foreach (var child in node.Children)
        {
            Walk(child, area, window, visit);
        }
    }

    private static IEnumerable<SceneObject> Under(SceneObject node) =>
        node.ActiveInScene ? node.Children.SelectMany(Under).Prepend(node) : [];

    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
