/*
 * Checks the order in which ChangeNotice calls its subscribers and what happens when the list
 * changes during Fire. Handlers write to a shared list of calls, which starts empty because xUnit
 * makes a new instance of the class for each test.
 */
using Fernhollow.Platform.Events;

namespace Fernhollow.Platform.Tests.Events;

public sealed class ChangeNoticeTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void SubscribersAreCalledInSubscriptionOrderAndWithTheValue()
    {
        var notice = new ChangeNotice<int>();
        notice.Subscribe(v => calls.Add($"a{v}"));
        notice.Subscribe(v => calls.Add($"b{v}"));

        notice.Fire(7);

        Assert.Equal(["a7", "b7"], calls);
    }

    [Fact]
    public void UnsubscribingDuringANotificationIsSafeAndSkipsThoseNotYetCalled()
    {
        var notice = new ChangeNotice();
        // Declared before First so that First can capture it; Unsubscribe then gets the very
        // delegate that was subscribed.
        Action? second = null;
        void First()
        {
            calls.Add("first");
            notice.Unsubscribe(First);
            notice.Unsubscribe(second!);
        }

        second = () => calls.Add("second");
        notice.Subscribe(First);
        notice.Subscribe(second);
        notice.Subscribe(() => calls.Add("third"));

        notice.Fire();
        notice.Fire();

        // The first Fire skips second, already removed by First, yet still reaches third. The next
        // Fire finds third alone.
        Assert.Equal(["first", "third", "third"], calls);
        Assert.Equal(1, notice.Count);
    }

    [Fact]
    public void ASubscriberAddedDuringANotificationWaitsForTheNextOne()
    {
        var notice = new ChangeNotice();
        notice.Subscribe(() =>
        {
            calls.Add("a");
            // Only the first call subscribes, so the second Fire meets exactly one late handler.
            if (calls.Count == 1)
            {
                notice.Subscribe(() => calls.Add("late"));
            }
        });

        notice.Fire();
        notice.Fire();

        Assert.Equal(["a", "a", "late"], calls);
    }

    [Fact]
    public void AMethodSubscribedTwiceNeedsTwoUnsubscriptions()
    {
        var notice = new ChangeNotice();
        void Handler() => calls.Add("h");
        notice.Subscribe(Handler);
        notice.Subscribe(Handler);

        notice.Unsubscribe(Handler);
        notice.Fire();
        notice.Unsubscribe(Handler);
        notice.Fire();

        Assert.Equal(["h"], calls);
    }
}
