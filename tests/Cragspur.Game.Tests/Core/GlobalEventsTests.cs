/*
 * Pins down how events treat their subscribers: call order, duplicate entries, removal, and a list
 * that changes while the event is being raised.
 */
namespace Cragspur.Game.Tests.Core;

public sealed class GlobalEventsTests
{
    [Fact]
    public void Callbacks_run_in_order_twice_when_added_twice_and_one_removal_removes_one()
    {
        var e = new GameEvent<string>();
        var calls = new List<string>();
        void First(string s) => calls.Add("first " + s);
        void Second(string s) => calls.Add("second " + s);

        e.Invoke("quiet");
        e += First;
        e += Second;
        e += First;
        e.Invoke("a");
        // With first, second, first subscribed, removal takes the last match, which is why "first
        // b" still comes before "second b".
        e -= First;
        e.Invoke("b");
        e -= Second;
        // Removing a callback that is no longer there does nothing.
        e -= Second;
        e.Invoke("c");

        Assert.Equal(["first a", "second a", "first a", "first b", "second b", "first c"], calls);
        Assert.Equal(2, e.Count);
    }

    [Fact]
    public void A_callback_that_unsubscribes_while_raised_still_lets_the_others_run()
    {
        var e = new GameEvent();
        int later = 0;
        // Leave drops itself during the first raise, yet the counter after it runs both times.
        void Leave() => e -= Leave;
        e += Leave;
        e += () => later++;
        e.Invoke();
        e.Invoke();
        Assert.Equal(2, later);
        Assert.Equal(0, GlobalEvents.OnSpotDisplayCallback.Count);
        Assert.True(GlobalEvents.OnMenuClose.Count >= 1);
    }
}
