namespace Fernhollow.Platform.Timing;

/// <summary>
/// The routines of one kind that a behaviour owns: a free one for each start, a new one only when
/// all are running. The routines it is made with are made at once, so that a behaviour that never
/// runs more of them at a time allocates nothing in play, not even at its first start.
/// </summary>
public sealed class RoutinePool<T>
    where T : ReusableRoutine
{
    private readonly List<T> routines = [];
    private readonly Func<T> create;

    public RoutinePool(Func<T> create, int ready)
    {
        this.create = create;
        for (var i = 0; i < ready; i++)
        {
            routines.Add(create());
        }
    }

    public T Take()
    {
        foreach (var routine in routines)
        {
            if (!routine.IsRunning)
            {
                return routine;
            }
        }

        var made = create();
        routines.Add(made);
        return made;
    }
}
