using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Effects;

/// <summary>
/// A burst of particles from its object's position, flying out over the half sphere around the
/// object's up axis and living <see cref="Lifetime"/> seconds. They move once per frame inside a
/// buffer laid out when the effect is created, which the drawing side reads as it is.
/// </summary>
public sealed class BurstEffect : SceneBehaviour, IFrameStep
{
    // Directions come from integers this fine, so that injected randomness stays integral.
    private const int Grain = 1000;

    private Particle[] particles = [];
    private int live;
    private bool played;

    /// <summary>Particles emitted by each <see cref="Play"/>.</summary>
    public int Count { get; set; } = 24;

    public float Lifetime { get; set; } = 1f;

    public float Speed { get; set; } = 2f;

    public Rgba Colour { get; set; } = new(255, 255, 255);

    /// <summary>Added to every particle's velocity each second.</summary>
    public Vector3 Gravity { get; set; }

    public bool PlayOnStart { get; set; }

    /// <summary>Destroys the effect's object once a play is over, so that spawned copies clean up after themselves.</summary>
    public bool DestroyWhenDone { get; set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, live);

    public bool IsPlaying => live > 0;

    /// <summary>Emits a burst; particles still flying from an earlier one stay, as far as the buffer holds.</summary>
    public void Play()
    {
        EnsureBuffer();
        var origin = Owner.Position;
        var up = Owner.Up;
        var random = Stage.Random;
        for (var i = 0; i < Count && live < particles.Length; i++)
        {
            var direction = Direction(random, up);
            particles[live++] = new Particle { Position = origin, Velocity = direction * Speed, Colour = Colour };
        }

        played = true;
    }

    public void OnFrame()
    {
        var seconds = Clock.FrameTime;
        for (var i = live - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            if (particle.Age >= Lifetime)
            {
                particle = particles[--live];
                continue;
            }

            particle.Velocity += Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
        }

        if (played && live == 0 && DestroyWhenDone)
        {
            Stage.Destroy(Owner);
        }
    }

    protected internal override void OnCreated() => EnsureBuffer();

    protected internal override void OnCopied(TemplateCopy copy) => particles = [.. particles];

    protected internal override void OnFirstActive()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    private void EnsureBuffer()
    {
        if (particles.Length < Count)
        {
            particles = new Particle[Count];
        }
    }

    private static Vector3 Direction(IRandomSource random, Vector3 up)
    {
        while (true)
        {
            var candidate = new Vector3(random.Next(-Grain, Grain + 1), random.Next(-Grain, Grain + 1), random.Next(-Grain, Grain + 1)) / Grain;
            var length = candidate.Length();
            if (length is > 0.01f and <= 1f)
            {
                var direction = candidate / length;
                return Vector3.Dot(direction, up) < 0f ? -direction : direction;
            }
        }
    }
}
