using System.Numerics;

namespace Fernhollow.Platform.Tests.Ui;

/// <summary>One widget rectangle of a layout case, as it would be authored.</summary>
public sealed record RectPlan(Vector2 Anchor, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    public Vector2 Scale { get; init; } = Vector2.One;

    public static RectPlan At(float anchorX, float anchorY, float offsetX, float offsetY, float width, float height) =>
        new(new Vector2(anchorX, anchorY), new Vector2(anchorX, anchorY), new Vector2(offsetX, offsetY), new Vector2(width, height));
}
