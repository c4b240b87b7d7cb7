/*
 * Defines what a resident does at each kind of furniture, as one shared play per kind: a body
 * state, a length and any step or wardrobe doors that go with it. RunInteraction looks a play up
 * through PlayOf and hands it to a pooled routine, which calls BeginPlay, waits the seconds that
 * returns, then calls EndPlay. EndPlay closes the loop by entering Idle, which asks for the next
 * target and starts a walk.
 */
using System.Numerics;

namespace Fernhollow;

public sealed partial class Character : IPlaysInteractions<Character.Interaction>
{
    // The eight members of the interaction family, named after their routines.
    private static readonly InteractionPlay<Interaction> interactionSleeping = new(Interaction.Bed, AnimationNames.Sleep, 8f) { StepAfter = new Vector3(-1.2f, 0f, 0f) };
    private static readonly InteractionPlay<Interaction> interactionWindow = new(Interaction.Window, AnimationNames.Look, 7f);
    private static readonly InteractionPlay<Interaction> interactionWardrobe = new(Interaction.Wardrobe, AnimationNames.Open, 5f) { OpensWardrobe = true };
    private static readonly InteractionPlay<Interaction> interactionDrinking = new(Interaction.WaterCooler, AnimationNames.Drink, 9f);
    private static readonly InteractionPlay<Interaction> interactionArmChairTV = new(Interaction.ArmChair, AnimationNames.Tv, 5f) { StepAfter = new Vector3(0f, 0f, 1.05f) };
    /// <summary>
    /// The seat rules for the computer, bench, toilet cabin and dining chair all choose this play,
    /// so a change here reaches all four.
    /// </summary>
    private static readonly InteractionPlay<Interaction> interactionPC = new(Interaction.PC, AnimationNames.Pc, 5f);
    /// <summary>
    /// The body opens as at the wardrobe, but the fridge's own door is swung by the contact rule,
    /// not by the play.
    /// </summary>
    private static readonly InteractionPlay<Interaction> interactionFridge = new(Interaction.Fridge, AnimationNames.Open, 5f);
    private static readonly InteractionPlay<Interaction> interactionJukebox = new(Interaction.JukeBox, AnimationNames.Dancing, 9f);

    /// <summary>
    /// Starts the play alone: unlike RunInteraction, it neither disables the agent nor sets the two
    /// flags.
    /// </summary>
    internal void StartSleeping() => Play(interactionSleeping);

    internal void StartStayAtWindow() => Play(interactionWindow);

    internal void StartOpenWardrobe() => Play(interactionWardrobe);

    internal void StartOpenFridge() => Play(interactionFridge);

    internal void StartDrinking() => Play(interactionDrinking);

    internal void StartTV() => Play(interactionArmChairTV);

    internal void StartComputer() => Play(interactionPC);

    internal void StartDancing() => Play(interactionJukebox);

    /// <summary>
    /// A kind without an arm here gives null, and RunInteraction then leaves the resident stopped
    /// with no routine to end it.
    /// </summary>
    private static InteractionPlay<Interaction>? PlayOf(Interaction interaction) => interaction switch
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
    /// The body plays its state for the play's time; the wardrobe's doors open with the body's
    /// cross-fade, on whichever wardrobe the resident last touched.
    /// </summary>
    float IPlaysInteractions<Interaction>.BeginPlay(InteractionPlay<Interaction> play)
    {
        animator.FadeTo(play.BodyState, AnimationNames.Transition);
        if (play.OpensWardrobe)
        {
            animatorWardrobe?.SetBool(AnimationNames.OpenWardrobe, true);
        }

        return play.Seconds;
    }

    /// <summary>After the wait the resident takes its step, the wardrobe shuts, and it asks for its next target.</summary>
    void IPlaysInteractions<Interaction>.EndPlay(InteractionPlay<Interaction> play)
    {
        if (play.StepAfter != Vector3.Zero)
        {
            // The steps have no Y part, so a seat's lift stays until EnableAgent restores the
            // floor height.
            Owner.TranslateLocal(play.StepAfter);
        }

        if (play.OpensWardrobe)
        {
            animatorWardrobe?.SetBool(AnimationNames.OpenWardrobe, false);
        }

        Completed(play);
        // Comes last because it releases the seat, replaces the target and clears both flags.
        StateMachine(State.Idle);
    }
}
