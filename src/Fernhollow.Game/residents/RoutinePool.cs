namespace Fernhollow;

/// <summary>The routines of one kind that a behaviour owns: a free one for each start, a new one only when all are running.</summary>
internal sealed class RoutinePool<T>(Func<T> create)
    where T : ReusableRoutine
{
    private readonly List<T> routines = [];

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
