namespace Fernhollow.Platform.Scene;

/// <summary>Hands out instance ids: unique among live objects and never 0, since 0 marks "nobody".</summary>
internal static class InstanceIds
{
    private static int last;

    public static int Next()
    {
        int id;
        do
        {
            id = Interlocked.Increment(ref last);
        }
        while (id == 0);
        return id;
    }
}
