/*
 * Checks particle bursts and lamps. The burst tests run a Harness game and read the particles from
 * BurstEffect, once for copies spawned from a template that start and remove themselves, and once
 * for an effect placed on the stage and played by hand. The lamp test needs no stage, as IsOn
 * follows from the range.
 */
using System.Numerics;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Effects;

public sealed class EffectTests
{
    private static readonly Rgba Gold = new(255, 200, 40);

    [Fact]
    public void SpawnedCopiesOfAnEffectThatPlaysOnStartRemoveThemselvesOnceTheirParticlesAreGone()
    {
        SceneObject template = null!;
        var game = new Harness(stage =>
        {
            // The template is made outside the stage, so it neither plays nor expires, and Roots
            // can be empty once both copies are gone.
            template = new SceneObject("money effect");
            template.Add(new BurstEffect { Count = 12, Lifetime = 0.5f, PlayOnStart = true, DestroyWhenDone = true, Colour = Gold });
        });
        var first = game.Stage.Spawn(template, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        game.Run(0.25);
        var second = game.Stage.Spawn(template, new Vector3(2f, 0f, 0f), Quaternion.Identity);
        game.Frame();

        Assert.Equal(12, first.Get<BurstEffect>()!.Particles.Length);
        Assert.Equal(12, second.Get<BurstEffect>()!.Particles.Length);

        // The first copy is now past 0.25 + 0.3 = 0.55 s and its 0.5 s particles are gone, while
        // the second has lived only a little over 0.3 s.
        game.Run(0.3);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);

        game.Run(0.3);
        Assert.True(second.IsDestroyed);
        Assert.False(template.IsDestroyed);
        Assert.Empty(game.Stage.Roots);
    }

    [Fact]
    public void ParticlesFlyOutwardsAtTheirSpeedOverTheUpperHalfAndKeepTheirColour()
    {
        BurstEffect effect = null!;
        var origin = new Vector3(3f, 1f, -2f);
        var game = new Harness(stage =>
        {
            var holder = stage.CreateObject("effect");
            holder.Position = origin;
            effect = holder.Add(new BurstEffect { Count = 40, Lifetime = 2f, Speed = 1.5f, Colour = Gold });
        });
        Assert.False(effect.IsPlaying);

        effect.Play();
        game.Frames(30, 0.02f);

        Assert.Equal(40, effect.Particles.Length);
        foreach (var particle in effect.Particles)
        {
            // Thirty frames of 0.02 s make 0.6 s. Velocity stays constant, so each particle lies
            // 1.5 * 0.6 = 0.9 from the origin.
            Assert.Equal(0.6f, particle.Age, 4);
            Assert.Equal(1.5f, particle.Velocity.Length(), 3);
            Approx.Equal(origin + (particle.Velocity * particle.Age), particle.Position, 1e-3f);
            Assert.True(particle.Velocity.Y >= 0f);
            Assert.Equal(Gold, particle.Colour);
        }

        game.Run(1.5);
        Assert.False(effect.IsPlaying);
        // DestroyWhenDone was not set here, so the owner outlives its particles.
        Assert.False(effect.Owner.IsDestroyed);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(5f, true)]
    [InlineData(-1f, false)]
    public void ALampShinesOnlyWithARangeAboveZero(float range, bool on)
    {
        // The lamp starts lit, so the zero and negative rows show that changing the range puts it
        // out.
        var lamp = new Lamp { Range = 5f };

        lamp.Range = range;

        Assert.Equal(on, lamp.IsOn);
    }
}
