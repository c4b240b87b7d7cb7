using System.Globalization;
using System.Numerics;
using System.Text;
using Fernhollow;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Events;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Timing;

/// <summary>
/// The resident of the classic game. It lives the facility resident's cycle: it asks the facility's
/// manager for a free piece of furniture, walks there, plays an interaction on touching it and asks
/// again. Unlike the facility's it knows six interactions; a touch counts only on a piece of its
/// target's tag, at any distance, and nothing blocks a second one; each finished interaction plays its
/// money effect; it keeps a saved speed level; it logs each interaction it runs and lights a computer's
/// lamp for as long as it touches it. It never looks around for a hidden target, so its scene must
/// offer only pieces that show and that it can reach.
/// </summary>
public sealed partial class GrandMan : SceneBehaviour, IContactHandler, IWalksToTargets
{
    public const string MoveSpeedKey = "MoveSpeed";
    public const float InitialSpeed = 0.4f;
    public const float SpeedStep = 0.03f;
    public const float MaxSpeed = 1f;

    /// <summary>
    /// The walking speed at a level of 1, in units a second. The level is the share of it that the
    /// resident walks at, so a fresh resident ambles at 1 and one hurried all the way strides at 2.5.
    /// </summary>
    public const float TopWalkingSpeed = 2.5f;

    public const float SeatOffset = 0.15f;
    public const float LampOn = 5f;
    public const float LampOff = 0f;
    public const string LogFormat = "RunInteraction({0})";
    public const string OpenWardrobe = "OpenWardrobe";

    /// <summary>
    /// How long a resident that was handed no piece, since none was free, looks around before it asks
    /// again: as long as the facility's residents look around for a hidden one.
    /// </summary>
    public const float RetrySeconds = MovingToTarget.LookAroundSeconds;

    /// <summary>The tags of the classic furniture, matched exactly.</summary>
    public const string BedTag = "InteractionObjectBed";
    public const string WindowTag = "InteractionObjectWindow";
    public const string WardrobeTag = "InteractionObjectWardrobe";
    public const string WaterCoolerTag = "InteractionObjectWaterCooler";
    public const string ArmchairTag = "InteractionObjectArmchair";
    public const string ComputerTag = "InteractionObjecComputer";

    private static readonly CompositeFormat LogLine = CompositeFormat.Parse(LogFormat);

    // The log lines of the kinds there are, built once: a resident runs an interaction every few seconds.
    private static readonly string[] LogLines = [.. Enum.GetNames<Interaction>().Select(n => string.Format(CultureInfo.InvariantCulture, LogLine, n))];

    public MovingBody? _rigidbody;

    /// <summary>A free template tree of the sparks that a speed-up sends up; its copies see to their own end.</summary>
    public SceneObject? speedEffect;

    public int interactionMoney = 45;
    public State currentState;
    public Interaction interaction;

    internal float _moveSpeed = InitialSpeed;
    internal bool reachedPoint;
    internal SceneObject? target;
    internal SceneObject? lastTraget;
    internal AnimationStates? wardrobe;

    private WalkingAgent agent = null!;
    private GameManager gameManager = null!;
    private AnimationStates _oldManAnimator = null!;
    private BurstEffect _moneyEffect = null!;
    private RoutinePool<MovingToTarget> walks = null!;
    private RoutinePool<PlayRoutine<Interaction>> plays = null!;
    private SeatHold seats = null!;

    /// <summary>Fired with the resident each time it completes an interaction, before it asks for its next piece.</summary>
    public static ChangeNotice<GrandMan> InteractionCompleted { get; } = new();

    public int CompletedInteractions { get; private set; }

    /// <summary>The kind of the interaction it completed last.</summary>
    public Interaction LastCompleted { get; private set; }

    SceneObject? IWalksToTargets.Target => target;

    bool IWalksToTargets.HasArrived => reachedPoint;

