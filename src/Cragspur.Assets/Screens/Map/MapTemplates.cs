namespace Cragspur.Assets;

/// <summary>
/// The world map's content: the scenery, the panels the map screen makes, the screens the map opens, and the map
/// screen itself with its place in the main menu's UI.
/// </summary>
public static class MapTemplates
{
    public static void Register(Runtime runtime)
    {
        MapArt.Register(runtime);
        MapSceneryTemplate.Register(runtime);
        LevelPanelTemplate.Register(runtime);
        GoalPanelTemplate.Register(runtime);
        SettingsTemplates.Register(runtime);
        NewsTemplate.Register(runtime);
    }

    /// <summary>The parts the map screen creates by type: its scroll view, the zone panels and the level panels.</summary>
    public static UITemplate[] Parts() =>
    [
        UITemplate.Of<ScrollRectMover>(Resources.LoadTemplate(MapSceneryTemplate.Path)!),
        UITemplate.Of<ZoneInfoGoalPanel>(Resources.LoadTemplate(GoalPanelTemplate.Path)!),
        UITemplate.Of<LevelInfoPanel>(Resources.LoadTemplate(LevelPanelTemplate.Path)!),
    ];

    /// <summary>The screens the map opens.</summary>
    public static UITemplate[] Screens() =>
    [
        UITemplate.Of<UISettingsMenuScreen>(Resources.LoadTemplate(SettingsTemplates.SettingsPath)!),
        UITemplate.Of<UILanguageScreen>(Resources.LoadTemplate(SettingsTemplates.LanguagePath)!),
        UITemplate.Of<UICreditsScreen>(Resources.LoadTemplate(SettingsTemplates.CreditsPath)!),
        UITemplate.Of<UIAboutUsScreen>(Resources.LoadTemplate(SettingsTemplates.AboutPath)!),
        UITemplate.Of<UIPolicyPrivacyScreen>(Resources.LoadTemplate(SettingsTemplates.PrivacyPath)!),
        UITemplate.Of<UIMapScreenSharePanel>(Resources.LoadTemplate(NewsTemplate.Path)!),
    ];

    /// <summary>Builds the map screen under the main menu's root, its top bar given.</summary>
    public static LevelMenu BuildMapScreen(Entity parent) => MapScreenTemplate.Build(parent);
}
