using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>The shared living room: furniture only, always shown, and opening nothing.</summary>
public sealed class LivingRoom : SceneBehaviour
{
    public SceneObject interactivesParent = null!;

    public int GetInteractivesCount() => interactivesParent.ChildCount;
}
