using System.Runtime.CompilerServices;

namespace Fernhollow.Platform.Scene;

/// <summary>
/// The worlds that other parts of the platform build from a stage (where agents walk, what
/// touches what), one of each kind, kept here so that the stage holds them without knowing them.
/// Each kind has a fixed slot, so that finding one on every move costs an index, not a search.
/// </summary>
public sealed class StageSystems(Stage stage)
{
    private static int kinds;
    private object?[] slots = new object?[2];

    /// <summary>This stage's system of the kind, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T Of<T>(Func<Stage, T> make)
        where T : class
    {
        var slot = SystemSlot<T>.Index;
        if (slot >= slots.Length)
        {
            Array.Resize(ref slots, Math.Max(slot + 1, slots.Length * 2));
        }

        // A slot holds only its own kind, so what it holds needs no cast check.
        if (slots[slot] is { } held)
        {
            return Unsafe.As<T>(held);
        }

        var system = make(stage);
        slots[slot] = system;
        return system;
    }

    internal static int NextSlot() => Interlocked.Increment(ref kinds) - 1;
}
