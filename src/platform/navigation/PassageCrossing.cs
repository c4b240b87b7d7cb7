namespace Fernhollow.Platform.Navigation;

/// <summary>
/// Where a way goes through a narrow passage: which, from which side (0 going up its axis, 1 going
/// down), and how far before the way's end it comes within the passage's approach and leaves it again.
/// </summary>
internal readonly record struct PassageCrossing(int Zone, int Side, float HoldFromEnd, float ExitFromEnd);
