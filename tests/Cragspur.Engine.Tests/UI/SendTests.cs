/*
 * Checks sending a pointer event straight to an entity, with no canvas or raycast involved.
 * Handlers append their labels to one shared log, so a single list shows both who was called and
 * in what order, and the log grows through the whole test.
 */
namespace Cragspur.Engine.Tests.UI;

public sealed class SendTests : UIFixture
{
    private sealed class Clicks(string label, List<string> log) : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => log.Add(label);
    }

    [Fact]
    public void A_pointer_event_sent_to_one_object_reaches_its_enabled_handlers_in_order_and_nothing_else()
    {
        var log = new List<string>();
        var parent = new Entity("parent");
        parent.Add(new Clicks("parent", log));
        var target = new Entity("target", parent);
        target.Add(new Clicks("first", log));
        target.Add(new Clicks("off", log)).Enabled = false;
        target.Add(new Clicks("second", log));
        var bare = new Entity("bare", parent);
        var data = Events.Pointer;

        Assert.True(Events.Send(target, PointerEventKind.Click, data));
        // The disabled handler is skipped, and the parent hears nothing because Send does not
        // climb.
        Assert.Equal(new[] { "first", "second" }, log);
        Assert.False(Events.Send(target, PointerEventKind.Down, data));
        Assert.False(Events.Send(bare, PointerEventKind.Click, data));
        // Climbing starts at an entity without a handler and returns the ancestor that took the
        // event.
        Assert.Same(parent, Events.SendUpwards(bare, PointerEventKind.Click, data));
        Assert.Equal(new[] { "first", "second", "parent" }, log);

        target.SetActive(false);
        Assert.False(Events.Send(target, PointerEventKind.Click, data));
        EngineObject.Destroy(parent);
        // The tick lets the destruction take effect before the dead entity is addressed.
        Runtime.Tick(Frame);
        Assert.False(Events.Send(parent, PointerEventKind.Click, data));
        Assert.Equal(3, log.Count);
    }
}
