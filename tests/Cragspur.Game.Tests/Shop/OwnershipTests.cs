/*
 * Exercises the static ownership methods of UICollectionScreen against a GameFixture, which
 * supplies the config, the progress texts and a count of save requests. The progress keeps
 * ownership as "id,flag" entries joined by semicolons; the screen reads them into a record,
 * answers and sorts from it, and writes it back on an unlock. Helicopters swaps in a small table
 * and Order lists it as the shop would. The last test leaves the config as the fixture loads it
 * and checks the real tables.
 */
using Cragspur.Game.Tests.Data;

namespace Cragspur.Game.Tests.Shop;

/// <summary>The record of owned helicopters and skins, its text in the progress, and the order the shop lists them in.</summary>
public sealed class OwnershipTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Replaces the whole table, so a test sees only its own rows. Each costs 100, and autoUnlock
    /// is left at its default of false.
    /// </summary>
    private void Helicopters(params (string Id, bool Top, bool Vip)[] rows) =>
        _game.Config.helicopterConfig.helicopters = rows.Select(r => new HelicopterConfigItem { id = r.Id, isOnTop = r.Top, isVip = r.Vip, price = 100 }).ToList();

    private static List<string> Order() =>
        UICollectionScreen.HelicopterDisplayOrder(Global.HelicopterConfig!.helicopters).Select(h => h.id).ToList();

    [Fact]
    public void Owned_helicopters_list_first_and_an_unlock_writes_every_entry_the_record_has_seen()
    {
        Helicopters(("1000", false, false), ("1001", false, false), ("1002", false, false), ("1003", false, false));
        _game.m_GameData.m_UnlockHelicopterData = "1000,True;1003,False;1001,True";

        // Within each group the table's order decides, not the record's: 1003 comes before 1002 in
        // the record but after it in the list.
        Assert.Equal(["1000", "1001", "1002", "1003"], Order());
        Assert.Equal(0, _game.SaveRequests);

        // Asking about 1002 added it as not owned; the next unlock writes it out with the rest, in record order.
        UICollectionScreen.UnlockEntry(CollectionTabPanelState.Helicopter, "1003");
        Assert.Equal("1000,True;1003,True;1001,True;1002,False", _game.m_GameData.m_UnlockHelicopterData);
        Assert.Equal(1, _game.SaveRequests);

        // Unlocking an entry that is already owned changes nothing, so the save count stays at 1.
        UICollectionScreen.UnlockEntry(CollectionTabPanelState.Helicopter, "1003");
        Assert.Equal("1000,True;1003,True;1001,True;1002,False", _game.m_GameData.m_UnlockHelicopterData);
        Assert.Equal(1, _game.SaveRequests);
    }

    [Fact]
    public void The_first_helicopter_leads_even_unowned_and_top_flagged_ones_stand_right_after_it_latest_first()
    {
        Helicopters(("1001", false, false), ("1002", true, false), ("1000", false, false), ("1003", true, false), ("1004", false, false));
        _game.m_GameData.m_UnlockHelicopterData = "1000,False;1004,True";

        // 1000 leads though it is third in the table and not owned. The flagged 1002 and 1003
        // follow in reverse table order, then the owned 1004, then 1001.
        Assert.Equal(["1000", "1003", "1002", "1004", "1001"], Order());
    }

    /// <summary>
    /// Spaces and letter case around a flag are ignored. An entry whose flag is neither true nor
    /// false, such as "1001,yes", or is missing, such as "1002", is dropped instead of being read
    /// as not owned. When an id occurs twice the later flag wins.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { "1000,True;1001,false", "1000,True;1001,False" },
        { "1000, TRUE ;1001,yes;1002", "1000,True" },
        { "", "" },
        { "1000,True;1000,False", "1000,False" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void An_unlock_text_reads_its_flags_loosely_and_writes_them_back_strictly(string text, string written)
    {
        var dict = new Dictionary<string, bool>();
        UICollectionScreen.ReadUnlockText(text, dict);
        Assert.Equal(written, UICollectionScreen.FormatUnlockText(dict));
    }

    [Fact]
    public void Default_items_are_owned_whatever_the_text_says_and_nothing_else_is_before_the_progress_is_ready()
    {
        _game.m_GameData.m_UnlockSkinData = "1000150,False;1000151,False;1000152,True";
        _game.m_GameData.m_UnlockHelicopterData = "1000,False;1001,True";
        // The text says False for both 1000150 and 1000, so these answers must come from their
        // being default items.
        Assert.True(UICollectionScreen.IsEntryUnlocked(CollectionTabPanelState.Human, "1000150"));
        Assert.True(UICollectionScreen.IsEntryUnlocked(CollectionTabPanelState.Helicopter, "1000"));
        Assert.True(UICollectionScreen.IsEntryUnlocked(CollectionTabPanelState.Human, "1000152"));
        Assert.False(UICollectionScreen.IsEntryUnlocked(CollectionTabPanelState.Human, "1000153"));

        // The screen now answers from this second fixture. The first one's text owns 1001, so the
        // False below shows that the progress not being ready is what counts.
        using var early = new GameFixture();
        early.m_GameDataInitialised = false;
        early.m_GameData.m_UnlockHelicopterData = "1001,True";
        Assert.False(UICollectionScreen.IsEntryUnlocked(CollectionTabPanelState.Helicopter, "1001"));
        Assert.True(UICollectionScreen.IsEntryUnlocked(CollectionTabPanelState.Helicopter, "1000"));
        // An unlock made before the progress is ready is ignored: the text keeps its old value and
        // no save is asked for.
        UICollectionScreen.UnlockEntry(CollectionTabPanelState.Helicopter, "1002");
        Assert.Equal("1001,True", early.m_GameData.m_UnlockHelicopterData);
        Assert.Equal(0, early.SaveRequests);
    }

    [Fact]
    public void The_table_sells_two_helicopters_within_a_few_evenings_and_keeps_its_prizes_hidden_at_its_end()
    {
        var helicopters = _game.Config.helicopterConfig.helicopters;
        Assert.Equal(["1000", "1001", "1002", "1003", "1006", "1007", "1008", "1009", "1011"], helicopters.Select(h => h.id));
        Assert.True(helicopters[0].autoUnlock);
        // These checks go by position: rows 1 to 3 are the ones for sale, and from row 4 on all
        // are prizes. A row inserted among the first four shifts both groups.
        Assert.All(helicopters.Skip(1).Take(3), h => Assert.InRange(h.price, 100, 1500));
        Assert.All(helicopters.Skip(4), h => Assert.True(h.isVip && !h.autoUnlock));
        var skins = _game.Config.skinConfig.skins;
        Assert.Equal(["1000150", "1000151", "1000152", "1000153", "1000155", "1000156", "1000157", "1000158", "1000159"], skins.Select(s => s.id));
        Assert.Equal([true, true], skins.Take(2).Select(s => s.autoUnlock));
        Assert.All(skins.Skip(2), s => Assert.False(s.autoUnlock));
    }
}
