namespace Fernhollow.Platform.Physics;

/// <summary>A body touching a volume in one step, keyed by both instance ids.</summary>
internal readonly record struct ContactPair(MovingBody Body, Volume BodyShape, Volume Volume)
{
    public long Key => ((long)Body.InstanceId << 32) | (uint)Volume.InstanceId;
}
