/*
 * Walks the scene's roots depth first into an array, a parent ahead of its children, and picks the
 * shown dialog nearest its end. The array is a snapshot: a dialog added later is missed until Of
 * runs again.
 */
using Fernhollow.Platform.Scene;

namespace Fernhollow.Scenes;

/// <summary>Every dialog of a scene, in drawing order: the last one shown is drawn on top.</summary>
internal static class SceneDialogs
{
    public static Dialog[] Of(Stage stage)
    {
        var found = new List<Dialog>();
        foreach (var root in stage.Roots)
        {
            Collect(root, found);
        }

        return [.. found];
    }

    public static Dialog? Topmost(Dialog[] dialogs)
    {
        // With dialogs 0 and 2 of three shown, the scan stops at 2.
        for (var i = dialogs.Length - 1; i >= 0; i--)
        {
            if (dialogs[i].IsShown)
            {
                return dialogs[i];
            }
        }

        return null;
    }

    private static void Collect(SceneObject node, List<Dialog> found)
    {
        if (node.Get<Dialog>() is { } dialog)
        {
            found.Add(dialog);
        }

        foreach (var child in node.Children)
        {
            Collect(child, found);
        }
    }
}
