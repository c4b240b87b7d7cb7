using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Viewing;

/// <summary>Finds a stage's main view without a registry: a scene holds few objects, and hidden branches are skipped whole.</summary>
public static class ViewCameraLookup
{
    /// <summary>The first running view marked main, depth first in scene order; null if there is none.</summary>
    public static ViewCamera? FindMainCamera(this Stage stage) => FindIn(stage.Roots);

    // Index loops, since enumerating through the read-only interfaces would box an enumerator per call.
    private static ViewCamera? FindIn(IReadOnlyList<SceneObject> level)
    {
        for (var i = 0; i < level.Count; i++)
        {
            var candidate = level[i];
            if (!candidate.ActiveInScene)
            {
                continue;
            }

            var behaviours = candidate.Behaviours;
            for (var j = 0; j < behaviours.Count; j++)
            {
                if (behaviours[j] is ViewCamera { IsMain: true, IsRunning: true } found)
                {
                    return found;
                }
            }

            var below = FindIn(candidate.Children);
            if (below is not null)
            {
                return below;
            }
        }

        return null;
    }
}
