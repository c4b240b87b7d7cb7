using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;

/// <summary>The classic resident's contact rules: a touch on its target's tag seats it by that tag and plays; a computer's lamp lights while touched.</summary>
public sealed partial class GrandMan
{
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

        switch (tag)
        {
            case BedTag:
                Seat(-touched.Right, touched.Position);
                RunInteraction(Interaction.Bed);
                break;
            case WindowTag:
                RunInteraction(Interaction.Window);
                break;
            case WardrobeTag:
                Seat(-touched.Forward, touched.Position + touched.Forward);
                wardrobe = touched.Get<AnimationStates>();
                RunInteraction(Interaction.Wardrobe);
                break;
            case WaterCoolerTag:
                RunInteraction(Interaction.WaterCooler);
                break;
            case ArmchairTag:
                Seat(touched.Forward, touched.Position + (SeatOffset * touched.Up));
                RunInteraction(Interaction.ArmChair);
                break;
            case ComputerTag:
                Seat(-touched.Up, touched.Position + (SeatOffset * touched.Up));
                RunInteraction(Interaction.PC);
                break;
        }
    }

    /// <summary>The lamp is lit from the second step of a touch on, for as long as it lasts.</summary>
    public void OnContactContinue(in Contact contact) => SetLamp(contact.Other, LampOn);

    public void OnContactEnd(in Contact contact) => SetLamp(contact.Other, LampOff);

    private static void SetLamp(SceneObject touched, float range)
    {
        if (touched.Tag == ComputerTag && touched.ChildCount > 0 && touched.GetChild(0).Get<Lamp>() is { } lamp)
        {
            lamp.Range = range;
        }
    }

    private void Seat(Vector3 facing, Vector3 at)
    {
        Owner.Rotation = Rotations.Facing(facing);
        Owner.Position = at;
    }
}
