using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Prototypes;

/// <summary>
/// A turning test: the object turns slowly about the vertical until it faces its window, following
/// the window if it moves, and draws a red line to it every frame while it lives.
/// </summary>
#pragma warning disable CS8981, IDE1006 // The scene contract names this behaviour in lower case.
public sealed class test : SceneBehaviour, IFrameStep
#pragma warning restore CS8981, IDE1006
{
    private const float DegreesPerSecond = 5f;
    private const float FacedWithinDegrees = 0.01f;
    private static readonly Rgba Red = new(255, 0, 0);

    public SceneObject window = null!;

    public void OnFrame() => Stage.DebugLines.Add(Owner.Position, window.Position, Red);

    protected override void OnFirstActive() => StartRoutine(DoRotationAtTargetDirection(window));

    private IEnumerator<Wait> DoRotationAtTargetDirection(SceneObject window)
    {
        Quaternion targetRotation;
        do
        {
            var owner = Owner;
            var toWindow = window.Position - owner.Position;

            // A window on the object's own spot gives no way to face, so it counts as the zero direction.
            var d = toWindow == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(toWindow);
            d.Y = owner.Forward.Y;
            targetRotation = Rotations.Facing(d);
            owner.Rotation = Rotations.TurnToward(owner.Rotation, targetRotation, DegreesPerSecond * Clock.FrameTime);
            yield return Wait.Frame;
        }
        while (Rotations.AngleBetween(Owner.Rotation, targetRotation) > FacedWithinDegrees);
    }
}
