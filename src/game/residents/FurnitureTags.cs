namespace Fernhollow;

/// <summary>The tags by which the residents' contact rules know the facility's furniture; matched whole and case-sensitive.</summary>
public static class FurnitureTags
{
    public const string Window = "InteractiveWindow";
    public const string Wardrobe = "InteractiveWardrobe";
    public const string Computer = "InteractivePC";
    public const string Armchair = "InteractiveTV";
    public const string Bed = "InteractiveBed";
    public const string Fridge = "InteractiveFridge";
    public const string WaterCooler = "InteractiveWater";
    public const string Bench = "InteractiveBrench";
    public const string ToiletCabin = "InteractiveToiletCabine";
    public const string Jukebox = "InteractiveDance";
    public const string DiningChair = "InteractiveFoodChair";
    public const string Sink = "InteractiveToiletSink";
}
