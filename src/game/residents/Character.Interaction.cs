namespace Fernhollow;

public sealed partial class Character
{
    /// <summary>The interactions a resident plays; the contact rules choose one by the touched piece's tag.</summary>
    public enum Interaction
    {
        None = 0,
        Bed = 1,
        Window = 2,
        Wardrobe = 3,
        WaterCooler = 4,
        ArmChair = 5,
        PC = 6,
        Fridge = 7,
        JukeBox = 8,
    }
}
