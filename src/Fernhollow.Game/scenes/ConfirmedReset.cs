using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Scenes;

/// <summary>
/// The reset control at the top right of a game's HUD. It asks first, and only its confirmation
/// resets; the control is declared as "reset" and the confirmation as "reset.confirm", so that a
/// scripted click on "reset" clicks through the question.
/// </summary>
internal static class ConfirmedReset
{
    public const string Action = "reset";

    public static void Build(Stage stage, SceneObject hud, Action reset)
    {
        var control = Widgets.Button(hud, "ResetButton", new Vector2(1f, 0f), new Vector2(-24f, 16f), new Vector2(140f, 48f), "Reset", Palette.Rose);
        stage.DeclareAction(Action, control.Owner);
        var (cover, panel) = ModalDialog.Build(hud, "ResetPanel", "Reset all progress?");
        var confirm = ModalDialog.Button(panel, "ResetConfirm", -110f, "Reset", Palette.Rose, reset);
        ModalDialog.Button(panel, "ResetCancel", 110f, "Cancel", Palette.Sage, () => cover.SetActive(false));
        control.AddClickListener(() => cover.SetActive(true));
        stage.DeclareAction(Action + GameScenes.ConfirmSuffix, confirm.Owner);
    }
}
