using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Sound;

namespace Fernhollow.Scenes;

/// <summary>
/// The reset control at the top right of a game's HUD, and the question that every reset asks
/// first. Only its "Yes" resets; the control is declared as "reset" and the answer as
/// "reset.confirm", so that a scripted click on "reset" clicks through the question.
/// </summary>
internal static class ConfirmedReset
{
    public const string Action = "reset";

    // Both games share the one store, so a reset in either wipes both; the question says so.
    private static readonly string[] Lines = ["Both games start over:", "the care home and the classic home."];

    public static void Build(Stage stage, SceneObject hud, Action reset)
    {
        var control = Widgets.Button(hud, "ResetButton", new Vector2(1f, 0f), new Vector2(-24f, 16f), new Vector2(140f, 48f), "Reset", Palette.Rose);
        stage.DeclareAction(Action, control.Owner);
        var (question, buttons) = Question(hud, "ResetPanel", ModalDialog.HudLayer, reset, "ResetConfirm", "ResetCancel");
        control.AddClickListener(question.Show);
        stage.DeclareAction(Action + GameScenes.ConfirmSuffix, buttons[0].Owner);
    }

    /// <summary>The question, hidden; it holds game time while it shows, and "No" or Esc dismisses it as <paramref name="no"/> says.</summary>
    public static (Dialog Question, UiButton[] Buttons) Question(SceneObject parent, string name, int layer, Action yes, string yesName, string noName, Action? no = null)
    {
        var plan = new DialogPlan("Reset all progress?", Lines, [new(yesName, "Yes, start over", Palette.Rose, ResetHeard), new(noName, "No", Palette.Sage)], Focus: noName);
        return ModalDialog.Build(parent, name, layer, plan, pauses: true, dismiss: no);

        void ResetHeard()
        {
            Cue.Play(parent.Stage, GameSounds.Reset);
            yes();
        }
    }
}
