namespace Fernhollow.Platform.Scene;

/// <summary>Where a behaviour stands in its lifecycle; it only ever moves forward.</summary>
public enum LifecycleState
{
    /// <summary>Attached, but its object has never been active in a running stage.</summary>
    NotCreated,

    /// <summary>The creation step ran; the first-active step is still due.</summary>
    Created,

    /// <summary>Both steps ran; it takes part in frames while its object is active.</summary>
    Running,

    /// <summary>Its object was destroyed.</summary>
    Destroyed,
}
