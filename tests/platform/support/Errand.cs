using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Tests.Support;

/// <summary>
/// A resident's round without the game: walk to the next stop whenever the last is reached,
/// fading to "Walk", and at each touch play a burst and light the touched piece's lamp.
/// </summary>
internal sealed class Errand : SceneBehaviour, IFrameStep, IContactHandler
{
    private int next;

    public Vector3[] Stops { get; set; } = [];

    public int Started { get; private set; }

    public int Touches { get; private set; }

    public void OnFrame()
    {
        var agent = Owner.Get<WalkingAgent>()!;
        if (agent.HasPath)
        {
            return;
        }

        agent.SetDestination(Stops[next]);
        next = (next + 1) % Stops.Length;
        Started++;
        Owner.Get<AnimationStates>()?.FadeTo("Walk", 0.1f);
    }

    public void OnContactBegin(in Contact contact)
    {
        Touches++;
        Owner.Get<BurstEffect>()?.Play();
        Owner.Get<AnimationStates>()?.SetFloat("Speed", Touches % 2);
    }

    public void OnContactContinue(in Contact contact)
    {
        var lamp = contact.Other.Get<Lamp>();
        if (lamp is not null)
        {
            lamp.Range = 5f;
        }
    }
}
