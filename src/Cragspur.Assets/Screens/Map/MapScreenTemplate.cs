namespace Cragspur.Assets;

/// <summary>
/// The map screen inside the main menu's UI: the map's controller with the containers of the zone and level panels,
/// the button bar and the launcher card, under one canvas group that can lock them all. The scroll view is made when the game data is ready and
/// becomes the first child, under everything here.
/// </summary>
internal static class MapScreenTemplate
{
    public static LevelMenu Build(Entity parent)
    {
        var rect = new Entity("MapScreen", parent).AddComponent<RectTransform>();
        rect.Fill();
        var root = rect.Entity;
        var menu = new LevelMenu();
        menu.m_UIGroupSpawnedUIGoalPopups = Container(root, "GoalPanels");
        menu.m_UIGroupSpawnedUIPopups = Container(root, "LevelPanels");
        menu.m_UIGroupMapMenuButtons = ButtonBarTemplate.Build(root);
        menu.m_UIGroupLevelLauncher = LauncherTemplate.Build(root, menu);
        // The group over all of the map screen's controls: switched off, none of them takes a tap.
        menu.m_blockGroup = root.AddComponent<CanvasGroup>();
        root.Add(menu);
        return menu;
    }

    // Panels in a container follow their objects; the container itself takes no taps between them.
    private static UIGroup Container(Entity parent, string name)
    {
        var (_, group) = Art.Panel(parent, name, new UIGroup { m_ActiveOnStartup = true, m_BlocksRayCastsWhenActive = true });
        return group;
    }
}
