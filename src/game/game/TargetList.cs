using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;

namespace Fernhollow;

/// <summary>
/// The furniture that residents take turns on: one entry per registered piece, in registration
/// order, each free or held by one caller. Entries are only ever appended.
/// </summary>
public sealed class TargetList
{
    private readonly List<InteractiveBusy> entries = [];

    public IReadOnlyList<InteractiveBusy> Entries => entries;

    /// <summary>Appends one free entry; a piece registered twice has two entries, and two holders may share it.</summary>
    public void Add(SceneObject piece) => entries.Add(new InteractiveBusy(piece));

    /// <summary>
    /// Hands caller <paramref name="id"/> (nonzero) a free piece, chosen uniformly among the free
    /// entries, and frees the entry it held before. The entry it holds counts as held while the
    /// pick is made, so the piece handed out is never the one given up.
    /// <para>When no entry is free but the caller's own (an empty list included) it returns null
    /// at once and changes nothing: the caller keeps its hold on the piece it has, should not walk
    /// anywhere, and asks again after a while, when a piece may have been freed or registered.</para>
    /// </summary>
    public SceneObject? Give(int id, IRandomSource random)
    {
        var free = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].idCharacter == 0)
            {
                free++;
            }
        }

        if (free == 0)
        {
            return null;
        }

        // One draw among the free entries instead of redrawing over the whole list until a free one
        // comes up: the same uniform choice, and it cannot run without end.
        var chosen = NthFree(random.Next(0, free));
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].idCharacter == id)
            {
                entries[i].idCharacter = 0;
                break;
            }
        }

        chosen.idCharacter = id;
        return chosen.interactive;
    }

    private InteractiveBusy NthFree(int n)
    {
        for (var i = 0; ; i++)
        {
            if (entries[i].idCharacter == 0 && n-- == 0)
            {
                return entries[i];
            }
        }
    }
}
