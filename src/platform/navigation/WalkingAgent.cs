using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// Walks its object over the stage's walkable floor to a destination, around blockers, keeping
/// a little apart from other agents and turning to face where it goes. It moves once every
/// physics step, in x and z only; its height stays as authored. A destination that cannot be
/// stood on or reached leads to the nearest point that can, where the agent stops.
/// </summary>
public sealed class WalkingAgent : SceneBehaviour
{
    // Below this the agent counts as standing, and neither turns nor counts as moving.
    private const float StandingSpeed = 0.05f;

    // Keeping apart outweighs pressing on, so two walkers that meet give way before they touch.
    private const float AvoidanceWeight = 2f;

    // How near the end the agent comes before it counts as there with no stopping distance.
    private const float Arrival = 0.005f;

    // A walker that has come no nearer by this much for this long takes a fresh way from where it
    // stands and gives up its spacing for a while, squeezing past, so that neither a crowd in a
    // doorway nor a push off its way behind a wall can hold it up for ever.
    private const float Progress = 0.05f;
    private const float PatienceSeconds = 1f;
    private const float SqueezeSeconds = 1f;

    // Squeezing past, a walker presses no deeper than this share of its width into another's body.
    private const float SqueezeGive = 0.25f;

    // Room for the corners of a long way through a home, so that paths do not grow it in play.
    private const int CornerRoom = 64;

    private List<Vector3> corners = new(CornerRoom);
    private int nextCorner;
    private bool queuedForReplan;
    private float nearestYet;
    private float waited;
    private float squeezing;
    private float radius = 0.3f;

    // Its turn at the next narrow passage on its way.
    private PassageTurn turn;

    // Where its last move left it, found walkable there, so that the next move need not look again.
    private ClearSpot standing;

    // The walkways it joined, told when its width changes, so that they need not look over every
    // agent's width each time they plan.
    private Walkways? joinedWalkways;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>How fast it gathers speed and brakes, in units per second per second.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second that it turns toward where it walks.</summary>
    public float TurningSpeed { get; set; } = 360f;

