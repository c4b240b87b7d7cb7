using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>How a model's part looks as its piece is used (screens glow, lights pulse, covers are pulled up, a fridge lights inside), and in its finish.</summary>
internal static class PieceLife
{
    private static readonly Color TelevisionGlow = new(170, 206, 236, 255);
    private static readonly Color MonitorGlow = new(178, 232, 214, 255);
    private static readonly Color Warm = new(255, 214, 120, 255);
    private static readonly Color Pink = new(240, 120, 150, 255);
    private static readonly Color Inside = new(255, 246, 214, 255);

    /// <summary>Whether the part shows at all in this state.</summary>
    public static bool Shows(PartRole role, bool inUse, float open) => role switch
    {
        PartRole.WhileUsed => inUse,
        PartRole.WhileFree or PartRole.Ajar => !inUse,
        PartRole.InsideLight => open > 0.02f,
        _ => true,
    };

    /// <summary>The part's colour at a moment; <paramref name="seed"/> keeps neighbouring pieces out of step.</summary>
    public static Color Colour(in ModelPart part, bool inUse, float seconds, float seed, Color finish)
    {
        switch (part.Role)
        {
            case PartRole.Finish when finish.A > 0:
                return finish;
            case PartRole.Television when inUse:
                var flicker = Motion.Reduced ? 0f : (0.5f * MathF.Sin((seconds * 23f) + seed)) + (0.5f * MathF.Sin((seconds * 7.3f) + (seed * 1.7f)));
                return Colours.Lit(TelevisionGlow, 1.08f + (0.1f * flicker));
            case PartRole.Monitor when inUse:
                return Colours.Lit(MonitorGlow, 1.1f);
            case PartRole.Lights when inUse:
                var beat = Motion.Reduced ? 0.5f : 0.5f + (0.5f * MathF.Sin((seconds * 6f) + seed));
                return Colours.Lit(Colours.Toward(Warm, Pink, beat), 1.05f + (0.2f * beat));
            case PartRole.Lights:
                return Colours.Lit(part.Colour, 0.8f);
            case PartRole.InsideLight:
                return Inside;
            case PartRole.Dial:
                return Colours.Lit(part.Colour, Motion.Reduced ? 1.15f : 1.15f + (0.08f * MathF.Sin((seconds * 1.3f) + seed)));
            default:
                return part.Colour;
        }
    }
}
