using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Physics;

namespace Fernhollow;

public sealed partial class Character
{
    /// <summary>A touch counts only this near the target, strictly less.</summary>
    private const float Reach = 2.5f;

    private const float LampOn = 5f;
    private const float LampOff = 0f;

    /// <summary>The facility's seat rules: how each tag turns and places the resident, and what it plays there.</summary>
    private static readonly SeatingTable<Interaction> Seating = new(
        new(FurnitureTags.Bed, Interaction.Bed) { Facing = new(SeatAxis.Right, -1f), Placed = true },
        new(FurnitureTags.Window, Interaction.Window),
        new(FurnitureTags.Wardrobe, Interaction.Wardrobe) { Facing = new(SeatAxis.Forward, -1f), Placed = true, Offset = new(SeatAxis.Forward, 1f), Effect = SeatEffect.HoldsWardrobe },
        new(FurnitureTags.WaterCooler, Interaction.WaterCooler),
        new(FurnitureTags.Sink, Interaction.WaterCooler) { Facing = new(SeatAxis.Right, 1f) },
        new(FurnitureTags.Armchair, Interaction.ArmChair) { Facing = new(SeatAxis.Forward, 1f), Placed = true, Offset = new(SeatAxis.Up, 0.15f) },
        new(FurnitureTags.Computer, Interaction.PC) { Facing = new(SeatAxis.Up, -1f), Placed = true, Offset = new(SeatAxis.Up, 0.25f), Effect = SeatEffect.LightsLamp },
        new(FurnitureTags.Bench, Interaction.PC) { Facing = new(SeatAxis.Up, 1f), Placed = true, Offset = new(SeatAxis.Up, 0.15f) },
        new(FurnitureTags.ToiletCabin, Interaction.PC) { Facing = new(SeatAxis.Right, -1f), Placed = true, Offset = new(SeatAxis.Up, 0.05f) },
        new(FurnitureTags.DiningChair, Interaction.PC) { Facing = new(SeatAxis.Right, -1f), Placed = true, Offset = new(SeatAxis.Up, 0.05f) },
        new(FurnitureTags.Fridge, Interaction.Fridge) { Facing = new(SeatAxis.Right, 1f), Placed = true, Offset = new(SeatAxis.Right, -2f), Effect = SeatEffect.OpensFridge },
        new(FurnitureTags.Jukebox, Interaction.JukeBox) { Facing = new(SeatAxis.Forward, -1f), Placed = true, Offset = new(SeatAxis.Forward, 1f) });

    /// <summary>
    /// A touch seats the resident by the touched piece's tag and starts that piece's interaction,
    /// once it holds a new target, is within reach of it and is not already busy. The piece need not
    /// be the target: any known piece counts near the target, which stays held as it is. A place that
    /// another resident was put at is left to it, as the rule would put this one inside that one; when
    /// it is the target's, the resident goes on to another piece rather than wait beside it.
    /// </summary>
    public void OnContactBegin(in Contact contact)
    {
        if (lastTraget == target || !WithinReach(Reach) || isInteractible)
        {
            return;
        }

        var piece = contact.Other;
        if (!Seating.TryFind(piece.Tag, out var rule))
        {
            return;
        }

        if (!seats.Take(rule, piece))
        {
            if (piece == target)
            {
                TargetRequest.AskOnTheWay(gameManager, InstanceId, ref target, ref lastTraget, keepsHold: false, agent);
            }

            return;
        }

        rule.Seat(Owner, piece);
        switch (rule.Effect)
        {
            case SeatEffect.HoldsWardrobe:
                animatorWardrobe = piece.Get<AnimationStates>();
                break;
            case SeatEffect.OpensFridge:
                piece.Get<AnimationStates>()?.FadeTo(AnimationNames.FridgeOpen, AnimationNames.Transition);
                break;
        }

        RunInteraction(rule.Interaction);
        if (rule.Effect == SeatEffect.LightsLamp)
        {
            FurnitureLamp.Of(piece)?.Range = LampOn;
        }
    }

    /// <summary>
    /// A touch that goes on counts as well once the resident has stopped at the end of its walk.
    /// It may stand touching its new target from the start: it used the cooler beside it, or
    /// looked around at a hidden piece next to the one it had used and was handed that one back.
    /// No touch begins there, and it would stand walking on the spot for ever.
    /// </summary>
    public void OnContactContinue(in Contact contact)
    {
        if (complete && agent.IsEnabled && !agent.HasPath)
        {
            OnContactBegin(contact);
        }
    }

    /// <summary>Any body leaving a computer switches its lamp off, whoever was using it.</summary>
    public void OnContactEnd(in Contact contact)
    {
        if (contact.Other.Tag == FurnitureTags.Computer)
        {
            FurnitureLamp.Of(contact.Other)?.Range = LampOff;
        }
    }
}
