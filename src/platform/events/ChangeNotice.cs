/*
 * Invokes subscribers by index between Open and Close, so that removals cannot shift them.
 */
namespace Fernhollow.Platform.Events;

/// <summary>A change notification without argument.</summary>
public sealed class ChangeNotice : SubscriberList<Action>
{
    public void Fire()
    {
        var count = Open();
        try
        {
            for (var i = 0; i < count; i++)
            {
                // Null marks a subscriber removed while a notification runs.
                At(i)?.Invoke();
            }
        }
        finally
        {
            Close();
        }
    }
}
