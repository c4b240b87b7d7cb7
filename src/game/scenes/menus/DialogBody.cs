using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Scenes;

/// <summary>What a dialog holds between its lines and its buttons: its size, and what puts it on the panel at a top-left point.</summary>
internal sealed record DialogBody(Vector2 Size, Action<SceneObject, Vector2> Fill);
