using System.Numerics;
using Fernhollow.Platform.Services;

namespace Fernhollow;

/// <summary>One prop of a room, at a point in the room's own frame (its floor at y 0), with its full size and main colour.</summary>
public readonly record struct Prop(PropKind Kind, Vector3 Position, Vector3 Size, Rgba Colour);
