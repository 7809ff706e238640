/*
 * Checks the gadget manager from loading a saved inventory to spending uses at the climb start and
 * answering whether a gadget prevents a death. Load must come first in the tests that ask about
 * gadgets: it writes the inventory into fresh progress, creates the manager and raises the data
 * event that makes it read that progress. Gadget then fetches the manager's live wrappers, whose
 * changes the static queries see. The free-gadget date helpers are static and are tested without a
 * manager.
 */
using System.Globalization;
using Cragspur.Game.Tests.Data;

namespace Cragspur.Game.Tests.Gadgets;

/// <summary>The gadget manager on a game of its own: loading and reconciling the inventory, slots, the climb start and the vetoes.</summary>
public sealed class GadgetManagerTests : IDisposable
{
    private readonly GameFixture _game = new();
    /// <summary>
    /// Stays null in a test that never calls Load, which is why Dispose checks it.
    /// </summary>
    private P_GadgetManager _manager = null!;

    public void Dispose()
    {
        // The manager is destroyed while the fixture's runtime still exists, so it has to happen
        // before the fixture is disposed.
        if (_manager != null)
            Runtime.Current.DestroyImmediate(_manager.Entity);
        _game.Dispose();
    }

    /// <summary>Starts the manager on a progress whose saved inventory is <paramref name="saved"/>.</summary>
    private P_GadgetManager Load(string saved)
    {
        var data = _game.FreshProgress();
        data.m_GadgetData = new GadgetData { gadgets = GadgetData.GetGadgetsListFromString(saved) };
        _manager = new Entity("P_GameManagement").AddComponent<P_GadgetManager>();
        // The event goes last: the manager has to exist to hear it, and the saved inventory has to
        // be in place for it to read.
        P_GameManager.SendEventGameDataInitialised();
        return _manager;
    }

    private UserGadget Gadget(GadgetType type) => _manager.GetGadget(type)!;

    [Fact]
    public void An_inventory_that_does_not_match_the_table_is_rebuilt_in_table_order_keeping_what_it_knew()
    {
        // Five items, one repeated, one unknown, out of order, with the thruster's count and slot.
        Load("900002_4_1_1_0,900003_2_1_-1_0,900003_9_0_-1_0,900009_5_1_-1_0,900006_1_0_-1_0");

        Assert.Equal(GadgetData.AVAILABLE_GADGETS_ID_LIST, _game.m_GameData.m_GadgetData!.gadgets!.Select(g => g.id));
        // In table order the thruster keeps its 4, the repulsor takes 2 from the first of its two
        // entries and not the later 9, and the coolant keeps 1. Gadgets missing from the save
        // start at 0, and the unknown id is dropped.
        Assert.Equal([0, 4, 2, 0, 0, 1], _manager.m_userGadgets!.Select(g => g.Count));
        Assert.True(Gadget(GadgetType.ThrusterPack).Data!.unlocked);
        // Slot 0 was empty, so the default slots are filled; the thruster keeps slot 1.
        Assert.Equal(0, Gadget(GadgetType.Radar).SlotID);
        Assert.Equal(1, Gadget(GadgetType.ThrusterPack).SlotID);
        // The wrapper has to hold the same item object as the progress data, or uses spent in play
        // would not reach the save.
        Assert.Same(_game.m_GameData.m_GadgetData.gadgets![1], Gadget(GadgetType.ThrusterPack).Data);
    }

    [Fact]
    public void A_matching_inventory_with_slot_0_taken_keeps_every_slot_as_saved()
    {
        Load("900001_0_0_-1_0,900002_0_0_-1_0,900003_3_1_1_0,900004_2_1_0_0,900005_0_0_-1_0,900006_0_0_-1_0");
        // Here the zorb ball holds slot 0 and the repulsor slot 1, so the default radar and
        // thruster placement must not overwrite them.
        Assert.Equal([-1, -1, 1, 0, -1, -1], _manager.m_userGadgets!.Select(g => g.SlotID));
        Assert.Equal(2, Global.GadgetConfig!.GadgetSlotCount);
    }

