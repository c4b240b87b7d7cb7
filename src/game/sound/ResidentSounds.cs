using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Sound;

/// <summary>
/// The sounds of what residents are doing, while they do it: each interaction's own, started again
/// while it lasts and stopped when it ends. A sound is placed left or right by where the resident
/// is on screen and is quieter the farther it is from the view's centre; a few play at once at most,
/// and the rest wait for a free voice.
/// </summary>
internal sealed class ResidentSounds : SceneBehaviour, IFrameStep
{
    public const int MostAtOnce = 3;

    private const float Retry = 0.5f;

    private readonly List<Resident> residents = new(64);
    private ViewCamera? camera;

    /// <summary>How many of the residents' sounds are sounding now.</summary>
    public int Sounding
    {
        get
        {
            var count = 0;
            foreach (var resident in residents)
            {
                count += resident.SoundingAt(Clock.Time) ? 1 : 0;
            }

            return count;
        }
    }

    public void Track(SceneObject owner)
    {
        foreach (var resident in residents)
        {
            if (resident.Owner == owner)
            {
                return;
            }
        }

        var body = owner.ChildCount > 0 ? owner.GetChild(0).Get<AnimationStates>() : null;
        if (body is not null)
        {
            residents.Add(new Resident(owner, body, owner.Get<Character>(), owner.Get<GrandMan>()));
        }
    }

    public void OnFrame()
    {
        var now = Clock.Time;
        var sounding = Sounding;
        foreach (var resident in residents)
        {
            var wanted = resident.Owner.ActiveInScene ? resident.Playing() : null;
            if (wanted?.Sound != resident.Sound?.Sound)
            {
                Quiet(resident, now);
                resident.Sound = wanted;
                resident.Next = now;
            }

            if (resident.Sound is not { } life || now < resident.Next)
            {
                continue;
            }

            if (sounding >= MostAtOnce)
            {
                resident.Next = now + Retry;
                continue;
            }

            var (volume, pan) = Placed(resident.Owner.Position);
            resident.Voice = Stage.Services.Sound?.Start(life.Sound, volume, pan, 1f) ?? -1;
            resident.Ends = now + life.Seconds;
            resident.Next = now + life.Every;
            sounding++;
        }
    }

    protected override void OnFirstActive() => camera = Stage.FindMainCamera();

    /// <summary>The scene ends, and every interaction in it with it.</summary>
    protected override void OnDisabled()
    {
        foreach (var resident in residents)
        {
            Quiet(resident, Clock.Time);
        }
    }

    private void Quiet(Resident resident, double now)
    {
        if (resident.SoundingAt(now))
        {
            Stage.Services.Sound?.Stop(resident.Voice);
        }

        resident.Ends = 0;
    }

    /// <summary>Full at the view's centre, a fifth at its edge and beyond; the pan follows the screen's x.</summary>
    private (float Volume, float Pan) Placed(Vector3 position)
    {
        if (camera is null)
        {
            return (0.5f, 0f);
        }

        var size = camera.ViewportSize;
        var screen = camera.WorldToScreen(position);
        var offset = new Vector2((screen.X / size.X * 2f) - 1f, (screen.Y / size.Y * 2f) - 1f);
        var near = Math.Clamp(1f - (offset.Length() / MathF.Sqrt(2f)), 0.2f, 1f);
        return (0.6f * near * near, Math.Clamp(offset.X, -1f, 1f) * 0.8f);
    }

    /// <summary>One resident of either game and the sound of what it is doing, if any.</summary>
    private sealed class Resident(SceneObject owner, AnimationStates body, Character? facility, GrandMan? classic)
    {
        private static readonly LifeSound Snore = new(GameSounds.Snore, 2.4, 3f);
        private static readonly LifeSound Birds = new(GameSounds.Birds, 0.9, 2.6f);
        private static readonly LifeSound Wardrobe = new(GameSounds.Wardrobe, 0.9, 10f);
        private static readonly LifeSound Sip = new(GameSounds.Sip, 0.7, 2.2f);
        private static readonly LifeSound Television = new(GameSounds.Television, 2.6, 2.6f);
        private static readonly LifeSound Typing = new(GameSounds.Typing, 1.6, 1.7f);
        private static readonly LifeSound Fridge = new(GameSounds.Fridge, 1.4, 10f);
        private static readonly LifeSound Jukebox = new(GameSounds.Jukebox, 2.8, 2.8f);

        public SceneObject Owner => owner;

        public LifeSound? Sound { get; set; }

        public int Voice { get; set; } = -1;

        public double Ends { get; set; }

        public double Next { get; set; }

        public bool SoundingAt(double now) => Voice >= 0 && now < Ends;

        /// <summary>By the body's state once the resident is at its piece; the doors by the piece it holds.</summary>
        public LifeSound? Playing()
        {
            var atPiece = facility?.IsInteractible ?? (classic is { } man && man.reachedPoint && man.interaction != GrandMan.Interaction.None);
            if (!atPiece)
            {
                return null;
            }

            var pose = body.GetPose();
            return (pose.Next ?? pose.Current) switch
            {
                AnimationNames.Sleep => Snore,
                AnimationNames.Look => Birds,
                AnimationNames.Open => HoldsFridge() ? Fridge : Wardrobe,
                AnimationNames.Drink => Sip,
                AnimationNames.Tv => Television,
                AnimationNames.Pc => Typing,
                AnimationNames.Dancing => Jukebox,
                _ => null,
            };
        }

        private bool HoldsFridge() => (facility?.Target ?? classic?.target)?.Tag == FurnitureTags.Fridge;
    }
}
