/*
 * Tests two gadget panels built by hand from bare entities, without the shipped layouts. For the
 * info panel, the constructor replaces the picture lists of three gadgets with one, three and five
 * test pictures, which decide whether a carousel runs and where it wraps. For the equip list, a
 * gadget manager is loaded with fresh progress, and a row template lets the test count how many
 * rows are created, reused and cached.
 */
using Cragspur.Assets.Tables;
using Cragspur.Game.Tests.Data;

namespace Cragspur.Game.Tests.Gadgets;

/// <summary>The gadget info panel's carousel and the equip list, each on a small panel built here.</summary>
public sealed class GadgetPanelTests : IDisposable
{
    private const string PictureFolder = "Test/Pictures/";
    private readonly GameFixture _game;

    public GadgetPanelTests()
    {
        // The picture lists are changed before the fixture receives the configuration, so the game
        // under test starts with them.
        var config = GameConfigLoader.Load();
        var radar = config.gadgetConfig.FindGadgetByType(GadgetType.Radar)!;
        radar.picturePaths = [PictureFolder + "a", PictureFolder + "b", PictureFolder + "c"];
        config.gadgetConfig.FindGadgetByType(GadgetType.Coolant)!.picturePaths =
            [PictureFolder + "a", PictureFolder + "b", PictureFolder + "c", PictureFolder + "d", PictureFolder + "e"];
        config.gadgetConfig.FindGadgetByType(GadgetType.ThrusterPack)!.picturePaths = [PictureFolder + "a"];
        _game = new GameFixture(config: config);
        // Each path gets its own sprite object, so a slot's picture can be identified by
        // reference.
        foreach (var name in new[] { "a", "b", "c", "d", "e" })
            _game.Runtime.Resources.Register(PictureFolder + name, SvgRasterizer.CreateSprite(
                $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\"><rect width=\"8\" height=\"8\" fill=\"#{name}{name}0000\"/></svg>", new Vector2(8f, 8f), 1f));
    }

    public void Dispose()
    {
        // Entities built by the test are destroyed while the runtime still exists, before the
        // fixture goes.
        Level.LevelCleanup.DestroyEverything(_game.Runtime);
        _game.Dispose();
    }

    /// <summary>
    /// Builds the least the panel needs: a fixed-size view that is also the scroll viewport, a
    /// content node inside it, and the given number of picture slots in order.
    /// </summary>
    private static UIGadgetSharePanel InfoPanel(int slots)
    {
        var root = new Entity("Info");
        root.AddComponent<RectTransform>();
        root.AddComponent<CanvasGroup>();
        var panel = root.Add(new UIGadgetSharePanel());
        var view = new Entity("View", root).AddComponent<RectTransform>();
        view.SizeDelta = new Vector2(100f, 50f);
        var content = new Entity("Content", view.Entity).AddComponent<RectTransform>();
        for (int i = 0; i < slots; i++)
            panel.m_Pictures.Add(new Entity("Slot" + i, content.Entity).Add(new Image()));
        panel.m_ScrollRect = view.Entity.Add(new ScrollView { Content = content, Viewport = view });
        return panel;
    }

