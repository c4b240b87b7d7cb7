namespace Fernhollow;

/// <summary>The furniture ladder.</summary>
public sealed class BuyInteractive() : OpeningLadder("buyInteractiveCount");
