using Fernhollow;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;

/// <summary>The classic resident's contact rules: a touch on its target's tag seats it by that tag and plays; a computer's lamp lights while touched.</summary>
public sealed partial class GrandMan
{
    /// <summary>The classic seat rules: the computer seats at the armchair's height, and lights its lamp from the contact's second step.</summary>
    private static readonly SeatingTable<Interaction> Seating = new(
        new(BedTag, Interaction.Bed) { Facing = new(SeatAxis.Right, -1f), Placed = true },
        new(WindowTag, Interaction.Window),
        new(WardrobeTag, Interaction.Wardrobe) { Facing = new(SeatAxis.Forward, -1f), Placed = true, Offset = new(SeatAxis.Forward, 1f), Effect = SeatEffect.HoldsWardrobe },
        new(WaterCoolerTag, Interaction.WaterCooler),
        new(ArmchairTag, Interaction.ArmChair) { Facing = new(SeatAxis.Forward, 1f), Placed = true, Offset = new(SeatAxis.Up, SeatOffset) },
        new(ComputerTag, Interaction.PC) { Facing = new(SeatAxis.Up, -1f), Placed = true, Offset = new(SeatAxis.Up, SeatOffset) });

    public void OnContactBegin(in Contact contact)
    {
        if (ReferenceEquals(lastTraget, target))
        {
            return;
        }

        var touched = contact.Other;
        var tag = touched.Tag;
        if (!string.Equals(tag, target!.Tag, StringComparison.Ordinal))
        {
            return;
        }

        if (!Seating.TryFind(tag, out var rule))
        {
            return;
        }

        // A place another was put at is left to it; at its own piece the resident goes on to another.
        if (!seats.Take(rule, touched))
        {
            if (ReferenceEquals(touched, target))
            {
                TargetRequest.AskOnTheWay(gameManager, InstanceId, ref target, ref lastTraget, keepsHold: true, agent);
            }

            return;
        }

        rule.Seat(Owner, touched);
        if (rule.Effect == SeatEffect.HoldsWardrobe)
        {
            wardrobe = touched.Get<AnimationStates>();
        }

        RunInteraction(rule.Interaction);
    }

    /// <summary>
    /// The lamp is lit from the second step of a touch on, for as long as it lasts. A resident that
    /// stands at the end of its walk touching a piece of its target's tag, whose place another was
    /// put at when it first touched it, takes the place once that one has left it.
    /// </summary>
    public void OnContactContinue(in Contact contact)
    {
        SetLamp(contact.Other, LampOn);
        if (!reachedPoint && agent.IsEnabled && !agent.HasPath)
        {
            OnContactBegin(contact);
        }
    }

    public void OnContactEnd(in Contact contact) => SetLamp(contact.Other, LampOff);

    private static void SetLamp(SceneObject touched, float range)
    {
        if (touched.Tag == ComputerTag)
        {
            FurnitureLamp.Of(touched)?.Range = range;
        }
    }
}