    /// <summary>How far short of the end of its path it stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Half its width: how far it keeps its centre from blockers.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            joinedWalkways?.Resized();
        }
    }

    /// <summary>A disabled agent does not move and plans nothing; it keeps its place.</summary>
    public bool IsEnabled { get; private set; } = true;

    /// <summary>Held where it is, its path kept, until <see cref="Resume"/>.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>The destination last asked for.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>Where its path ends: the destination, or the reachable point nearest to it.</summary>
    public Vector3 EndPoint { get; private set; }

    public PathOutcome Outcome { get; private set; }

    /// <summary>True while it has a path still to walk.</summary>
    public bool HasPath { get; private set; }

    public Vector3 Velocity { get; private set; }

    public bool IsMoving => Velocity.LengthSquared() > StandingSpeed * StandingSpeed;

    /// <summary>The corners of the current path, its end last.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Distance still to walk along the path.</summary>
    public float RemainingDistance => HasPath ? WayLength.From(Footprint.Flat(Owner.Position), corners, nextCorner) : 0f;

    public void Enable() => IsEnabled = true;

    /// <summary>Stops at once where it stands and forgets its path; enabling it again leaves it standing there.</summary>
    public void Disable()
    {
        IsEnabled = false;
        HasPath = false;
        Velocity = Vector3.Zero;
    }

    public void Stop()
    {
        IsStopped = true;
        Velocity = Vector3.Zero;
    }

    public void Resume() => IsStopped = false;

    /// <summary>
    /// Plans a path from where it stands; false, with nothing changed, while it is disabled or
    /// its object is not in play.
    /// </summary>
    public bool SetDestination(Vector3 destination)
    {
        if (!IsEnabled || State is not (LifecycleState.Created or LifecycleState.Running) || !Owner.ActiveInScene)
        {
            return false;
        }

        Destination = destination;
        Plan();
        return true;
    }

    protected internal override void OnCreated()
    {
        joinedWalkways = Stage.Walkways;
        joinedWalkways.Register(this);
    }

    protected internal override void OnCopied(TemplateCopy copy)
    {
        corners = new(CornerRoom);
        joinedWalkways = null;
        standing = default;
        turn = default;
    }

    /// <summary>After the floor changed: it still has a way to go, or stands short of where it was sent.</summary>
    internal bool WantsReplan()
    {
        if (queuedForReplan || !IsEnabled || !(HasPath || Outcome == PathOutcome.Nearest))
        {
            return false;
        }

        queuedForReplan = true;
        return true;
    }

    internal void Replan()
    {
        queuedForReplan = false;
        if (IsEnabled && State != LifecycleState.Destroyed && Owner.ActiveInScene && (HasPath || Outcome == PathOutcome.Nearest))
        {
            Plan();
        }
    }

    internal void Advance(float stepTime, int index)
    {
        if (!IsEnabled || !HasPath || IsStopped)
        {
            Velocity = Vector3.Zero;
            return;
        }

        var walkways = Stage.Walkways;
        var owner = Owner;
        var position = owner.Position;
        var at = Footprint.Flat(position);
        var target = Footprint.Flat(corners[nextCorner]);
        var reach = MathF.Max(Speed * stepTime, 0.05f);
        while (nextCorner < corners.Count - 1 && Vector2.Distance(at, target) <= reach)
        {
            target = Footprint.Flat(corners[++nextCorner]);
        }

        var toTarget = target - at;
        var distance = toTarget.Length();
        var last = nextCorner == corners.Count - 1;
        var left = RemainingDistance;
        var remaining = left - StoppingDistance;
        if (last && (remaining <= Arrival || distance <= Arrival))
        {
            Arrive();
            return;
        }

        var allowed = turn.Allowance(walkways.Passages, at, corners, nextCorner, left, (Speed * Speed / (2f * Acceleration)) + reach);
        var mindOthers = Patience(remaining, stepTime, turn.Waiting);
        var speed = MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * MathF.Max(MathF.Min(remaining, allowed), 0f)));
        var heading = distance > 1e-6f ? toTarget / distance : Vector2.Zero;
        var wanted = (heading * speed) + turn.Retreat(walkways.Passages, at, Speed, Acceleration);
        if (mindOthers)
        {
            wanted += walkways.Separation(index, heading) * Speed * AvoidanceWeight;
        }

        var velocity = Footprint.Flat(Velocity);
        var change = wanted - velocity;
        var most = Acceleration * stepTime;
        velocity = change.Length() <= most ? wanted : velocity + (Vector2.Normalize(change) * most);
        var step = velocity * stepTime;
        var landing = turn.KeepBack(walkways.Passages, at, last && step.Length() >= remaining ? at + (toTarget / distance * remaining) : at + step);
        var moved = walkways.Clamp(at, walkways.KeepOut(index, landing, mindOthers ? 0f : 2f * Radius * SqueezeGive), Radius, ref standing);
        Velocity = new Vector3(velocity.X, 0f, velocity.Y);

        // The rotation is read before the move: moving leaves it as it was, and reading it after
        // would work out the whole world pose of an object under a parent again.
        var turning = velocity.LengthSquared() > StandingSpeed * StandingSpeed;
        var rotation = turning ? owner.Rotation : Quaternion.Identity;
        owner.Position = new Vector3(moved.X, position.Y, moved.Y);
        if (turning)
        {
            owner.Rotation = Rotations.TurnToward(rotation, Rotations.Facing(Velocity), TurningSpeed * stepTime);
        }

        if (last && Vector2.Distance(moved, target) <= MathF.Max(StoppingDistance, Arrival))
        {
            Arrive();
        }
    }

    /// <summary>
    /// Whether to keep apart from others this step, or squeeze past them after waiting too long;
    /// one waiting its turn at a passage is not held up.
    /// </summary>
    private bool Patience(float remaining, float stepTime, bool waitingTurn)
    {
        if (squeezing > 0f)
        {
            squeezing -= stepTime;
            return false;
        }

        if (waitingTurn || remaining < nearestYet - Progress)
        {
            nearestYet = remaining;
            waited = 0f;
            return true;
        }

        waited += stepTime;
        if (waited < PatienceSeconds)
        {
            return true;
        }

        // No nearer for a while. A push may have left a wall between it and its next corner, so it
        // takes a fresh way from where it stands, and squeezes past whoever is in it for a moment.
        Plan();
        squeezing = SqueezeSeconds;
        return false;
    }

    private void Arrive()
    {
        HasPath = false;
        Velocity = Vector3.Zero;
    }

    private void Plan()
    {
        Outcome = Stage.Walkways.FindPath(Owner.Position, Destination, Radius, corners);
        nextCorner = 0;
        nearestYet = float.MaxValue;
        waited = 0f;
        squeezing = 0f;
        HasPath = corners.Count > 0;
        EndPoint = HasPath ? corners[^1] : Owner.Position;
        turn.Plan(Stage.Walkways.Passages, Footprint.Flat(Owner.Position), corners, 0);
    }
}