    [Fact]
    public void A_slot_holds_one_gadget_and_only_a_gadget_with_uses_can_be_switched_on_in_it()
    {
        Load(GadgetData.GetDefaultValue().GadgetItemListToString());
        var radar = Gadget(GadgetType.Radar);
        var zorb = Gadget(GadgetType.InflatingZorbBall);
        var told = new List<(string, bool)>();
        radar.onEuipChanged = (id, on) => told.Add((id, on));
        radar.Equiped = true;
        // Clears the message from switching the radar on, so that only what the slot change causes
        // is left to check.
        told.Clear();

        // Radar holds slot 0 by default. Putting the zorb ball there pushes it out: its slot
        // becomes -1, it is switched off, and its listener is told.
        Assert.True(_manager.SetGadgetToSlot(GadgetType.InflatingZorbBall, 0));
        Assert.Equal((0, -1, false), (zorb.SlotID, radar.SlotID, radar.Equiped));
        Assert.Equal([("900001", false)], told);

        // The zorb ball has neither saved nor free uses yet, so switching it on is refused. One
        // free use is enough to allow it.
        Assert.False(P_GadgetManager.ActiveEquipedGadgetOnSlot(0, true));
        zorb.ExtraCount = 1;
        Assert.True(P_GadgetManager.ActiveEquipedGadgetOnSlot(0, true));
        Assert.True(zorb.Equiped);

        // A negative slot is rejected and leaves the gadget's own slot untouched.
        Assert.False(_manager.SetGadgetToSlot(GadgetType.Coolant, -1));
        Assert.Equal(-1, Gadget(GadgetType.Coolant).SlotID);
        // The list for slot 0 leaves out the thruster, which sits in the other slot.
        Assert.Equal([GadgetType.Radar, GadgetType.HazardRepulsorUnit, GadgetType.InflatingZorbBall, GadgetType.ExtraGripHook, GadgetType.Coolant],
            P_GadgetManager.GetGadgetsExcept(1)!.Select(g => g.Type));
    }

    [Fact]
    public void The_climb_start_spends_one_use_of_each_equipped_gadget_and_cleaning_keeps_the_free_ones()
    {
        Load(GadgetData.GetDefaultValue().GadgetItemListToString());
        P_GadgetManager.AddGadgetCount(GadgetType.Coolant, 2);
        // Each push adds one free use, so radar starts the climb with two free and no saved uses.
        P_GadgetManager.SetPushedGadget(GadgetType.Radar);
        P_GadgetManager.SetPushedGadget(GadgetType.Radar);
        Gadget(GadgetType.Radar).Equiped = true;
        Gadget(GadgetType.Coolant).Equiped = true;
        // The hook has no uses at all. Setting the property directly skips the check for uses that
        // switching on by slot makes.
        Gadget(GadgetType.ExtraGripHook).Equiped = true;

        GlobalEvents.OnStartedClimbingMountain.Invoke();
        // Radar pays from its free uses, 2 to 1, while the coolant has none and pays from its
        // saved ones, 2 to 1.
        Assert.Equal((1, 0), (Gadget(GadgetType.Radar).ExtraCount, Gadget(GadgetType.Radar).Count));
        Assert.Equal(1, Gadget(GadgetType.Coolant).Count);
        // Equipped with nothing left still counts for the whole climb.
        Assert.True(P_GadgetManager.IsGadgetAvailabled(GadgetType.ExtraGripHook));

        // Both calls unequip. The argument decides only whether free uses are wiped as well: false
        // leaves radar's remaining one, true removes it.
        _manager.CleanAllGadgets(false);
        Assert.Empty(_manager.GetEquipedGadgetList());
        Assert.Equal(1, Gadget(GadgetType.Radar).ExtraCount);
        _manager.CleanAllGadgets(true);
        Assert.Equal(0, Gadget(GadgetType.Radar).ExtraCount);
    }

