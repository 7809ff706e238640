using Cragspur.Assets.Tables;

namespace Cragspur.Assets;

/// <summary>
/// The persistent managers' templates: the game manager with every manager that sits on its object, the
/// configuration object with its tables, the style table and the quality manager.
/// </summary>
internal static class ManagerTemplates
{
    public const string GameManagement = UIRoot.GameManagerTemplatePath;
    public const string Global = Cragspur.Game.Global.ResourcePath;
    public const string StyleManager = UIRoot.StyleManagerTemplatePath;
    public const string Optimize = OptimizeManager.TemplatePath;

    /// <summary>The game's version: only its patch number ever rises, so a minor step runs the migration.</summary>
    public const string BuildVersion = "1.3.0";

    public const string BuildNumber = "1";

    /// <summary>The tutorial table's version; never changed.</summary>
    public const string TutorialVersion = "1";

    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(GameManagement, BuildGameManagement);
        runtime.Resources.RegisterTemplate(Global, BuildGlobal);
        runtime.Resources.RegisterTemplate(StyleManager, BuildStyleManager);
        runtime.Resources.RegisterTemplate(Optimize, BuildOptimize);
    }

    private static Entity BuildGameManagement()
    {
        var root = new Entity("P_GameManagement");
        root.Add(new P_GameManager
        {
            m_BuildVersion = BuildVersion,
            m_BuildNumber = BuildNumber,
            m_BuildAndVersionNumber = BuildVersion + " (" + BuildNumber + ")",
            m_TutorialVersion = TutorialVersion,
        });
        // Managers that no code creates: they must be here, subscribed before the data is initialised.
        root.Add(new P_AmbienceManager());
        root.Add(new P_EconomyManager());
        root.Add(new P_AdManager());
        root.Add(new P_AnalyticsManager());
        root.Add(new P_AchievementManager());
        root.Add(new LeaderboardManager());
        root.Add(new P_ShareContentManager());
        var community = new Community_Service();
        root.Add(community);
        root.Add(new CommunityManager { m_community = community });
        root.Add(new CloudDataManager());
        root.Add(new P_GadgetManager());
        root.Add(new P_MissionManager());
        root.Add(new P_CollectionManager());
        root.Add(new P_DialogManager
        {
            m_FirstTapDialogID = 101,
            m_FirstRockID = 121,
            m_FirstCatID = 131,
            m_FirstLavaID = 141,
            m_FirstEndlessID = 151,
            m_FirstCollapsingSnowID = 161,
        });
        // The server-time fetch; with no host set it asks nobody.
        root.Add(new NetworkManager());
        return root;
    }

    private static Entity BuildGlobal()
    {
        var root = new Entity("Global");
        root.Add(new Cragspur.Game.Global { m_config = GameConfigLoader.Load(), m_previewConfig = GameConfigLoader.LoadPreview() });
        return root;
    }

    private static Entity BuildOptimize()
    {
        var root = new Entity(OptimizeManager.ObjectName);
        root.Add(new OptimizeManager());
        return root;
    }

    private static Entity BuildStyleManager()
    {
        var root = new Entity(UIRoot.StyleManagerObjectName);
        root.Add(new P_UIStyleManager { m_ColorConfigs = StyleTable.Configs() });
        return root;
    }
}
