using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;

namespace Fernhollow;

public sealed partial class Character
{
    /// <summary>A touch counts only this near the target, strictly less.</summary>
    private const float Reach = 2.5f;

    private const float LampOn = 5f;
    private const float LampOff = 0f;

    /// <summary>
    /// A touch seats the resident by the touched piece's tag and starts that piece's interaction,
    /// once it holds a new target, is within reach of it and is not already busy. The piece need not
    /// be the target: any known piece counts near the target, which stays held as it is.
    /// </summary>
    public void OnContactBegin(in Contact contact)
    {
        if (lastTraget == target || !WithinReach(Reach) || isInteractible)
        {
            return;
        }

        var piece = contact.Other;
        var p = piece.Position;
        switch (piece.Tag)
        {
            case FurnitureTags.Bed:
                Seat(-piece.Right, p);
                RunInteraction(Interaction.Bed);
                break;
            case FurnitureTags.Window:
                RunInteraction(Interaction.Window);
                break;
            case FurnitureTags.Wardrobe:
                Seat(-piece.Forward, p + piece.Forward);
                animatorWardrobe = piece.Get<AnimationStates>();
                RunInteraction(Interaction.Wardrobe);
                break;
            case FurnitureTags.WaterCooler:
                RunInteraction(Interaction.WaterCooler);
                break;
            case FurnitureTags.Sink:
                Owner.Rotation = Rotations.Facing(piece.Right);
                RunInteraction(Interaction.WaterCooler);
                break;
            case FurnitureTags.Armchair:
                Seat(piece.Forward, p + (0.15f * piece.Up));
                RunInteraction(Interaction.ArmChair);
                break;
            case FurnitureTags.Computer:
                Seat(-piece.Up, p + (0.25f * piece.Up));
                RunInteraction(Interaction.PC);
                LampOf(piece)?.Range = LampOn;
                break;
            case FurnitureTags.Bench:
                Seat(piece.Up, p + (0.15f * piece.Up));
                RunInteraction(Interaction.PC);
                break;
            case FurnitureTags.ToiletCabin:
            case FurnitureTags.DiningChair:
                Seat(-piece.Right, p + (0.05f * piece.Up));
                RunInteraction(Interaction.PC);
                break;
            case FurnitureTags.Fridge:
                Seat(piece.Right, p - (2f * piece.Right));
                piece.Get<AnimationStates>()?.FadeTo(AnimationNames.FridgeOpen, Transition);
                RunInteraction(Interaction.Fridge);
                break;
            case FurnitureTags.Jukebox:
                Seat(-piece.Forward, p + piece.Forward);
                RunInteraction(Interaction.JukeBox);
                break;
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
            LampOf(contact.Other)?.Range = LampOff;
        }
    }

    private static Lamp? LampOf(SceneObject piece) => piece.ChildCount > 0 ? piece.GetChild(0).Get<Lamp>() : null;

    /// <summary>Turns the resident to face along <paramref name="facing"/>, upright, and puts it at <paramref name="at"/>.</summary>
    private void Seat(Vector3 facing, Vector3 at)
    {
        Owner.Rotation = Rotations.Facing(facing);
        Owner.Position = at;
    }
}