    /// <summary>
    /// No listed cause is answered by both gadgets: the thruster saves only from leaving the level
    /// bounds, and the zorb ball only from impacts and blasts. Five causes are answered by neither.
    /// </summary>
    public static TheoryData<CauseOfDeath, bool, bool> Deaths => new()
    {
        // cause, saved with the zorb ball, saved with the thruster
        { CauseOfDeath.OutOfLevelBounds, false, true },
        { CauseOfDeath.HitSurfaceHard, true, false },
        { CauseOfDeath.HitSurfaceHardWhenDazed, true, false },
        { CauseOfDeath.DeathZone, false, false },
        { CauseOfDeath.Crushed, true, false },
        { CauseOfDeath.HitHardByObject, true, false },
        { CauseOfDeath.Avalanche, true, false },
        { CauseOfDeath.Exploded, true, false },
        { CauseOfDeath.SelfExploded, false, false },
        { CauseOfDeath.PouncedOnByCat, false, false },
        { CauseOfDeath.ExceededMaxTemperature, false, false },
        { CauseOfDeath.TimeOut, false, false },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void An_equipped_gadget_vetoes_the_deaths_it_answers_and_no_others(CauseOfDeath cause, bool zorb, bool thruster)
    {
        Load(GadgetData.GetDefaultValue().GadgetItemListToString());
        // With nothing equipped no cause is prevented, so a later true result must come from the
        // gadget switched on.
        Assert.False(P_GadgetManager.PlayerSavedFromDeath(cause));
        Gadget(GadgetType.InflatingZorbBall).Equiped = true;
        Assert.Equal(zorb, P_GadgetManager.PlayerSavedFromDeath(cause));
        // The zorb ball is switched off first so that the thruster's answer is measured alone.
        Gadget(GadgetType.InflatingZorbBall).Equiped = false;
        // The thruster vetoes the fall even where its flight cannot start.
        Gadget(GadgetType.ThrusterPack).Equiped = true;
        Assert.Equal(thruster, P_GadgetManager.PlayerSavedFromDeath(cause));
    }

    [Fact]
    public void The_zorb_ball_answers_hard_impacts_and_the_daze_only_while_equipped()
    {
        Load(GadgetData.GetDefaultValue().GadgetItemListToString());
        Assert.False(P_GadgetManager.PlayerProtectedFormDizzy());
        Gadget(GadgetType.InflatingZorbBall).Equiped = true;
        Assert.True(P_GadgetManager.PlayerProtectedFormDizzy());
        // The threshold itself does not trigger the ball. The impact energy has to exceed it, as
        // the extra 0.5 does.
        Assert.False(P_GadgetManager.PlayerHitWithSuface(Gadget_InflatingZorbBall.ActivatedEnergy));
        Assert.True(P_GadgetManager.PlayerHitWithSuface(Gadget_InflatingZorbBall.ActivatedEnergy + 0.5f));
        Assert.False(P_GadgetManager.ExtraGripHookActived());
    }

    [Fact]
    public void The_free_gadget_date_reads_back_in_any_culture_and_a_new_day_is_a_later_calendar_date()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The default calendar of this culture is not Gregorian, so text written with
            // culture-dependent formatting would carry another year and fail to read back under
            // en-US.
            CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
            var day = new DateTime(2026, 3, 14, 23, 50, 0);
            string text = P_GadgetManager.FreeGadgetDateText(day);
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            Assert.True(P_GadgetManager.TryParseFreeGadgetDate(text, out var read));
            Assert.Equal(day.Date, read);

            // The stamp is at 23:50, so five minutes later is 23:55 on the same date, while
            // fifteen minutes later is 00:05 on the next. The calendar date counts, not the time
            // passed.
            Assert.False(P_GadgetManager.IsNewFreeGadgetDay(text, day.AddMinutes(5)));
            Assert.True(P_GadgetManager.IsNewFreeGadgetDay(text, day.AddMinutes(15)));
            // The same day of the next month is a new day, though the day of the month is the same.
            Assert.True(P_GadgetManager.IsNewFreeGadgetDay(text, day.AddMonths(1)));
            // Text in another date format cannot be read and counts as no new day, even three days
            // later.
            Assert.False(P_GadgetManager.IsNewFreeGadgetDay("14/03/2026", day.AddDays(3)));
        }
        finally
        {
            // The culture belongs to the running thread, so it is restored even when an assertion
            // throws.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Free_gadgets_by_advert_are_capped_by_the_cooldown_steps_and_stamp_the_date()
    {
        Load(GadgetData.GetDefaultValue().GadgetItemListToString());
        _game.m_GameData.m_LastGadgetFreeTimeData = string.Empty;
        // The 9 written here is not what comes back: the value is capped by the number of cooldown
        // steps.
        P_GadgetManager.GadgetByAdCount = 9;
        // Without live operations there are no steps, so nothing is free.
        Assert.Equal(0, P_GadgetManager.GadgetByAdCount);
        Assert.True(P_GadgetManager.TryParseFreeGadgetDate(_game.m_GameData.m_LastGadgetFreeTimeData, out var stamped));
        // The stamp comes from the game's own clock, which starts at the fixture's fixed time, so
        // the result does not depend on the day the test runs.
        Assert.Equal(GameFixture.Start.LocalDateTime.Date, stamped);
    }
}
