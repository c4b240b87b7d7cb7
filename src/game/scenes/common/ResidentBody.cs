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

    /// <summary>Dresses the object, its body playing <paramref name="states"/>, the resident's own by default.</summary>
    public static void Dress(SceneObject resident, AnimationStates? states = null)
    {
        var body = resident.AddChild("Body");
        body.LocalPosition = Vector3.Zero;
        body.LocalRotation = Quaternion.Identity;
        body.Add(states ?? States());

        // From a hand's breadth above the floor, so that the slab under a closed room is never touched.
        resident.Add(new CapsuleVolume { Centre = new Vector3(0f, 0.85f, 0f), Radius = Radius, Height = 1.5f });
        resident.Add<MovingBody>();
        resident.Add(new WalkingAgent { Radius = Radius, Speed = 1.2f, Acceleration = 4f, TurningSpeed = 300f });
    }

    /// <summary>The body's states, "Walk" first. A length sets how long a fade out of the state takes: a tenth of it.</summary>
    public static AnimationStates States() => new AnimationStates()
        .AddState(AnimationNames.Walk, 1f)
        .AddState(AnimationNames.Look, 3f)
        .AddState(AnimationNames.Sleep, 4f)
        .AddState(AnimationNames.Open, 2f)
        .AddState(AnimationNames.Drink, 3f)
        .AddState(AnimationNames.Tv, 4f)
        .AddState(AnimationNames.Pc, 1f)
        .AddState(AnimationNames.Dancing, 1.2f);
}
