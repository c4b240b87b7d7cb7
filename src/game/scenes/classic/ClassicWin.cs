using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Scenes;

/// <summary>
/// The classic game's ending: the win panel just above the HUD's row of purchases, so that a press
/// meant for one of them meets only the dim, never the panel's own buttons; the rooms beside and above
/// it show their celebration through a light dim. It sums up the home and offers "Close" and "Start
/// over", which asks first, as every reset does, and comes back to the panel on "No".
/// </summary>
internal static class ClassicWin
{
    public const string Heading = "Both rooms are complete!";
    public const string StartOverName = "StartOver";

    // Lighter than a question's dim: the rooms behind are the point of the moment.
    private static readonly Rgba Haze = new(74, 52, 40, 70);

    // From the window's bottom: the top of the tray round the purchase row, so that no press meant for a purchase lands on the panel.
    private static readonly float AboveRow = HudBuilder.RowTop + Widgets.TrayMargin;

    private static readonly Vector2 Bottom = new(0.5f, 1f);

    /// <summary>The win panel on <paramref name="hud"/>, with its question after it, so drawn over it; the "Close" button.</summary>
    public static UiButton Build(SceneObject hud, UImanager ui, GameController controller)
    {
        Dialog? win = null, question = null;
        DialogChoice[] choices =
        [
            new("CloseWin", "Close", Palette.Sage, ui.CloseWinPanel),
            new(StartOverName, "Start over", Palette.Rose, Ask),
        ];
        var plan = new DialogPlan(Heading, WinSummary.Labels, choices);
        (win, var buttons) = ModalDialog.Build(hud, "WinPanel", ModalDialog.HudLayer, plan, dismiss: ui.CloseWinPanel);
        win.celebrates = true;
        win.Owner.Get<UiPanel>()!.Fill = Haze;
        var panel = win.Owner.GetChild(0);
        var rect = panel.Get<UiRect>()!;
        (rect.Anchor, rect.Pivot, rect.Offset) = (Bottom, Bottom, new Vector2(0f, -AboveRow));
        win.Owner.Add(new WinSummary { controller = controller, lines = [.. Enumerable.Range(1, WinSummary.Labels.Length).Select(i => Line(panel, i))] });
        question = ConfirmedReset.Question(hud, "StartOverPanel", ModalDialog.HudLayer, ui.ResetGame, "StartOverConfirm", "StartOverCancel", no: Back).Question;
        ui.winPanel = win.Owner;
        return buttons[0];

        void Ask()
        {
            win!.Hide();
            question!.Show();
        }

        void Back()
        {
            question!.Hide();
            win!.Return();
        }
    }

    private static UiText Line(SceneObject panel, int number)
    {
        for (var i = 0; i < panel.ChildCount; i++)
        {
            if (panel.GetChild(i).Name == "Line" + number)
            {
                return panel.GetChild(i).Get<UiText>()!;
            }
        }

        throw new InvalidOperationException("The win panel has no line " + number);
    }
}
