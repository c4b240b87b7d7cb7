using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws what is wholly opaque without blending. Blending an opaque colour leaves the same pixel, but a
/// software renderer still reads and mixes every covered pixel for it; a colour that lets anything show
/// through turns blending back on until the next opaque one.
/// </summary>
internal static class SolidPass
{
    // The renderer's own shader, less the read of the plain white texture every untextured shape is drawn with.
    private const string Untextured = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = fragColor * colDiffuse; }
        """;

    private static bool open;
    private static bool blending = true;
    private static Shader? shader;

    /// <summary>The shader untextured shapes are drawn with while the pass is open.</summary>
    public static Shader Shader => shader ??= Raylib.LoadShaderFromMemory(null, Untextured);

    /// <summary>From here until <see cref="End"/>, opaque colours are drawn unblended, and nothing is textured.</summary>
    public static void Begin()
    {
        open = true;
        Blend(false);
        Raylib.BeginShaderMode(Shader);
    }

    public static void End()
    {
        Blend(true);
        Raylib.EndShaderMode();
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
