namespace Fernhollow.Platform.Navigation;

/// <summary>How far a path gets toward the destination it was asked for.</summary>
public enum PathOutcome
{
    /// <summary>No shown floor anywhere near: there is no path at all.</summary>
    None,

    /// <summary>The path ends at the destination.</summary>
    Reached,

    /// <summary>
    /// The destination lies inside an obstacle, off the floor or out of reach; the path ends at
    /// the reachable point nearest to it.
    /// </summary>
    Nearest,
}
