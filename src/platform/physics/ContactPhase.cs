/*
 * Picks which handler method ContactWorld calls for a pair.
 */
namespace Fernhollow.Platform.Physics;

internal enum ContactPhase
{
    Begin,
    Continue,
    /// <summary>
    /// Told before the step's other phases.
    /// </summary>
    End,
}
