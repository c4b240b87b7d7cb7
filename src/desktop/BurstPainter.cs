using System.Numerics;
using Fernhollow.Platform.Effects;

namespace Fernhollow.Desktop;

/// <summary>Draws a playing burst's sparks as small lit boxes that shrink and fade with age.</summary>
internal static class BurstPainter
{
    // Sparks start this big, so that a burst over a warm floor reads from the whole view, and shrink as they fade.
    private const float SparkSize = 0.16f;

    public static void Draw(BurstEffect burst)
    {
        foreach (ref readonly var particle in burst.Particles)
        {
            var fade = 1f - Math.Clamp(particle.Age / burst.Lifetime, 0f, 1f);
            ShadedBox.Draw(WorldSpace.ToRender(particle.Position), Quaternion.Identity, new Vector3((SparkSize * fade) + 0.04f), Colours.Faded(Colours.Lit(Colours.Of(particle.Colour), 1.15f), fade));
        }
    }
}
