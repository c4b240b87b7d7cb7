using System.Numerics;
using Fernhollow;

/// <summary>
/// The classic resident's interaction family: the facility's first six members, each ending with
/// the money effect and the notices of its completion. A play of <see cref="Interaction.None"/> is
/// the look around before it asks again for a piece when none was free; it completes nothing.
/// </summary>
public sealed partial class GrandMan : IPlaysInteractions<GrandMan.Interaction>
{
    // By kind, so that a kind's play is found by its value.
    private static readonly InteractionPlay<Interaction>[] Plays =
    [
        new(Interaction.None, AnimationNames.Look, RetrySeconds),
        new(Interaction.Bed, AnimationNames.Sleep, 8f) { StepAfter = new Vector3(-1.2f, 0f, 0f) },
        new(Interaction.Window, AnimationNames.Look, 7f),
        new(Interaction.Wardrobe, AnimationNames.Open, 5f) { OpensWardrobe = true },
        new(Interaction.WaterCooler, AnimationNames.Drink, 9f),
        new(Interaction.ArmChair, AnimationNames.Tv, 5f) { StepAfter = new Vector3(0f, 0f, 1.05f) },
        new(Interaction.PC, AnimationNames.Pc, 5f),
    ];

    /// <summary>The body's state, and the wardrobe's doors open; the length of the play is returned.</summary>
    float IPlaysInteractions<Interaction>.BeginPlay(InteractionPlay<Interaction> play)
    {
        _oldManAnimator.FadeTo(play.BodyState, AnimationNames.Transition);
        if (play.OpensWardrobe)
        {
            wardrobe?.SetBool(OpenWardrobe, true);
        }

        return play.Seconds;
    }

    /// <summary>
    /// After the wait: the step away from the bed or the armchair, along its own right or forward
    /// axis and only where it steps at all, the money effect, and the next piece.
    /// </summary>
    void IPlaysInteractions<Interaction>.EndPlay(InteractionPlay<Interaction> play)
    {
        if (play.Kind == Interaction.None)
        {
            StateMachine(State.Idle);
            return;
        }

        if (play.StepAfter.X != 0f)
        {
            Owner.Position += play.StepAfter.X * Owner.Right;
        }

        if (play.StepAfter.Z != 0f)
        {
            Owner.Position += play.StepAfter.Z * Owner.Forward;
        }

        if (play.OpensWardrobe)
        {
            wardrobe?.SetBool(OpenWardrobe, false);
        }

        GetMoney();
        CompletedInteractions++;
        LastCompleted = play.Kind;
        gameManager.Residents.Fire(new ResidentNotice(Owner, InteractionPlay<Interaction>.Kinds, play.Name));
        InteractionCompleted.Fire(this);
        StateMachine(State.Idle);
    }
}
