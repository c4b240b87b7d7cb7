using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Bright sparks and glows in the home, for openings and new rooms: a fixed pool filled as bursts
/// come and drawn as small lit boxes and discs of light on the floor. Directions come from a
/// generator of the window's own, so the game's random stream never moves for them.
/// </summary>
internal sealed class Sparkles(SoftPools pools)
{
    private const int Capacity = 512;
    private const int GlowCapacity = 16;
    private static readonly Color Gold = new(255, 214, 110, 255);
    private static readonly Color White = new(255, 250, 232, 255);
    private static readonly Color Rose = new(250, 150, 140, 255);
    private static readonly Color Lamp = new(255, 236, 180, 255);

    private readonly Spark[] sparks = new Spark[Capacity];
    private readonly Glow[] glows = new Glow[GlowCapacity];
    private int live;
    private int glowing;
    private Noise noise = new(0x9E3779B9u);

    /// <summary>A burst of <paramref name="count"/> sparks and a glow under the spot, as wide as <paramref name="radius"/>.</summary>
    public void Burst(Vector3 at, int count, float radius, float seconds, bool lights)
    {
        for (var i = 0; i < count && live < Capacity; i++)
        {
            var angle = Next() * MathF.Tau;
            var reach = 0.6f + (Next() * 1.6f);
            var up = 2.2f + (Next() * 2.6f);
            var start = at + new Vector3(MathF.Cos(angle) * radius * 0.2f, 0.4f + (Next() * 1.2f), MathF.Sin(angle) * radius * 0.2f);
            var colour = (i % 3) switch { 0 => Gold, 1 => White, _ => Rose };
            sparks[live++] = new Spark(start, new Vector3(MathF.Cos(angle) * reach, up, MathF.Sin(angle) * reach), 0f, 0.9f + (Next() * 0.6f), colour);
        }

        if (glowing < GlowCapacity)
        {
            glows[glowing++] = new Glow(at, radius, 0f, seconds, lights);
        }
    }

    /// <summary>Each glow shines on what stands in it, strongest as it starts; a room's lights stutter on as they come.</summary>
    public void Light(LampLights lamps, bool flicker)
    {
        for (var i = 0; i < glowing; i++)
        {
            ref readonly var g = ref glows[i];
            var fade = 1f - (g.Age / g.Life);
            if (g.Lights)
            {
                var stutter = flicker && g.Age < 0.6f ? (MathF.Sin(g.Age * 40f) > 0.2f ? 1f : 0.2f) : 1f;
                lamps.Add(WorldSpace.ToRender(g.At + new Vector3(0f, 2.4f, 0.5f)), g.Radius * 0.7f * fade * stutter, Lamp);
            }
            else
            {
                lamps.Add(WorldSpace.ToRender(g.At + new Vector3(0f, 1.2f, -0.6f)), g.Radius * 2.6f * fade, Gold);
            }
        }
    }

    public void Step(float seconds)
    {
        for (var i = live - 1; i >= 0; i--)
        {
            ref var s = ref sparks[i];
            s.Age += seconds;
            if (s.Age >= s.Life)
            {
                s = sparks[--live];
                continue;
            }

            s.Velocity += new Vector3(0f, -5.5f, 0f) * seconds;
            s.Velocity *= 1f - (1.2f * seconds);
            s.Position += s.Velocity * seconds;
        }

        for (var i = glowing - 1; i >= 0; i--)
        {
            ref var g = ref glows[i];
            g.Age += seconds;
            if (g.Age >= g.Life)
            {
                g = glows[--glowing];
            }
        }
    }

    public void Draw()
    {
        for (var i = 0; i < glowing; i++)
        {
            DrawGlow(glows[i]);
        }

        for (var i = 0; i < live; i++)
        {
            ref readonly var s = ref sparks[i];
            var fade = 1f - (s.Age / s.Life);
            var size = 0.09f + (0.18f * fade);
            ShadedBox.Draw(WorldSpace.ToRender(s.Position), Quaternion.CreateFromAxisAngle(Vector3.UnitY, s.Age * 6f), new Vector3(size), Colours.Faded(Colours.Lit(s.Colour, 1.1f), MathF.Min(1f, fade * 1.6f)));
        }

        pools.Flush();
    }

    public void Clear()
    {
        live = 0;
        glowing = 0;
    }

    // A piece's glow swells and fades; a room's lights glow only on what they light, so its bare floor
    // shows no pools that would read as shapes of pieces still to come.
    private void DrawGlow(in Glow g)
    {
        if (g.Lights)
        {
            return;
        }

        var t = g.Age / g.Life;
        var swell = MathF.Min(1f, t * 4f);
        var strength = 1f - t;
        var foot = g.At + new Vector3(0f, 0.03f, 0f);
        pools.Add(foot, g.Radius * (0.6f + (0.9f * swell)), Colours.Faded(Gold, 0.7f * strength));
        pools.Add(foot + new Vector3(0f, 0.005f, 0f), g.Radius * 0.7f * swell, Colours.Faded(White, 0.9f * strength));
        ShadedBox.Draw(WorldSpace.ToRender(g.At + new Vector3(0f, 1.3f, 0f)), Quaternion.Identity, new Vector3(g.Radius * 0.5f * swell, 2.6f, g.Radius * 0.5f * swell), Colours.Faded(White, 0.22f * strength));
    }

    private float Next() => noise.Next();

    private record struct Spark(Vector3 Position, Vector3 Velocity, float Age, float Life, Color Colour);

    private record struct Glow(Vector3 At, float Radius, float Age, float Life, bool Lights);
}
