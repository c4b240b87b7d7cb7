namespace Fernhollow;

/// <summary>The resident ladder.</summary>
public sealed class BuyCharacter() : OpeningLadder("buyCharacterCount");
