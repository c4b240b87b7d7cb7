using System.Numerics;
using Fernhollow.Platform.Timing;

namespace Fernhollow;

public sealed partial class Character
{
    // The eight members of the interaction family, named after their routines.
    private static readonly InteractionPlay interactionSleeping = new(Interaction.Bed, AnimationNames.Sleep, 8f) { StepAfter = new Vector3(-1.2f, 0f, 0f) };
    private static readonly InteractionPlay interactionWindow = new(Interaction.Window, AnimationNames.Look, 7f);
    private static readonly InteractionPlay interactionWardrobe = new(Interaction.Wardrobe, AnimationNames.Open, 5f) { OpensWardrobe = true };
    private static readonly InteractionPlay interactionDrinking = new(Interaction.WaterCooler, AnimationNames.Drink, 9f);
    private static readonly InteractionPlay interactionArmChairTV = new(Interaction.ArmChair, AnimationNames.Tv, 5f) { StepAfter = new Vector3(0f, 0f, 1.05f) };
    private static readonly InteractionPlay interactionPC = new(Interaction.PC, AnimationNames.Pc, 5f);
    private static readonly InteractionPlay interactionFridge = new(Interaction.Fridge, AnimationNames.Open, 5f);
    private static readonly InteractionPlay interactionJukebox = new(Interaction.JukeBox, AnimationNames.Dancing, 9f);

    internal void StartSleeping() => Play(interactionSleeping);

    internal void StartStayAtWindow() => Play(interactionWindow);

    internal void StartOpenWardrobe() => Play(interactionWardrobe);

    internal void StartOpenFridge() => Play(interactionFridge);

    internal void StartDrinking() => Play(interactionDrinking);

    internal void StartTV() => Play(interactionArmChairTV);

    internal void StartComputer() => Play(interactionPC);

    internal void StartDancing() => Play(interactionJukebox);

    private static InteractionPlay? PlayOf(Interaction interaction) => interaction switch
    {
        Interaction.Bed => interactionSleeping,
        Interaction.Window => interactionWindow,
        Interaction.Wardrobe => interactionWardrobe,
        Interaction.WaterCooler => interactionDrinking,
        Interaction.ArmChair => interactionArmChairTV,
        Interaction.PC => interactionPC,
        Interaction.Fridge => interactionFridge,
        Interaction.JukeBox => interactionJukebox,
        _ => null,
    };

    /// <summary>
    /// An interaction routine: the body plays its state for its time, the resident takes its step
    /// after the wait, and asks for its next target. The wardrobe's doors open with the body's
    /// cross-fade and shut after the wait, on whichever wardrobe the resident last touched.
    /// </summary>
    private sealed class InteractionRoutine(Character resident) : ReusableRoutine
    {
        private InteractionPlay play = null!;

        public ReusableRoutine Of(InteractionPlay member)
        {
            play = member;
            return Restart();
        }

        public override bool MoveNext()
        {
            if (Step == 0)
            {
                resident.animator.FadeTo(play.BodyState, Transition);
                if (play.OpensWardrobe)
                {
                    resident.animatorWardrobe?.SetBool(AnimationNames.OpenWardrobe, true);
                }

                return WaitThen(Wait.For(play.Seconds), 1);
            }

            if (play.StepAfter != Vector3.Zero)
            {
                resident.Owner.TranslateLocal(play.StepAfter);
            }

            if (play.OpensWardrobe)
            {
                resident.animatorWardrobe?.SetBool(AnimationNames.OpenWardrobe, false);
            }

            resident.Completed(play);
            resident.StateMachine(State.Idle);
            return false;
        }
    }
}
