using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;

namespace Fernhollow.App.Hosting;

/// <summary>
/// A greedy player for tuning the pacing: once every second of game time it clicks the first
/// purchase button that is interactable, in the order room, resident, furniture, happiness.
/// </summary>
public sealed class Autoplay(Func<SceneObject, Vector2, Vector2?> locate) : PointerScript
{
    public static readonly IReadOnlyList<string> Order =
        [FacilityScene.RoomAction, FacilityScene.ResidentAction, FacilityScene.FurnitureAction, FacilityScene.HappyAction];

    private double nextSecond = 1;

    protected override Vector2? NextPress(Stage stage, double frameTime, Vector2 screenSize)
    {
        if (frameTime + 1e-9 < nextSecond)
        {
            return null;
        }

        nextSecond = Math.Floor(frameTime + 1e-9) + 1;
        for (var i = 0; i < Order.Count; i++)
        {
            if (stage.FindAction(Order[i]) is { } control
                && control.Get<UiButton>() is { Interactable: true }
                && locate(control, screenSize) is { } at)
            {
                return at;
            }
        }

        return null;
    }
}
