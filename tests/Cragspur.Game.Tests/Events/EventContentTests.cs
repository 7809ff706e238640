/*
 * Checks the shipped tables and templates against each other, mostly without ticking the runtime.
 * The Events array is the expected side: its order, prefixes and screen types are compared with
 * the loaded event table, and its types then pick the entry, the screen and the collection items
 * of each event. The other tests cover the default online parameters, the event zone, the member
 * groups and the gift's seasonal look. Content is registered in the constructor, before a test
 * loads a template or picture.
 */
using Cragspur.Game.Tests.Screens;

namespace Cragspur.Game.Tests.Events;

/// <summary>The six events and what they show, the event zone's level and chest, the collections and the member groups, as the tables hold them.</summary>
public sealed class EventContentTests : ScreenFixture
{
    /// <summary>
    /// The order matters, since it is compared with the table row by row. A new event needs its row
    /// here at the same place as in the table, and the default settings test picks up its prefix
    /// from here too.
    /// </summary>
    private static readonly (EventConfig.EventType Type, string Prefix, Type Screen)[] Events =
    [
        (EventConfig.EventType.ChineseNewYear, "sprint_festival", typeof(UISprintFestival)),
        (EventConfig.EventType.Spring, "spring_event", typeof(UISpringEvent)),
        (EventConfig.EventType.Summer, "summer_festival", typeof(UISummerEvent)),
        (EventConfig.EventType.Xmas, "xmas", typeof(UIXmasEvent)),
        (EventConfig.EventType.Easter, "easter", typeof(UIEasterEvent)),
        (EventConfig.EventType.Olympics, "olympics", typeof(UIOlympicsEvent)),
    ];

    private readonly GameConfig _table = Assets.Tables.GameConfigLoader.Load();

    public EventContentTests() => Assets.Content.Register(Runtime);