    /// <summary>One step up the speed level, saved; the resident walks faster at once and sends up a burst of sparks.</summary>
    public void AddSpeed()
    {
        // A level that is not a number, as a hand-edited save may hold, starts again from the bottom.
        var level = float.IsNaN(_moveSpeed) ? InitialSpeed : _moveSpeed;
        _moveSpeed = Scalars.Clamp(level + SpeedStep, InitialSpeed, MaxSpeed);
        Stage.Settings.WriteFloat(MoveSpeedKey, _moveSpeed);
        agent.Speed = WalkingSpeed(_moveSpeed);
        if (speedEffect is not null)
        {
            Stage.Spawn(speedEffect, Owner.Position, Rotations.FromEulerDegrees(new Vector3(-90f, 0f, 0f)));
        }
    }

    /// <summary>Visual only: no money changes hands.</summary>
    public void GetMoney() => _moneyEffect.Play();

    /// <summary>The walking speed of a level; a level out of its range, as a save may hold, walks at the nearer end of it.</summary>
    internal static float WalkingSpeed(float level) =>
        TopWalkingSpeed * (float.IsNaN(level) ? InitialSpeed : Scalars.Clamp(level, InitialSpeed, MaxSpeed));

    protected override void OnCreated()
    {
        gameManager = Stage.FindByName("GameManager")!.Get<GameManager>()!;
        _oldManAnimator = Owner.GetChild(0).Get<AnimationStates>()!;
        _moneyEffect = Owner.Get<BurstEffect>()!;
        agent = Owner.Get<WalkingAgent>()!;

        // A resident holds up to three routines at once: the walk that ends in the frame after it
        // arrives, its interaction, and a second one that a second touch of a piece of the target's
        // tag starts, as an armchair's seat and its television give; each play that ends starts a
        // walk. Room for them is made now, so that the first time that happens, late in play,
        // allocates nothing.
        walks = new RoutinePool<MovingToTarget>(() => new MovingToTarget(this, agent, _oldManAnimator), ready: 2);
        plays = new RoutinePool<PlayRoutine<Interaction>>(() => new PlayRoutine<Interaction>(this), ready: 2);
        seats = new SeatHold(InstanceId);
        Stage.Routines.Reserve(3);
    }

    protected override void OnFirstActive()
    {
        // Taken as saved, even outside its range: only the next speed-up brings it back within.
        _moveSpeed = Stage.Settings.ReadFloat(MoveSpeedKey, InitialSpeed);
        agent.Speed = WalkingSpeed(_moveSpeed);
        currentState = State.Idle;
        gameManager.Residents.Fire(new ResidentNotice(Owner, InteractionPlay<Interaction>.Kinds, null));
        GetNewTarget();
    }

    private void StateMachine(State state)
    {
        currentState = state;
        switch (state)
        {
            case State.Idle:
                GetNewTarget();
                break;
            case State.Moving:
                reachedPoint = false;
                StartRoutine(walks.Take().Restart());
                break;
            case State.Interaction:
                RunInteraction(Interaction.None);
                break;
        }
    }

    /// <summary>
    /// With no free piece the manager hands out nothing and the resident keeps the piece it holds; it
    /// then looks around where it stands and asks again a little later, rather than walk nowhere.
    /// </summary>
    private void GetNewTarget()
    {
        seats.Release();
        if (TargetRequest.Ask(gameManager, InstanceId, ref target, ref lastTraget, keepsHold: true))
        {
            StateMachine(State.Moving);
        }
        else
        {
            Play(Interaction.None);
        }
    }

    internal void RunInteraction(Interaction interac)
    {
        Stage.Log.Line((uint)interac < LogLines.Length ? LogLines[(int)interac] : string.Format(CultureInfo.InvariantCulture, LogLine, interac));
        agent.Stop();
        interaction = interac;
        agent.Disable();
        reachedPoint = true;
        if (interaction is >= Interaction.Bed and <= Interaction.PC)
        {
            Play(interaction);
        }
    }

    private void Play(Interaction kind) => StartRoutine(plays.Take().Of(Plays[(int)kind]));

    /// <summary>Its interaction stopped the agent as well as disabling it, so it walks again only once resumed.</summary>
    void IWalksToTargets.EnableAgent()
    {
        agent.Enable();
        agent.Resume();
    }
}
