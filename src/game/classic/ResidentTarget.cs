using Fernhollow;
using Fernhollow.Platform.Scene;

/// <summary>
/// Marks a piece of the classic home as a target for its residents from the moment it first shows:
/// it then joins the target list of the facility manager on the object named "GameManager". A classic
/// resident never gives up on a hidden target, so a piece joins only once it shows, and pieces of the
/// classic home never hide again; a room that is not yet bought holds its pieces back with itself.
/// </summary>
public sealed class ResidentTarget : SceneBehaviour
{
    protected override void OnCreated() => Stage.FindByName("GameManager")!.Get<GameManager>()!.AddInteractive(Owner);
}
