using Fernhollow.Platform.Scenes;

namespace Fernhollow.App.Hosting;

/// <summary>What the game's start-up is given by the executable: its streams, its scenes and, on a desktop, a window.</summary>
public sealed record GameAppContext(TextWriter Out, TextWriter Error, SceneCatalog Catalog, Func<IWindowHost>? Window);
