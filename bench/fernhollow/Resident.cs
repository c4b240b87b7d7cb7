using System.Numerics;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Bench;

/// <summary>A walker that goes from one piece of furniture to another for ever, counting its touches.</summary>
internal sealed class Resident : SceneBehaviour, IFrameStep, IContactHandler
{
    private int next;

    public List<Vector3> Stops { get; set; } = [];

    /// <summary>Where in the round it starts, so that walkers spread over the home.</summary>
    public int First
    {
        get => next;
        set => next = value % Math.Max(Stops.Count, 1);
    }

    public int Touches { get; private set; }

    public ContactSteps Steps => ContactSteps.Begin;

    public void OnFrame()
    {
        var agent = Owner.Get<WalkingAgent>()!;
        if (!agent.HasPath)
        {
            agent.SetDestination(Stops[next]);
            next = (next + 7) % Stops.Count;
        }
    }

    public void OnContactBegin(in Contact contact) => Touches++;
}
