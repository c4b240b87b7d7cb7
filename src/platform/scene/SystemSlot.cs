namespace Fernhollow.Platform.Scene;

/// <summary>The slot of one kind of stage system, taken the first time that kind is asked for.</summary>
internal static class SystemSlot<T>
{
    public static readonly int Index = StageSystems.NextSlot();
}
