using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>
/// One moment worth celebrating: what happened, the money it moved, and the object it happened to
/// (a button, a piece, a room). Progress counts its purchases in <paramref name="Amount"/> of <paramref name="Needed"/>.
/// </summary>
public readonly record struct Cheer(CheerKind Kind, int Amount, SceneObject? Subject, int Needed = 0);
