using System.Numerics;
using Fernhollow.Platform.Hosting;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;

namespace Fernhollow.App.Tests.Support;

/// <summary>
/// Where the Esc menu's controls lie in a window of a given size, read from the menu itself, built
/// in a runtime of its own: the same in both games, and built without a game, whose notices are class-wide.
/// </summary>
internal static class MenuPoints
{
    private static readonly Stage Menu = Build();

    /// <summary>The middle of the control named <paramref name="name"/>: "Resume", "Title", "Reset", "Quit", or the question's "Yes" and "No".</summary>
    public static Vector2 Of(string name, int width, int height) =>
        Find(Menu.Roots, name)!.Get<UiRect>()!.ScreenRectFor(new Vector2(width, height)).Centre;

    /// <summary>
    /// The middle of a HUD widget anchored at <paramref name="anchor"/> of the window, which lies at
    /// <paramref name="reference"/> on the 1280 × 720 layout screen.
    /// </summary>
    public static Vector2 OnHud(Vector2 anchor, Vector2 reference, int width, int height)
    {
        var window = new Vector2(width, height);
        var scale = MathF.Min(width / Widgets.Reference.X, height / Widgets.Reference.Y);
        return (anchor * window) + ((reference - (anchor * Widgets.Reference)) * scale);
    }

    private static Stage Build()
    {
        var menu = new SceneDefinition("menu", stage => GameMenu.AddTo(stage), []);
        return new Runtime(new SceneCatalog().Add(menu), new RuntimeSetup { Settings = new StoredSettings(), Log = new RecordingDebugLog() }).Load("menu");
    }

    private static SceneObject? Find(IReadOnlyList<SceneObject> level, string name)
    {
        foreach (var node in level)
        {
            if ((node.Name == name ? node : Find(node.Children, name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
