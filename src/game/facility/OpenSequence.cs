using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>
/// Children of this object that open one at a time in child order: the first <c>opened</c> are
/// shown, the rest hidden. How many are open is saved under <see cref="key"/> at every opening.
/// </summary>
public abstract class OpenSequence : SceneBehaviour
{
    protected string key = "";

    private int count;
    private int opened;

    public int GetCount() => count;

    public int GetOpened() => opened;

    public bool IsAvailableOpen() => opened < count;

    /// <summary>Opens the next member; past the last it does nothing and writes nothing.</summary>
    public void Open()
    {
        if (opened >= count)
        {
            return;
        }

        OpenMember(opened);
        opened += 1;
        Stage.Settings.WriteInt(key, opened);
    }

    /// <summary>
    /// Counts the children and reads how many are open. A save from a larger scene counts as all
    /// open, and one below <paramref name="fewest"/> as that many, so that nothing indexes past the
    /// children; the stored value itself stays until the next opening.
    /// </summary>
    protected void ReadOpened(int startOpened, int fewest)
    {
        count = Owner.ChildCount;
        opened = Held(Stage.Settings.ReadInt(key, startOpened), fewest, count);
    }

    /// <summary>How many of <paramref name="count"/> members a stored count opens, as the game reads it.</summary>
    internal static int Held(int stored, int fewest, int count) => Math.Min(Math.Max(stored, fewest), count);

    protected void ShowOpened()
    {
        for (var i = 0; i < count; i++)
        {
            Show(i, i < opened);
        }
    }

    protected abstract void OpenMember(int index);

    protected abstract void Show(int index, bool state);
}
