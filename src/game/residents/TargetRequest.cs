using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>
/// Every resident's request for its next target: the piece it held becomes the one before, and
/// the manager's next free piece the one it holds. When nothing is free the manager hands out
/// nothing and keeps the resident's hold where it was; a resident that keeps its hold then keeps
/// both pieces as they were, one that does not holds nothing.
/// </summary>
internal static class TargetRequest
{
    /// <summary>Returns whether a piece was handed out.</summary>
    public static bool Ask(GameManager manager, int id, ref SceneObject? target, ref SceneObject? lastTraget, bool keepsHold)
    {
        var next = manager.GiveTarget(id);
        if (next is not null || !keepsHold)
        {
            lastTraget = target;
            target = next;
        }

        return next is not null;
    }

    /// <summary>
    /// The same on the way, for a resident whose piece another has been put at: it sets off for the
    /// piece handed out on the walk it is on, whose routine goes on watching for its arrival.
    /// </summary>
    public static void AskOnTheWay(GameManager manager, int id, ref SceneObject? target, ref SceneObject? lastTraget, bool keepsHold, WalkingAgent agent)
    {
        if (Ask(manager, id, ref target, ref lastTraget, keepsHold) && target is { } next)
        {
            agent.SetDestination(next.Position);
        }
    }
}
