using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Scenes;

/// <summary>
/// What makes a scene object a resident that walks and touches: an agent that walks it at an
/// elderly pace, a body the width of its agent so that stopping at a piece touches it, and its
/// first child "Body" with the states it plays.
/// </summary>
public static class ResidentBody
{
    /// <summary>Half its width: the agent keeps this far from walls, and the body reaches just as far.</summary>
    public const float Radius = 0.3f;

    /// <summary>Dresses the object, its body playing <paramref name="states"/> posed by <paramref name="poses"/>, the resident's own by default.</summary>
    public static void Dress(SceneObject resident, AnimationStates? states = null, FigurePoses? poses = null)
    {
        var body = resident.AddChild("Body");
        body.LocalPosition = Vector3.Zero;
        body.LocalRotation = Quaternion.Identity;
        body.Add(states ?? Poses.States());
        resident.Add(new Figure { Poses = poses ?? Poses });

        // From a hand's breadth above the floor, so that the slab under a closed room is never touched.
        resident.Add(new CapsuleVolume { Centre = new Vector3(0f, 0.85f, 0f), Radius = Radius, Height = 1.5f });
        resident.Add<MovingBody>();
        resident.Add(new WalkingAgent { Radius = Radius, Speed = 1.2f, Acceleration = 4f, TurningSpeed = 300f });
    }

    /// <summary>The body's states with their poses, "Walk" first. A length sets how long a fade out of the state takes: a tenth of it.</summary>
    public static readonly FigurePoses Poses = new(
        (AnimationNames.Walk, 1f, BodyPose.Walk),
        (AnimationNames.Look, 3f, BodyPose.Look),
        (AnimationNames.Sleep, 4f, BodyPose.Sleep),
        (AnimationNames.Open, 2f, BodyPose.Open),
        (AnimationNames.Drink, 3f, BodyPose.Drink),
        (AnimationNames.Tv, 4f, BodyPose.Watch),
        (AnimationNames.Pc, 1f, BodyPose.Type),
        (AnimationNames.Dancing, 1.2f, BodyPose.Dance));

    /// <summary>The body's states, "Walk" first.</summary>
    public static AnimationStates States() => Poses.States();
}
