/*
 * Reorders a list of behaviours in place by the order number on each one's class, which is read by
 * reflection and then cached per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Fernhollow.Platform.Scene;

/// <summary>Sorts a batch of behaviours for their creation steps, keeping scene order among equals.</summary>
internal static class CreationOrder
{
    private static readonly ConcurrentDictionary<Type, int> Orders = new();

    public static void Sort(List<SceneBehaviour> batch)
    {
        if (batch.Count < 2)
        {
            return;
        }

        // The index breaks ties: orders 0, -5, 0 come out as items 1, 0, 2. ToList must finish
        // before the batch is cleared, because the query reads it lazily.
        var sorted = batch.Select((behaviour, index) => (behaviour, index))
            .OrderBy(e => Of(e.behaviour.GetType()))
            .ThenBy(e => e.index)
            .Select(e => e.behaviour)
            .ToList();
        batch.Clear();
        batch.AddRange(sorted);
    }

    private static int Of(Type type) =>
        Orders.GetOrAdd(type, static t => t.GetCustomAttribute<CreationOrderAttribute>()?.Order ?? 0);
}
