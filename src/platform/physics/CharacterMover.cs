using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// Moves its object by a vector, stopped by boxes that block walking: an upright body of
/// <see cref="Radius"/> that slides along what it meets instead of sticking. Height is moved as
/// asked; only the floor plane has obstacles.
/// </summary>
public sealed class CharacterMover : SceneBehaviour
{
    public float Radius { get; set; } = 0.3f;

    /// <summary>What the last <see cref="Move"/> did, after collisions.</summary>
    public Vector3 LastMotion { get; private set; }

    /// <summary>True if something blocked part of the last move.</summary>
    public bool WasBlocked { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> as far as blockers let it; returns the motion made.</summary>
    public Vector3 Move(Vector3 motion)
    {
        var start = Owner.Position;
        var spot = Footprint.Flat(start);
        var wanted = new Vector2(motion.X, motion.Z);
        var blockers = Stage.Contacts.Blockers;
        WasBlocked = false;

        // Pieces no longer than half the radius, so a fast move cannot pass through a thin wall.
        var pieces = Math.Max(1, (int)MathF.Ceiling(wanted.Length() / (Radius * 0.5f)));
        var piece = wanted / pieces;
        for (var i = 0; i < pieces; i++)
        {
            spot += piece;
            WasBlocked |= blockers.PushOut(ref spot, Radius);
        }

        var end = new Vector3(spot.X, start.Y + motion.Y, spot.Y);
        Owner.Position = end;
        LastMotion = end - start;
        return LastMotion;
    }
}