    [Fact]
    public void Each_event_has_its_pictures_gadgets_text_entry_screen_of_five_steps_and_three_items()
    {
        Assert.Equal(Events.Select(e => e.Type), _table.eventConfig.events.Select(e => e.m_type));
        foreach (var (type, prefix, screenType) in Events)
        {
            var row = _table.eventConfig.GetEvent(type)!;
            Assert.Equal(prefix, row.m_prefix);
            Assert.Equal("200202", row.m_targetLevelId);
            Assert.Equal(2, row.m_iconPaths.Length);
            Assert.All(row.m_iconPaths, path => Assert.NotNull(Resources.Load<Sprite>(path)));
            Assert.NotEmpty(row.m_avilableGadgets!);
            Assert.NotNull(Terms.Get(row.m_eventInfoKey));

            // The entry template is named by the number of the event type, so renumbering the enum
            // breaks the lookup. The invariant culture keeps the name independent of the machine's
            // settings.
            var entry = Runtime.Resources.LoadTemplate(UIEvent.EntryFolder + ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture))!.Instantiate();
            Assert.NotNull(entry.Transform.Find(UIEvent.SpotPath));
            var screen = (UIEventLinerCollection)Runtime.Resources.LoadTemplate("UI/Event/" + screenType.Name)!.Instantiate().GetComponent(screenType)!;
            Assert.Equal(5, screen.m_ButtonList.Count);
            Assert.Equal(5, screen.m_GiftList.Count);
            // These child paths are looked up by name, so renaming or moving a child in the button
            // template fails here.
            foreach (var button in screen.m_ButtonList)
                Assert.All(new[] { "Image_Uncomplete", "Image_Complete", "Image_Reward", "Text_Collect", "Image_Complete/Image_Bg/Image_Bg", "Image_Complete/Text_Reward" },
                    path => Assert.NotNull(button.Transform.Find(path)));
            // Inactive texts are included. An empty term passes as a text without translation; any
            // other must be found, and the term itself is the failure message.
            foreach (var text in screen.Entity.GetComponentsInChildren<LocalizedText>(true).Concat(entry.GetComponentsInChildren<LocalizedText>(true)))
                Assert.True(text.Term.Length == 0 || Terms.Get(text.Term) is not null, text.Term);

            var items = _table.collectionConfig.collections.Where(c => c.m_event_id == type).ToList();
            // No sorting or removal of duplicates here: the table must hold exactly one item of
            // each type for the event, in this order.
            Assert.Equal([CollectItemType.Low, CollectItemType.Medium, CollectItemType.High], items.Select(i => i.m_type));
            Assert.All(items, i => Assert.NotNull(Runtime.Resources.LoadTemplate(i.m_model_template_path)));
        }
    }

    [Fact]
    public void The_default_settings_give_every_event_five_steps_and_keep_each_switched_off()
    {
        var owner = new Entity("Owner").AddComponent<LiveOpsManager>();
        foreach (var (_, prefix, _) in Events)
        {
            Assert.Equal("off", owner.GetDefaultParameter(prefix + "_switch"));
            // The row is built from the default text alone, so the five steps are shown to come
            // from the parameters and not from the event table.
            var row = new EventConfigItem { m_config = owner.GetDefaultParameter(prefix + "_config") };
            Assert.Equal(5, row.GetConfigValues(EventConfigItem.Step, 0)!.Length);
        }
    }

    [Fact]
    public void The_event_zone_has_its_level_with_a_chest_of_its_id_and_the_plain_items_keep_the_special_ones_out()
    {
        var level = _table.levelConfig.GetLevelById("200201")!;
        Assert.True(level.isEvent);
        Assert.Equal("2002", level.zoneId);
        Assert.NotEmpty(_table.chestConfig.rewards.Single(c => c.m_id == "200201").m_items);
        Assert.Contains("200201", Assets.LevelFiles.Ids);

        // The or belongs to the type pattern, so the event condition applies to all three types
        // and not just to Low.
        var plain = _table.collectionConfig.collections.Where(c => c.m_event_id == EventConfig.EventType.None && c.m_type is CollectItemType.Low or CollectItemType.Medium or CollectItemType.High).ToList();
        // Distinct and Order make this a check that each type occurs at least once, wherever the
        // items stand in the table and however many there are.
        Assert.Equal([CollectItemType.Low, CollectItemType.Medium, CollectItemType.High], plain.Select(c => c.m_type).Distinct().Order());
        Assert.DoesNotContain(plain, c => c.m_id is "999999" or "600037");
    }

    [Fact]
    public void Member_groups_lie_in_one_zone_hold_at_most_six_and_one_vip()
    {
        foreach (var group in _table.memberConfig.members.GroupBy(m => m.m_group_id))
        {
            Assert.Single(group.Select(m => m.m_zone_id).Distinct());
            // A group made by GroupBy has at least one member, so only the upper bound of six can
            // fail.
            Assert.InRange(group.Count(), 1, 6);
            Assert.Equal(1, group.Count(m => m.IsVip));
        }
    }

    [Fact]
    public void The_event_gift_takes_the_running_season_s_look_or_stays_a_gift()
    {
        var gift = Runtime.Resources.LoadTemplate(Assets.EventTemplates.SeasonGiftPath)!.Instantiate();
        var look = gift.GetComponent<EventSeasonLook>()!;
        look.Apply(EventConfig.EventType.Xmas);
        Assert.Equal(["Xmas"], gift.Transform.Children.Where(c => c.Entity.ActiveSelf).Select(c => c.Entity.Name));
        // The second look is applied to the same gift, so this also proves that the Xmas child is
        // switched off again. Valentine has no look of its own and falls back to the default one.
        look.Apply(EventConfig.EventType.Valentine);
        Assert.Equal([EventSeasonLook.DefaultLook], gift.Transform.Children.Where(c => c.Entity.ActiveSelf).Select(c => c.Entity.Name));
    }
}
