/*
 * Holds one row per season, from which the events code takes its looks. EventTemplates walks All
 * to register a season's pictures, map badge and screen under names made from Prefix, Type and
 * ScreenName, so those must differ between rows. EventScreenTemplate.Build then takes a single row
 * for its colours, item picture and title.
 */
namespace Cragspur.Assets;

/// <summary>
/// How each season looks: its colours for the screen's header, bar and steps, its coin and item pictures, and the
/// three things it leaves on the mountains. The type number names its entry and its screen.
/// </summary>
internal sealed record EventLook(
    int Type,
    string Prefix,
    string ScreenName,
    Color Header,
    Color Back,
    Color Bit,
    Color Sky,
    Color Horizon,
    string CoinSvg,
    string ItemSvg,
    string[] Items)
{
    /// <summary>
    /// Gives, for example, Event_Title_xmas, so renaming a Prefix changes the text key as well as
    /// the icon names.
    /// </summary>
    public string TitleTerm => "Event_Title_" + Prefix;

    /// <summary>
    /// Type is also cast to EventConfig.EventType, so the numbers need not run on: 15 follows 5.
    /// The colours stand in the order Header, Back, Bit, Sky, Horizon, and swapping two still
    /// compiles. Items needs at least two entries, and the second must be a name in
    /// EventItemModels.All, because the season gift looks it up with First, which throws when
    /// nothing matches.
    /// </summary>
    public static readonly EventLook[] All =
    [
        new(1, "sprint_festival", nameof(UISprintFestival), Color.Hex("#d8333f"), Color.Hex("#8f1d2a"), Color.Hex("#ffd24a"),
            Color.Hex("#b8222f"), Color.Hex("#ffb36b"), EventIcons.FestivalCoin, EventIcons.Lantern,
            ["Item_Festival_Envelope", "Item_Festival_Lantern", "Item_Festival_Ingot"]),
        new(2, "spring_event", nameof(UISpringEvent), Color.Hex("#ff7fb8"), Color.Hex("#b5407d"), Color.Hex("#fff1a8"),
            Color.Hex("#7fc7f5"), Color.Hex("#ffe3f0"), EventIcons.PetalCoin, EventIcons.Tulip,
            ["Item_Spring_Tulip", "Item_Spring_BlossomPot", "Item_Spring_Kite"]),
        new(3, "summer_festival", nameof(UISummerEvent), Color.Hex("#22b8d8"), Color.Hex("#14708f"), Color.Hex("#ffe04a"),
            Color.Hex("#2fa9e8"), Color.Hex("#fff0b8"), EventIcons.SunCoin, EventIcons.SeaShell,
            ["Item_Summer_Shell", "Item_Summer_IceLolly", "Item_Summer_BeachBall"]),
        new(4, "xmas", nameof(UIXmasEvent), Color.Hex("#2f9a5a"), Color.Hex("#b3242f"), Color.Hex("#fff4dc"),
            Color.Hex("#24407f"), Color.Hex("#cfe3ff"), EventIcons.StarCoin, EventIcons.Bauble,
            ["Item_Xmas_Bauble", "Item_Xmas_CandyCane", "Item_Xmas_Tree"]),
        new(5, "easter", nameof(UIEasterEvent), Color.Hex("#9a7fe0"), Color.Hex("#5d47a8"), Color.Hex("#fff3a8"),
            Color.Hex("#8fd08a"), Color.Hex("#fff7fb"), EventIcons.FlowerCoin, EventIcons.Egg,
            ["Item_Easter_Egg", "Item_Easter_Basket", "Item_Easter_GoldenEgg"]),
        new(15, "olympics", nameof(UIOlympicsEvent), Color.Hex("#3d6bf2"), Color.Hex("#1c2f8f"), Color.Hex("#ffd84a"),
            Color.Hex("#4aa8f0"), Color.Hex("#e8f4ff"), EventIcons.RingCoin, EventIcons.Medal,
            ["Item_Games_Bronze", "Item_Games_Torch", "Item_Games_Gold"]),
    ];
}
