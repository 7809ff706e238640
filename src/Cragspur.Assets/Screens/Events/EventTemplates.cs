using System.Globalization;

namespace Cragspur.Assets;

/// <summary>
/// Everything the seasonal events show: each season's coin and item pictures, its three mountain items and the
/// gift that takes its look in the event level, its map entry and its screen with five steps along a bar; the
/// map's entry frame, the hint hand, and the screen that counts out an event level's chest.
/// </summary>
public static class EventTemplates
{
    public const string IconFolder = "Textures/Event/";
    public const string ItemFolder = "Items/";
    public const string SeasonGiftPath = "Items/Item_EventSeason";
    public const string EntryPath = "UI/Event/UIEvent";
    public const string LevelRewardsPath = "UI/Event/UIEventLevelRewards";
    public const string ScreenFolder = "UI/Event/";
    public const string HelicopterIcon = IconFolder + "Reward_Helicopter";
    public const string ClimberIcon = IconFolder + "Reward_Climber";
    private static readonly Vector2 IconSize = new(128f, 128f);
    private const float Density = 2f;

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        foreach (var look in EventLook.All)
        {
            var (coin, item) = (look.CoinSvg, look.ItemSvg);
            resources.Register(IconFolder + look.Prefix + "_1", () => SvgRasterizer.CreateSprite(coin, IconSize, Density));
            resources.Register(IconFolder + look.Prefix + "_2", () => SvgRasterizer.CreateSprite(item, IconSize, Density));
            var eventLook = look;
            resources.RegisterTemplate(Cragspur.Game.UIEvent.EntryFolder + look.Type.ToString(CultureInfo.InvariantCulture), () => EventEntryTemplate.BuildBadge(eventLook));
            resources.RegisterTemplate(ScreenFolder + look.ScreenName, () => EventScreenTemplate.Build(eventLook));
        }
        resources.Register(HelicopterIcon, () => SvgRasterizer.CreateSprite(EventIcons.Helicopter, IconSize, Density));
        resources.Register(ClimberIcon, () => SvgRasterizer.CreateSprite(EventIcons.Climber, IconSize, Density));
        foreach (var (name, build) in EventItemModels.All)
        {
            var itemBuild = build;
            string itemName = name;
            resources.RegisterTemplate(ItemFolder + name, () => Item(itemBuild(null, itemName)));
        }
        resources.RegisterTemplate(SeasonGiftPath, BuildSeasonGift);
        resources.RegisterTemplate(UIEventLinerCollection.TapFingerPath, EventEntryTemplate.BuildTapFinger);
        resources.RegisterTemplate(EntryPath, EventEntryTemplate.BuildEntry);
        resources.RegisterTemplate(LevelRewardsPath, EventRewardsTemplate.Build);
        ControlRoomTemplate.Register(runtime);
    }

    /// <summary>The screens the main menu's scene makes: the level rewards; the seasonal screens load by name.</summary>
    public static UITemplate[] Screens() => [UITemplate.Of<UIEventLevelRewards>(Resources.LoadTemplate(LevelRewardsPath)!)];

    /// <summary>The map's parts: the event entry.</summary>
    public static UITemplate[] Parts() => [UITemplate.Of<Cragspur.Game.UIEvent>(Resources.LoadTemplate(EntryPath)!)];

    private static Entity Item(Entity root)
    {
        root.Add(new ModelObject { m_modelObject = root, m_anitype = ItemAniType.Normal });
        return root;
    }

    /// <summary>
    /// The event level's gift: the festival's round gift box, and each season's middle item, shown by the running event.
    /// </summary>
    private static Entity BuildSeasonGift()
    {
        var root = new Entity("Item_EventSeason");
        PickupItemModels.FestivalGift(root, EventSeasonLook.DefaultLook);
        foreach (var look in EventLook.All)
        {
            var (_, build) = EventItemModels.All.First(i => i.Name == look.Items[1]);
            build(root, ((Cragspur.Game.EventConfig.EventType)look.Type).ToString());
        }
        root.Add(new EventSeasonLook());
        root.Add(new ModelObject { m_modelObject = root, m_anitype = ItemAniType.Normal });
        return root;
    }
}
