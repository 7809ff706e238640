/*
 * Turns a checked endless base file into a scene. The geometry first goes through the ordinary
 * level builder as a LevelFile, and what that builder made is then looked up by name among the
 * scene's roots, so the level has to be built first. A single manager object then receives the
 * settings, the spawner and the mode manager, wired to its child entities and to templates loaded
 * by path.
 */
namespace Cragspur.Assets;

/// <summary>
/// Builds an endless base scene: a level scene of the mountain's foot (no summit flag) with, at the origin, the
/// endless manager, its spawner and the endless settings taken from the file; the foot of the mountain whose anchor
/// the first sub-level stands on; and the marker of the best height. The sky follows the climb upwards.
/// </summary>
public static class EndlessBaseBuilder
{
    public const string ManagerName = "EndlessModeManager";
    public const string BottomName = "BottomOfMountain";
    public const string AnchorName = "BottomOfMountainAnchor";
    public const string BestLineName = "BestLine";

    /// <summary>How much of the camera's climb the sky's pieces follow, so the backdrop never runs out.</summary>
    private const float BackdropFollowY = 0.97f;

    /// <summary>
    /// Expects a file that passed EndlessFiles.ParseBase, because the helpers below index its
    /// arrays without checking lengths. The scene must be the one the new entities join, or the
    /// lookups by root name find nothing.
    /// </summary>
    public static void Build(EndlessBaseFile file, Scene scene)
    {
        var level = new LevelFile
        {
            id = file.id,
            zone = file.zone,
            start = file.start,
            bounds = file.bounds,
            outlines = file.outlines,
            objects = file.objects,
            route = file.route,
        };
        var levelManager = LevelSceneBuilder.Build(level);
        // EndlessScenes registers the endless templates before any endless scene, so this path is
        // known by the time a base is built.
        levelManager.m_Template_PickupItem = Resources.LoadTemplate(EndlessTemplates.PickupItemPath);

        // When either name is missing, the backdrop just goes without parallax. Otherwise it keeps
        // its sideways place and climbs with the camera: at camera height 100 it stands 97 above
        // its home, so it sinks only 3 in view.
        var backdrop = Root(scene, Backdrop.RootName)?.FindChild(Backdrop.MountainsName);
        if (backdrop != null)
            backdrop.Add(new BackdropParallax { Follow = 0f, FollowY = BackdropFollowY });

        var managerObject = new Entity(ManagerName);
        var bottom = new Entity(BottomName, managerObject);
        var anchor = new Entity(AnchorName, bottom);
        var bestLine = new Entity(BestLineName, managerObject);
        var startPiece = Root(scene, LevelSceneBuilder.MountainName);

        // Sets and stages keep the file's order, since each stage step picks its set by index into
        // the array of sets.
        managerObject.Add(new EndlessLevelSettings
        {
            m_MountainStartPieceRootObject = startPiece,
            m_EndlessBaseConfig = Config(file),
            m_EndlessLevelDifficultySets = file.sets.Select(names => new EndlessLevelSet { m_LevelNames = names.ToArray() }).ToArray(),
            m_EndlessLevelStages = file.stages.Select(Stage).ToArray(),
        });
        managerObject.Add(new EndlessSpawnerManager
        {
            m_Template_Goat = Resources.LoadTemplate(CreatureTemplates.GoatPath),
            m_Template_Cat = Resources.LoadTemplate(CreatureTemplates.MountainCatPath),
            m_Template_Dynamite = Resources.LoadTemplate(HazardTemplates.DynamitePath),
            m_Template_Waterfall = Resources.LoadTemplate(EndlessTemplates.WaterfallPath),
        });
        managerObject.Add(new EndlessModeManager
        {
            m_BottomOfMountain = bottom,
            m_BottomOfMountainAnchor = anchor.Transform,
            m_BestLine = bestLine.Transform,
        });
    }

    private static Entity? Root(Scene scene, string name) => scene.Roots.FirstOrDefault(r => r.Name == name);

    /// <summary>
    /// ParseBase has ensured that pickupSkip is [min, max] in order. Enum.Parse is case-sensitive
    /// and throws on an unknown environment name, which stops the build.
    /// </summary>
    private static EndlessBaseConfig Config(EndlessBaseFile file) => new()
    {
        m_NumSpawnPointsToSkipBeforeSpawningPickupMin = file.pickupSkip[0],
        m_NumSpawnPointsToSkipBeforeSpawningPickupMax = file.pickupSkip[1],
        m_SpawnGoats = file.spawnGoats,
        m_SpawnCats = file.spawnCats,
        m_SpawnDynamite = file.spawnDynamite,
        m_SpawnWaterfalls = file.spawnWaterfalls,
        m_AllowCollapsingRocks = file.allowRocks,
        m_AllowStalactites = file.allowIcicles,
        m_AllowLava = file.allowLava,
        m_AllowAvalanches = file.allowAvalanches,
        m_EnviroType = Enum.Parse<EnviroType>(file.enviro),
    };

    /// <summary>
    /// A step [1, 3] asks for three sub-levels from the second set. ParseBase has checked that the
    /// set exists and that the last stage has a step with a count above 0.
    /// </summary>
    private static EndlessStage Stage(EndlessStageFile s) => new()
    {
        m_NumHazardsToSpawnPerSubsceneMin = s.hazards[0],
        m_NumHazardsToSpawnPerSubsceneMax = s.hazards[1],
        m_ChanceOfPickupSpawnedValueLow = s.pickupWeights[0],
        m_ChanceOfPickupSpawnedValueMedium = s.pickupWeights[1],
        m_ChanceOfPickupSpawnedValueHigh = s.pickupWeights[2],
        m_EndlessLevelConfigs = s.steps.Select(step => new EndlessLevelConfig { m_SetToSpawnFromIndex = step[0], m_NumLevelsToSpawn = step[1] }).ToArray(),
    };
}
