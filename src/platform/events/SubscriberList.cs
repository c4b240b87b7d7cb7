namespace Fernhollow.Platform.Events;

/// <summary>
/// Ordered subscribers, called in the order they subscribed. A subscriber added during a
/// notification is first called by the next one; one removed during a notification is not called
/// if its turn has not come yet. Removal takes the latest matching subscription.
/// </summary>
public abstract class SubscriberList<TDelegate>
    where TDelegate : Delegate
{
    private readonly List<TDelegate?> subscribers = [];
    private int depth;
    private bool holes;

    public int Count { get; private set; }

    public void Subscribe(TDelegate subscriber)
    {
        subscribers.Add(subscriber);
        Count++;
    }

    public void Unsubscribe(TDelegate subscriber)
    {
        var index = subscribers.FindLastIndex(s => s is not null && s.Equals(subscriber));
        if (index < 0)
        {
            return;
        }

        Count--;
        if (depth > 0)
        {
            subscribers[index] = null;
            holes = true;
        }
        else
        {
            subscribers.RemoveAt(index);
        }
    }

    /// <summary>Opens a notification; the caller invokes <see cref="At"/> for indexes below the result.</summary>
    protected int Open()
    {
        depth++;
        return subscribers.Count;
    }

    protected TDelegate? At(int index) => subscribers[index];

    protected void Close()
    {
        if (--depth == 0 && holes)
        {
            subscribers.RemoveAll(static s => s is null);
            holes = false;
        }
    }
}
