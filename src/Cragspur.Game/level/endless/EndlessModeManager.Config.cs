/*
 * Holds what the manager reads from the scene's EndlessLevelSettings and answers questions about
 * it. TakeOverSettings has to run first: VerifyScenes and CheckAllElementsUnlocked do nothing
 * while their data is null. The sets, stages and base configuration are shared with the settings
 * object, not copied, so filtering names or changing switches here changes them there too.
 * Materials are loaded on first request, by environment, and kept in the public fields.
 */
namespace Cragspur.Game;

/// <summary>The endless manager's configuration: the settings it takes over, the element switches and the materials.</summary>
public sealed partial class EndlessModeManager
{
    private const string MaterialFolder = "Materials/";
    private const string DefaultMaterialPrefix = "Materials/Default";

    public EndlessBaseConfig? m_EndlessBaseConfig;
    public EndlessLevelSet[]? m_EndlessLevelDifficultySets;
    public EndlessStage[]? m_EndlessLevelStages;
    public bool m_SkipGeneratingSecondaryColourForOptimisation = true;
    public Material? m_CollapsingGrappleablePanelMaterial;
    public Material? m_CollapsingGrappleableBlockMaterial;
    public Material? m_SnowSurfaceHardIce;
    public Material? m_RockBackWallMaterial;
    public Material? m_RockBlockagesMaterial;

    private EndlessLevelSettings? _settings;

    public EndlessBaseConfig? GetCurrentEndlessBaseConfig() => m_EndlessBaseConfig;

    /// <summary>
    /// Warm is the answer while there is no base configuration, and it then also decides the
    /// material names below.
    /// </summary>
    public EnviroType GetEnviroType() => m_EndlessBaseConfig is { } config ? config.m_EnviroType : EnviroType.Warm;

    /// <summary>
    /// False without a base configuration as well as with the switch off.
    /// </summary>
    public bool AreAvalanchesAllowed() => m_EndlessBaseConfig is { m_AllowAvalanches: true };

    public bool GenerateSecondaryMeshColourForBackwall() => !m_SkipGeneratingSecondaryColourForOptimisation;

    /// <summary>
    /// Goes to the settings object because the cursors into the shuffled lists live there.
    /// </summary>
    public Template? GetTemplateForItemPickup(CollectItemType itemType) =>
        _settings != null ? _settings.GetTemplateForItemPickup(itemType) : null;

    public Material? GetCollapsingGrappleablePanelMaterial() => EnvironmentMaterial(ref m_CollapsingGrappleablePanelMaterial, PolyMesh.K_SUFFIX_PANEL);

    public Material? GetCollapsingGrappleableBlockMaterial() => EnvironmentMaterial(ref m_CollapsingGrappleableBlockMaterial, PolyMesh.K_SUFFIX_BLOCK);

    public Material? GetSnowSurfaceHardIce() => EnvironmentMaterial(ref m_SnowSurfaceHardIce, PolyMesh.K_SUFFIX_HARD_ICE);

    public Material? GetRockBackWallMaterial() => EnvironmentMaterial(ref m_RockBackWallMaterial, PolyMesh.K_SUFFIX_BACK_WALL);

    public Material? GetRockBlockagesMaterial() => EnvironmentMaterial(ref m_RockBlockagesMaterial, PolyMesh.K_SUFFIX_BLOCKAGES);

    /// <summary>The environment's material for a mesh settings suffix, by the suffix the polygon meshes name.</summary>
    public Material? GetMaterialForSuffix(string suffix) => suffix switch
    {
        PolyMesh.K_SUFFIX_PANEL => GetCollapsingGrappleablePanelMaterial(),
        PolyMesh.K_SUFFIX_BLOCK => GetCollapsingGrappleableBlockMaterial(),
        PolyMesh.K_SUFFIX_HARD_ICE => GetSnowSurfaceHardIce(),
        PolyMesh.K_SUFFIX_BACK_WALL => GetRockBackWallMaterial(),
        PolyMesh.K_SUFFIX_BLOCKAGES => GetRockBlockagesMaterial(),
        _ => null,
    };

    /// <summary>
    /// The ref lets each getter fill its own field. Warm, for example, looks for Materials/Warm
    /// plus the suffix, then Materials/Default plus the suffix. A material once found is returned
    /// without another look at the environment, so asking before the configuration is in place can
    /// fix the Warm one. If neither load finds one, the next call tries again.
    /// </summary>
    private Material? EnvironmentMaterial(ref Material? cached, string suffix)
    {
        if (cached is not null)
            return cached;
        cached = Resources.Load<Material>(MaterialFolder + GetEnviroType() + suffix) ?? Resources.Load<Material>(DefaultMaterialPrefix + suffix);
        return cached;
    }

