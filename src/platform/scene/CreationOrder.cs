namespace Fernhollow.Platform.Scene;

/// <summary>Sorts a batch of behaviours for their creation steps, keeping scene order among equals.</summary>
internal static class CreationOrder
{
    /// <summary>
    /// In place and without allocating, so that showing an object costs nothing: an insertion sort,
    /// stable, and about linear here because nearly every behaviour has the default order and a batch
    /// holds only a few that run earlier.
    /// </summary>
    public static void Sort(List<SceneBehaviour> batch)
    {
        for (var i = 1; i < batch.Count; i++)
        {
            var behaviour = batch[i];
            var order = behaviour.CreationOrder;
            var j = i - 1;
            while (j >= 0 && batch[j].CreationOrder > order)
            {
                batch[j + 1] = batch[j];
                j--;
            }

            batch[j + 1] = behaviour;
        }
    }
}
