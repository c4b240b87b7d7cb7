using Fernhollow.Platform.Animation;

namespace Fernhollow.Scenes;

/// <summary>The animation states of the furniture whose doors residents open; the drawing side swings doors by them.</summary>
public static class PieceAnimations
{
    public const string Closed = "Closed";

    private const float DoorSwing = 0.4f;

    /// <summary>Its doors follow the bool "OpenWardrobe": open while it is true, closed again once it is false.</summary>
    public static AnimationStates Wardrobe() => new AnimationStates()
        .AddState(Closed, 1f)
        .AddState(AnimationNames.Open, 1f)
        .AddBool(AnimationNames.OpenWardrobe)
        .AddTransition(null, AnimationNames.Open, AnimationNames.OpenWardrobe, true, DoorSwing)
        .AddTransition(null, Closed, AnimationNames.OpenWardrobe, false, DoorSwing);

    /// <summary>"FridgeOpen" swings the door open and shut again over four seconds, and then holds it shut.</summary>
    public static AnimationStates Fridge() => new AnimationStates()
        .AddState(Closed, 1f)
        .AddState(AnimationNames.FridgeOpen, 4f, looping: false);
}
