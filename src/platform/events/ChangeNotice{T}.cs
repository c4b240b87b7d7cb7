/*
 * Hands one value to the subscribers counted at Open, skipping those removed meanwhile.
 */
namespace Fernhollow.Platform.Events;

/// <summary>A change notification that carries one value.</summary>
public sealed class ChangeNotice<T> : SubscriberList<Action<T>>
{
    public void Fire(T value)
    {
        var count = Open();
        try
        {
            for (var i = 0; i < count; i++)
            {
                At(i)?.Invoke(value);
            }
        }
        finally
        {
            // Runs after a throw too, else depth never returns to 0 and nulls pile up.
            Close();
        }
    }
}
