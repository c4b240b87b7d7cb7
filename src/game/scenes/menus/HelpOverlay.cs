/*
 * Builds the hidden dialog that lists the keys, a two-column table of one block whose rows come
 * from a fixed list. The text is display only and binds no key, so a change to the key handling in
 * KeyControls must be matched in the list by hand.
 */
namespace Fernhollow.Scenes;

/// <summary>Every key of the game and what it does, shown by F1 or H.</summary>
internal static class HelpOverlay
{
    public const string DialogName = "KeysHelp";

    private static readonly string[][] Keys =
    [
        ["Key", "Does"],
        ["1, 2, 3, 4", "Buy happiness, furniture, a resident, a room (classic: the next room)"],
        ["Esc", "The menu; closes a question or panel, one level a press"],
        ["Arrows, Tab", "Move the focus (Shift+Tab back); Left, Right change an option"],
        ["Enter, Space", "Choose the focused button"],
        ["Left, Right, A, D", "Pan the view"],
        ["Mouse wheel", "Zoom the view in and out"],
        ["O", "The whole home at a glance, and back"],
        ["M", "Sound off and on"],
        ["F11", "Fullscreen on and off"],
        ["F1, H", "This help, and away again"],
        ["Drag", "Pan the view with the mouse"],
        ["Click a resident", "Classic: hurry it along"],
    ];

    public static Dialog Build(Platform.Scene.SceneObject canvas, int layer)
    {
        var table = new TableBody([220f, 700f], [Keys]);
        // HelpClose carries no action of its own, so ModalDialog.Build gives it the dialog's
        // Dismiss.
        var plan = new DialogPlan("Keys", [], [new("HelpClose", "Close", Palette.Honey)], Body: table.Plan);
        var dialog = ModalDialog.Build(canvas, DialogName, layer, plan, pauses: true).Dialog;

        // The descriptions read from the left, beside their keys.
        foreach (var row in table.Cells[0])
        {
            // The heading is row 0 of the same block, so "Does" moves left as well.
            row[1].Alignment = Platform.Ui.TextAlignment.Left;
        }

        return dialog;
    }
}
