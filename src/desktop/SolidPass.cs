using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws what is wholly opaque without blending. Blending an opaque colour leaves the same pixel, but a
/// software renderer still reads and mixes every covered pixel for it; a colour that lets anything show
/// through turns blending back on until the next opaque one.
/// </summary>
internal static class SolidPass
{
    private static bool open;
    private static bool blending = true;

    /// <summary>From here until <see cref="End"/>, opaque colours are drawn unblended.</summary>
    public static void Begin()
    {
        open = true;
        Blend(false);
    }

    public static void End()
    {
        Blend(true);
        open = false;
    }

    /// <summary>Before what is drawn next in a colour of this opacity.</summary>
    public static void For(byte alpha)
    {
        if (open)
        {
            Blend(alpha < 255);
        }
    }

    private static void Blend(bool on)
    {
        if (on == blending)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }

        blending = on;
    }
}
