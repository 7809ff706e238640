/*
 * Checks the inventory at three levels: one item's text form, the whole list's text with its
 * lookups, and the wrapper through which the running game spends uses and switches a gadget on. An
 * item's text has five fields joined by underscores (id, count, unlocked, slot, equipped), and
 * items are joined by commas. The wrapper writes through to the saved item and raises a static
 * event when the saved count changes, which this class records for the length of a test.
 */
using Cragspur.Game.Tests.Data;

namespace Cragspur.Game.Tests.Gadgets;

/// <summary>The saved inventory's text, its lookups, and a gadget's uses as the running game spends them.</summary>
public sealed class GadgetInventoryTests : IDisposable
{
    private readonly GameFixture _game = new();
    /// <summary>
    /// Announced counts in the order they arrive, so a test can check both that a change was told
    /// and that nothing else was.
    /// </summary>
    private readonly List<(GadgetType Type, int Count)> _counts = new();

    public GadgetInventoryTests() => GlobalEvents.OnGadgetCountChanged += Record;

    public void Dispose()
    {
        // The event is static and outlives the test, so a handler left on it would go on recording
        // changes made by later tests.
        GlobalEvents.OnGadgetCountChanged -= Record;
        _game.Dispose();
    }

    private void Record(GadgetType type, int count) => _counts.Add((type, count));

    /// <summary>
    /// Unreadable or missing fields fall back one by one. In 900003_x_yes_z the count x becomes 0,
    /// yes is not 1 and so reads as false, the slot z becomes -1, and the absent last field becomes
    /// false. Fields past the fifth are dropped on writing.
    /// </summary>
    public static TheoryData<string, string, int, bool, int, bool, string> Items => new()
    {
        { "900003_5_1_2_1", "900003", 5, true, 2, true, "900003_5_1_2_1" },
        { "900003_x_yes_z", "900003", 0, false, -1, false, "900003_0_0_-1_0" },
        { "900001_7", "900001", 7, false, -1, false, "900001_7_0_-1_0" },
        { "900002_1_1_0_1_extra_fields", "900002", 1, true, 0, true, "900002_1_1_0_1" },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void An_item_reads_by_field_position_and_writes_back_in_full(string text, string id, int count, bool unlocked, int slot, bool equipped, string written)
    {
        var item = GadgetItemData.FromString(text)!;
        Assert.Equal((id, count, unlocked, slot, equipped), (item.id, item.count, item.unlocked, item.slotId, item.euqiped));
        Assert.Equal(written, item.ToString());
    }

    [Fact]
    public void The_inventory_text_skips_empty_parts_and_a_new_player_has_six_empty_items()
    {
        var list = GadgetData.GetGadgetsListFromString("900001_2_1_0_1,,900002_1_0_1_0");
        Assert.Equal(["900001", "900002"], list.Select(i => i.id));
        Assert.Empty(GadgetData.GetGadgetsListFromString(string.Empty));
        Assert.Equal("900001_0_0_-1_0,900002_0_0_-1_0,900003_0_0_-1_0,900004_0_0_-1_0,900005_0_0_-1_0,900006_0_0_-1_0",
            GadgetData.GetDefaultValue().GadgetItemListToString());

        var data = GadgetData.GetDefaultValue();
        // Looking up an unknown id is not a pure read: it returns 0 but adds an item, so the six
        // defaults become seven.
        Assert.Equal(0, data.GetGadgetCount("900007"));
        Assert.Equal(7, data.gadgets!.Count);
        Assert.Equal(GadgetType.Unknown, new GadgetItemData("abc").type);
    }

    [Fact]
    public void Free_uses_go_first_and_only_saved_uses_are_announced()
    {
        var item = new GadgetItemData("900004") { count = 3 };
        var gadget = new UserGadget(item) { ExtraCount = 2 };
        Assert.Equal(5, gadget.TotalCount);

        // Starting from 2 free and 3 saved, the first two uses bring the free count to 0 without
        // an event. The third takes the saved count to 2 and announces that new total.
        Assert.True(gadget.Consume(1));
        Assert.Equal((1, 3), (gadget.ExtraCount, gadget.Count));
        Assert.Empty(_counts);
        Assert.True(gadget.Consume(1));
        Assert.True(gadget.Consume(1));
        Assert.Equal((0, 2), (gadget.ExtraCount, gadget.Count));
        Assert.Equal([(GadgetType.InflatingZorbBall, 2)], _counts);

        // More than is left spends the free uses and leaves the saved count alone.
        gadget.ExtraCount = 1;
        // One free and two saved uses make 3, fewer than the 4 asked for, so the call fails even
        // though the free use is gone.
        Assert.False(gadget.Consume(4));
        Assert.Equal((0, 2), (gadget.ExtraCount, gadget.Count));
        Assert.False(new UserGadget(null).Consume(1));
    }

    [Fact]
    public void Setting_the_equip_state_always_tells_the_listener_but_unequipping_quietly_does_not()
    {
        var item = new GadgetItemData("900001") { slotId = 0 };
        var gadget = new UserGadget(item);
        var told = new List<(string, bool)>();
        gadget.onEuipChanged = (id, on) => told.Add((id, on));
        // Setting the same value twice is deliberate: the listener is told on each assignment, not
        // only on a change.
        gadget.Equiped = true;
        gadget.Equiped = true;
        gadget.Unequiped();
        Assert.Equal([("900001", true), ("900001", true)], told);
        // Unequipping quietly also gives up the slot, setting it to -1 in the saved item.
        Assert.Equal((-1, false), (item.slotId, item.euqiped));
        Assert.Equal("Radar", gadget.Name);
    }
}
