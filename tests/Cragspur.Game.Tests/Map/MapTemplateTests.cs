/*
 * Instantiates UI templates directly, without opening a menu, and compares them with what the
 * tutorials and config tables expect. The constructor registers the asset content with the runtime
 * before any test loads a template from it. Marker names are gathered from a whole template, while
 * zones are matched against the tables by id and order.
 */
using Cragspur.Game.Tests.Screens;

namespace Cragspur.Game.Tests.Map;

/// <summary>The map's templates carry the tutorials' markers where the steps look for them, and each zone its news and island.</summary>
public sealed class MapTemplateTests : ScreenFixture
{
    public MapTemplateTests() => Assets.Content.Register(Runtime);

    private Entity Make(string path) => Runtime.Resources.LoadTemplate(path)!.Instantiate();

    /// <summary>
    /// Passing true includes inactive children, so markers on parts that start hidden are found
    /// too.
    /// </summary>
    private static IEnumerable<string> Markers(Entity root) =>
        root.GetComponentsInChildren<TutorialObject>(true).SelectMany(t => t.m_TutorialIndexs);

    [Theory]
    [InlineData("UI/Map/UIMapScreenSharePanel", new[] { "newspaper", "newsback", "share" })]
    [InlineData("UI/Map/UISettingsMenuScreen", new[] { "Setting_Back" })]
    [InlineData(UIRoot.MainMenuTemplatePath, new[] { "main_play" })]
    public void Tutorial_markers_sit_on_their_screens(string path, string[] markers)
    {
        var root = Make(path);
        Assert.All(markers, m => Assert.Contains(m, Markers(root)));
    }

    [Fact]
    public void Each_ordinary_zone_has_its_news_and_picture_and_every_zone_an_island()
    {
        var table = Assets.Tables.GameConfigLoader.Load();
        foreach (var zone in table.zoneConfig.zones)
        {
            var news = table.newsConfig.GetItemWithID(zone.unlockNewsId);
            Assert.NotNull(news);
            Assert.NotNull(Resources.Load<Sprite>(news!.iconPath));
        }
        var map = Make("UI/Map/MapScroll");
        var zones = map.GetComponentsInChildren<MapZone>(true);
        // Compares ids in sequence, so a missing, extra or reordered island fails.
        Assert.Equal(table.zoneConfig.zones.Select(z => z.id), zones.Select(z => z.m_zoneId));
        // One marker for each level position of its zone, and one more at the end for a level at place 0.
        foreach (var zone in zones)
        {
            var levels = table.levelConfig.levels.Where(l => l.zoneId == zone.m_zoneId).ToList();
            // Levels at 1, 2 and 3 need three markers; adding one at 0 makes it 3 + 1 = 4.
            // DefaultIfEmpty lets a zone without levels give 0, where Max would throw.
            int positions = levels.Select(l => l.index).DefaultIfEmpty(0).Max() + (levels.Any(l => l.index == 0) ? 1 : 0);
            Assert.Equal(positions, zone.m_LevelMarkers.Length);
        }
        Assert.Equal(["2000", "9000"], table.zoneConfig.zones.Where(z => z.id is "2002" or "9009").Select(z => z.requireZoneId));
        Assert.All(table.zoneConfig.zones.Where(z => z.id is "2002" or "9009"), z => Assert.True(z.sortIndex < table.zoneConfig.GetZoneById("1001")!.sortIndex));
    }
}
