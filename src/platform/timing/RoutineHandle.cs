namespace Fernhollow.Platform.Timing;

/// <summary>Names a started routine so that it can be stopped; the default handle names none.</summary>
public readonly record struct RoutineHandle(long Id)
{
    public bool IsNone => Id == 0;
}
