namespace Fernhollow;

/// <summary>The animation states and parameters that residents play on their bodies and on the furniture they use.</summary>
public static class AnimationNames
{
    /// <summary>Every cross-fade of a resident: a tenth of the state it leaves, the new one from its start.</summary>
    public const float Transition = 0.1f;

    public const string Walk = "Walk";
    public const string Look = "Look";
    public const string Sleep = "Sleep";
    public const string Open = "Open";
    public const string Drink = "Drink";
    public const string Tv = "TV";
    public const string Pc = "PC";
    public const string Dancing = "Dancing";

    /// <summary>The wardrobe's bool: its doors stand open while it is true.</summary>
    public const string OpenWardrobe = "OpenWardrobe";

    /// <summary>The fridge's state that swings its door open and shut once.</summary>
    public const string FridgeOpen = "FridgeOpen";
}