    /// <summary>Takes the sets, stages and base configuration over from the scene's endless settings.</summary>
    private void TakeOverSettings()
    {
        _settings = Entity.FindObjectOfType<EndlessLevelSettings>(true);
        if (_settings == null)
        {
            Log.Error("No EndlessLevelSettings object exists in scene - cannot read in endless level data");
            return;
        }
        Log.Info("Getting data from endless level settings ......");
        m_EndlessLevelDifficultySets = _settings.GetEndlessLevelDifficultySets();
        m_EndlessLevelStages = _settings.GetEndlessLevelStages();
        m_EndlessBaseConfig = _settings.GetEndlessBaseConfig();
        if (m_EndlessLevelDifficultySets is null)
            Log.Warning("Endless level settings hold no difficulty sets");
        if (m_EndlessLevelStages is null)
            Log.Warning("Endless level settings hold no stages");
        if (m_EndlessBaseConfig is null)
            Log.Warning("Endless level settings hold no base configuration");
        // The start piece is hung under m_BottomOfMountain, when both exist, so that it moves with
        // that object.
        var start = _settings.GetMountainStartPiece();
        if (start != null && m_BottomOfMountain != null)
            start.Transform.SetParent(m_BottomOfMountain.Transform);
    }

    /// <summary>Drops the sub-level names the game cannot load and shuffles each set.</summary>
    private void VerifyScenes()
    {
        if (m_EndlessLevelDifficultySets is null)
            return;
        for (int j = 0; j < m_EndlessLevelDifficultySets.Length; j++)
        {
            var set = m_EndlessLevelDifficultySets[j];
            var kept = new List<string>(set.m_LevelNames.Length);
            // The logged i is the name's place in the array before this set is filtered and
            // shuffled.
            for (int i = 0; i < set.m_LevelNames.Length; i++)
            {
                string name = set.m_LevelNames[i];
                if (SceneManager.CanLoad(name))
                    kept.Add(name);
                else
                    Log.Error("Verifying endless scenes. Scene does not exist: " + name + ", index: " + i + ", from difficulty set " + j);
            }
            // A set can end up empty here, so code that picks from it must check the length.
            set.m_LevelNames = kept.ToArray();
            Util.Shuffle(set.m_LevelNames);
        }
    }

    /// <summary>Narrows the base configuration's switches to the elements the player has met.</summary>
    public void CheckAllElementsUnlocked()
    {
        if (m_EndlessBaseConfig is not { } c)
            return;
        c.m_AllowCollapsingRocks = Check(c.m_AllowCollapsingRocks, LevelElementType.Rock);
        c.m_AllowStalactites = Check(c.m_AllowStalactites, LevelElementType.Stalactite);
        c.m_AllowLava = Check(c.m_AllowLava, LevelElementType.LavaPatch);
        // Avalanches are tied to dynamite: they stay allowed only if that element is unlocked.
        c.m_AllowAvalanches = Check(c.m_AllowAvalanches, LevelElementType.Dynamite);
        // Check can turn a switch off but not on, so goats the designer left out stay out in
        // normal play even when the player has unlocked them.
        c.m_SpawnGoats = Check(c.m_SpawnGoats, LevelElementType.Goat);
        c.m_SpawnDynamite = Check(c.m_SpawnDynamite, LevelElementType.Dynamite);
        c.m_SpawnCats = Check(c.m_SpawnCats, LevelElementType.Mountaincat);
        c.m_SpawnWaterfalls = Check(c.m_SpawnWaterfalls, LevelElementType.Waterfall);
        c.m_AllowCollapsingRocks = true;
        // Test mode overrides the results above and turns these switches on, also those the
        // designer left off.
        if (P_GameManager.m_RunningInEditorTestMode)
        {
            c.m_AllowCollapsingRocks = c.m_AllowStalactites = c.m_AllowLava = c.m_AllowAvalanches = true;
            c.m_SpawnGoats = c.m_SpawnDynamite = c.m_SpawnCats = c.m_SpawnWaterfalls = true;
        }
    }

    /// <summary>
    /// Decides in order: an off switch stays off, an element the current level's row has unlocked
    /// from the start stays on, and otherwise the game data decides. With goats switched on but
    /// unlocked in neither place, the result is false.
    /// </summary>
    private static bool Check(bool on, LevelElementType element)
    {
        if (!on)
            return false;
        if (LevelManager.CurrentLevelData?.Config() is { } row && row.IsElementInitialUnlocked(element))
            return true;
        if (GameDataOwner.Current is { m_GameDataInitialised: true } && GameDataOwner.CurrentGameData is { } data)
            return data.IsElementUnlocked(element);
        // Reached only with the switch on: without initialised game data the designer's choice
        // stands.
        return on;
    }
}
