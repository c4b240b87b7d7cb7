using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Timing;

namespace Fernhollow;

/// <summary>
/// A resident of the facility. It lives an endless cycle: it asks the manager for a free piece of
/// furniture, walks there, and when its body touches a piece within reach of that target it is
/// seated by the piece's tag and plays an interaction, after which it asks again. Its phase is told
/// by the two flags alone, which always change together: both false from a request until an
/// interaction is chosen, both true from then until the next request.
/// </summary>
public sealed partial class Character : SceneBehaviour, IContactHandler, IWalksToTargets
{
    private GameManager gameManager = null!;
    private WalkingAgent agent = null!;
    private AnimationStates animator = null!;
    private AnimationStates? animatorWardrobe;
    private SceneObject? target;
    private SceneObject? lastTraget;
    private bool isReachedPoint;
    private bool isInteractible;

    private RoutinePool<MovingToTarget> walks = null!;
    private RoutinePool<PlayRoutine<Interaction>> plays = null!;
    private SeatHold seats = null!;
    private bool complete;
    private float floorHeight;

    /// <summary>The piece it holds; empty before its first request, and after a request that found nothing free.</summary>
    internal SceneObject? Target => target;

    internal SceneObject? LastTraget => lastTraget;

    internal bool IsReachedPoint => isReachedPoint;

    internal bool IsInteractible => isInteractible;

    SceneObject? IWalksToTargets.Target => target;

    bool IWalksToTargets.HasArrived => isReachedPoint;

    /// <summary>Only <see cref="State.Idle"/> is passed in play: every routine ends with it.</summary>
    internal void StateMachine(State state)
    {
        switch (state)
        {
            case State.Idle:
                GetNewTarget();
                break;
            case State.Moving:
                MoveToTarget();
                break;
            case State.Interaction:
                RunInteraction(Interaction.None);
                break;
        }
    }

    /// <summary>Walks on toward the target it has, without asking for another.</summary>
    internal void MoveToTarget()
    {
        isReachedPoint = false;
        isInteractible = false;
        StartRoutine(walks.Take().Restart());
    }

    /// <summary>
    /// Stops where it is and starts the interaction's routine; for <see cref="Interaction.None"/>
    /// or a value outside the kinds it starts nothing and the resident stays stopped, flags set.
    /// </summary>
    internal void RunInteraction(Interaction interaction)
    {
        agent.Disable();
        isReachedPoint = true;
        isInteractible = true;
        if (PlayOf(interaction) is { } play)
        {
            Play(play);
        }
    }

    /// <summary>
    /// The scene parts it needs. A resident that misses one reports it as a fault (thrown on a
    /// strict stage, logged in play) and stands where it is, out of the cycle.
    /// </summary>
    protected override void OnCreated()
    {
        gameManager = Stage.FindByName("GameManager")?.Get<GameManager>() ?? throw Missing("the object named \"GameManager\" with its GameManager");
        agent = Owner.Get<WalkingAgent>() ?? throw Missing("a walking agent on its own object");
        animator = (Owner.ChildCount > 0 ? Owner.GetChild(0).Get<AnimationStates>() : null) ?? throw Missing("animation states on its first child");
        floorHeight = Owner.Position.Y;

        // A walk that looks around starts the next walk before it ends itself; a play never overlaps another.
        walks = new RoutinePool<MovingToTarget>(() => new MovingToTarget(this, agent, animator, GetNewTarget), ready: 2);
        plays = new RoutinePool<PlayRoutine<Interaction>>(() => new PlayRoutine<Interaction>(this), ready: 1);
        seats = new SeatHold(InstanceId);
        complete = true;
    }

    protected override void OnFirstActive()
    {
        if (complete)
        {
            GetNewTarget();
        }
    }

    /// <summary>
    /// When nothing is free the manager hands out nothing and leaves this resident's hold where it
    /// was; the resident then holds no target, and its walking routine looks around and asks again,
    /// so it stays in its cycle.
    /// </summary>
    private void GetNewTarget()
    {
        seats.Release();
        TargetRequest.Ask(gameManager, InstanceId, ref target, ref lastTraget, keepsHold: false);
        MoveToTarget();
    }

    private void Play(InteractionPlay<Interaction> play) => StartRoutine(plays.Take().Of(play));

    private bool WithinReach(float distance) => target is not null && Vector3.Distance(target.Position, Owner.Position) < distance;

    /// <summary>
    /// Walking agents keep the height they stand at when enabled, so a resident that a seat rule
    /// lifted (0.15 in an armchair) steps down to the floor it was authored on before it walks again.
    /// </summary>
    void IWalksToTargets.EnableAgent()
    {
        var at = Owner.Position;
        if (at.Y != floorHeight)
        {
            Owner.Position = at with { Y = floorHeight };
        }

        agent.Enable();
    }

    private void Completed(InteractionPlay<Interaction> play) => gameManager.Residents.Fire(new ResidentNotice(Owner, InteractionPlay<Interaction>.Kinds, play.Name));

    private InvalidOperationException Missing(string part) => new($"The resident '{Owner.Name}' cannot live its cycle: the scene has no {part}.");
}
