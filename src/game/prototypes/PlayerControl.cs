using Fernhollow.Platform.Input;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Prototypes;

/// <summary>
/// A debug driver for a resident with a walking agent: it takes a free piece from the facility's
/// manager and walks there, and takes another at each press of Space. It plays no interaction.
/// </summary>
public sealed class PlayerControl : SceneBehaviour, IFrameStep
{
    private WalkingAgent agent = null!;
    private GameManager gameManager = null!;

    public void OnFrame()
    {
        if (Stage.Input.WasKeyPressed(Key.Space))
        {
            GoToNextTarget();
        }
    }

    protected override void OnFirstActive()
    {
        gameManager = Stage.FindByName("GameManager")?.Get<GameManager>() ?? throw new InvalidOperationException($"'{Owner.Name}' finds no object named \"GameManager\" with its GameManager.");
        agent = Owner.Get<WalkingAgent>() ?? throw new InvalidOperationException($"'{Owner.Name}' has no walking agent.");
        GoToNextTarget();
    }

    /// <summary>With nothing free the manager hands out nothing: the driver keeps its reservation and its way until the next press.</summary>
    private void GoToNextTarget()
    {
        if (gameManager.GiveTarget(InstanceId) is { } target)
        {
            agent.SetDestination(target.Position);
        }
    }
}
