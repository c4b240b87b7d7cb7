using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;

namespace Fernhollow.Desktop;

/// <summary>
/// A piece of furniture shown in a room, as what its still parts are laid from: where it stands, which
/// way it faces, its model and its finish. A room's mesh of still things is laid again when these change.
/// </summary>
internal readonly record struct PieceKey(SceneObject Node, Vector3 Origin, Vector3 Front, ModelPart[] Parts, Rgba Finish);
