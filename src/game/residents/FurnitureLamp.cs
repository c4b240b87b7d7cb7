using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>The lamp a computer of either game carries on its first child, if it has one.</summary>
internal static class FurnitureLamp
{
    public static Lamp? Of(SceneObject piece) => piece.ChildCount > 0 ? piece.GetChild(0).Get<Lamp>() : null;
}
