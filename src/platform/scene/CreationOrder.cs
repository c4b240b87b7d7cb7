namespace Fernhollow.Platform.Scene;

/// <summary>Sorts a batch of behaviours for their creation steps, keeping scene order among equals.</summary>
internal static class CreationOrder
{
    public static void Sort(List<SceneBehaviour> batch)
    {
        if (batch.Count < 2)
        {
            return;
        }

        var sorted = batch.Select((behaviour, index) => (behaviour, index))
            .OrderBy(e => e.behaviour.CreationOrder)
            .ThenBy(e => e.index)
            .Select(e => e.behaviour)
            .ToList();
        batch.Clear();
        batch.AddRange(sorted);
    }
}
