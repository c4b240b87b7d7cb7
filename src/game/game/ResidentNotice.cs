using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>
/// What a resident tells its manager's listeners: that it has begun its cycle (<see cref="Completed"/> empty),
/// or that it completed an interaction of that kind; <see cref="Kinds"/> names every kind it plays.
/// </summary>
public readonly record struct ResidentNotice(SceneObject Resident, IReadOnlyList<string> Kinds, string? Completed);