    [Fact]
    public void The_carousel_ends_each_cycle_on_its_first_picture_and_a_reopened_panel_starts_a_new_one()
    {
        var panel = InfoPanel(5);
        _game.Runtime.Tick(1f / 60f);
        panel.InitSubMenu("900001");
        var first = Resources.Load<Sprite>(PictureFolder + "a");
        // Radar has three pictures for five slots. Slots 0 to 2 show them, slot 3 repeats the
        // first so that the jump back to the start is not seen, and slot 4 is hidden.
        Assert.Equal(3, panel.m_count);
        Assert.Same(first, panel.m_Pictures[3].Sprite);
        Assert.Equal([true, true, true, true, false], panel.m_Pictures.Select(p => p.Entity.ActiveSelf));
        var sequence = panel.m_Sequence!;
        // One cycle is a hold and a move for each of the three pictures, the last move ending on
        // the repeated first one. The final argument is the number of decimals compared.
        Assert.Equal(3 * (UIGadgetSharePanel.PictureHoldSeconds + UIGadgetSharePanel.PictureMoveSeconds), sequence.Duration, 3);

        // As many pictures as slots: the last slot shows the first picture again.
        panel.InitSubMenu("900006");
        // Opening another gadget has to stop the earlier sequence, or two of them would move the
        // same content.
        Assert.False(sequence.IsActive);
        // Five pictures would need six slots with the repeat, so only four are shown and the fifth
        // picture is left out.
        Assert.Equal(4, panel.m_count);
        Assert.Same(first, panel.m_Pictures[4].Sprite);

        // A single picture shows without a carousel.
        panel.InitSubMenu("900002");
        // With one picture there is nothing to scroll to, and the sequence from the previous
        // gadget must be cleared as well.
        Assert.Null(panel.m_Sequence);
        Assert.Equal([true, false, false, false, false], panel.m_Pictures.Select(p => p.Entity.ActiveSelf));
    }

    [Fact]
    public void The_equip_list_leaves_out_the_other_slot_reuses_its_rows_and_refuses_a_greyed_gadget()
    {
        _game.FreshProgress();
        // The list takes its gadgets from the manager, which has to exist before the data event so
        // that it loads the fresh progress with the default slots.
        new Entity("P_GameManagement").AddComponent<P_GadgetManager>();
        P_GameManager.SendEventGameDataInitialised();
        // Creates a new row entity on each instantiation, with the image whose colour shows
        // whether the gadget is greyed.
        var row = new Template("Test/Row", () =>
        {
            var e = new Entity("Row");
            e.AddComponent<RectTransform>();
            e.Add(new Image());
            e.Add(new UIGadgetListViewItem());
            return e;
        });
        var root = new Entity("List");
        root.AddComponent<RectTransform>();
        var list = root.Add(new UIGadgetEquipListView
        {
            m_itemTemplate = row,
            m_contentNode = new Entity("Content", root).AddComponent<RectTransform>().Transform,
            m_cacheNode = new Entity("Cache", root).AddComponent<RectTransform>().Transform,
        });
        var chosen = new List<GadgetType>();
        list.onSelected = chosen.Add;
        list.Init();

        // Opening for slot 0 leaves out the thruster, which sits in slot 1 by default. Opening for
        // slot 1 leaves out the radar in slot 0 instead.
        list.Open(0);
        Assert.Equal([GadgetType.Radar, GadgetType.HazardRepulsorUnit, GadgetType.InflatingZorbBall, GadgetType.ExtraGripHook, GadgetType.Coolant],
            list.m_items.Select(i => i.m_data!.Type));
        list.Open(1);
        Assert.DoesNotContain(GadgetType.Radar, list.m_items.Select(i => i.m_data!.Type));
        // Both openings list five of the six gadgets, so the second can be served entirely by the
        // rows of the first. Ten would mean that rows are not reused.
        Assert.Equal(5, list.CreatedRowCount);

        // No scanned creatures on this level: the repulsor is greyed and cannot be chosen.
        var repulsor = list.m_items.Single(i => i.m_data!.Type == GadgetType.HazardRepulsorUnit);
        Assert.Equal(UIGadgetListViewItem.GreyedColor, repulsor.GetComponent<Image>()!.Color);
        // Both rows are clicked, but only the coolant may reach the callback, which shows that
        // greying blocks the choice and is not just a colour.
        repulsor.OnClickSelectButton();
        list.m_items.Single(i => i.m_data!.Type == GadgetType.Coolant).OnClickSelectButton();
        Assert.Equal([GadgetType.Coolant], chosen);

        list.Close();
        Assert.Empty(list.m_items);
        // Closing moves the rows to the cache and does not destroy them, so a later opening can
        // take them from there.
        Assert.Equal(5, list.m_cachedItems.Count);
    }
}
