/// <summary>The six things a classic resident does at a piece of furniture; no fridge and no dancing.</summary>
public sealed partial class GrandMan
{
    public enum Interaction
    {
        None = 0,
        Bed = 1,
        Window = 2,
        Wardrobe = 3,
        WaterCooler = 4,
        ArmChair = 5,
        PC = 6,
    }
}
