using System.Numerics;
using Fernhollow.Platform.Effects;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// A lamp as a small desk lamp standing on the surface below its bulb: base, stem, shade and bulb.
/// Lit, the bulb glows and a pool of its light lies on the floor; unlit, the lamp still stands there.
/// </summary>
internal static class DeskLamp
{
    // Lamps are authored this far above the surface they stand on.
    private const float Stand = 0.38f;

    private static readonly Color Metal = new(92, 70, 58, 255);
    private static readonly Color Shade = new(226, 196, 140, 255);
    private static readonly Color Bulb = new(236, 228, 210, 255);

    public static void Draw(SoftPools pools, Vector3 bulb, Lamp lamp)
    {
        Part(bulb, new Vector3(0f, -Stand + 0.015f, 0f), new Vector3(0.16f, 0.03f, 0.16f), Metal);
        Part(bulb, new Vector3(0f, -Stand / 2f, 0f), new Vector3(0.03f, Stand - 0.04f, 0.03f), Metal);
        Part(bulb, new Vector3(0f, 0.07f, 0f), new Vector3(0.26f, 0.12f, 0.26f), Shade);
        if (!lamp.IsOn)
        {
            Part(bulb, Vector3.Zero, new Vector3(0.1f), Bulb);
            return;
        }

        var light = Colours.Of(lamp.Colour);
        Part(bulb, Vector3.Zero, new Vector3(0.12f), Colours.Lit(light, 1.3f));
        var pool = Math.Min(lamp.Range * 0.18f, 1.4f);
        pools.Add(bulb with { Y = 0.016f }, pool, Colours.Faded(light, 0.45f));
    }

    private static void Part(Vector3 bulb, Vector3 offset, Vector3 size, Color colour) =>
        ShadedBox.Draw(WorldSpace.ToRender(bulb + offset), Quaternion.Identity, size, colour);
}
