/*
 * Collects fixed strings, and one number, in a static class with no state or behaviour of its own.
 * They are compile-time constants, so the compiler copies each value into the code that uses it,
 * and a separately built assembly keeps the old value until it is rebuilt. Some values stand for
 * "none" where a scene, level or zone name would otherwise go, which lets callers compare plain
 * strings instead of testing for null.
 */
namespace Cragspur.Game;

/// <summary>Names the game looks objects, preferences and configurations up by.</summary>
public static class Constants
{
    public const string m_CollisionMain = "Collision_Main";
    public const string m_CollisionDead = "Collision_Dead";
    public const string m_CollisionTrigger = "Collision_Trigger";
    public const string m_CollisionBackground3D = "Collision_Background3D";
    public const string m_CollisionEnvironment2D = "Collision_Env2D";
    public const string m_CollisionEnvironment3D = "Collision_Env3D";
    public const string m_PolyMeshMainMesh = "PolySprite_Mesh";
    public const string m_PolyMesh3DColliderMesh = "PolyMesh3DCollider_Mesh";
    public const string m_NoPreviousScene = "NoPreviousScene";
    public const string m_NoNextLevel = "NoNextLevel";
    public const string m_NoSceneFound = "NoScene";
    /// <summary>
    /// Util.m_LastLevelLoaded starts with this value, and Util tells "nothing loaded yet" by
    /// comparing against it. A real scene must therefore not be named "NoLevel", or loading from it
    /// would look like the first load.
    /// </summary>
    public const string m_NoPreviouslyLoadedScene = "NoLevel";
    public const string m_NoPreviouslyPlayedLevel = "NoPlayedLevel";
    public const string m_NoPreviouslyUnlockedLevel = "NoUnlockedLevel";
    public const string m_NoPreviouslyUnlockedZone = "NoUnlockedZone";
    public const string m_NoCurrentZone = "NoZone";
    /// <summary>
    /// A preference is found by the exact key text, so changing one of these four keys leaves
    /// values stored under the old key unread.
    /// </summary>
    public const string m_PrefsKeySoundVolume = "SoundVolume";
    public const string m_PrefsKeyMusicVolume = "MusicVolume";
    public const string m_PrefsKeyPowerSaving = "PowerSaving";
    public const string m_PrefsKeyLanguage = "Language";
    public const string m_DefaultLanguageCode = "en-US";
    public const string m_ScrollRectViewport = "Viewport";
    public const string m_ScrollRectMapZone = "MapZone";
    public const string m_MapScrollRect = "MapScrollRect";
    public const string m_MainCanvas = "MainCanvas";
    public const string m_UICamera = "UICamera";
    public const string m_AnimationStateNoMotion = "NoMotion";
    /// <summary>
    /// The leading slash suits plain joining to a directory string. Path.Combine would take the
    /// value as a rooted path and drop the directory.
    /// </summary>
    public const string m_SaveDataFileName = "/SaveData.dat";
    public const string m_EndlessLevelPrefix = "EL_";
    /// <summary>
    /// Util.EditorLevelConfigItem tests for the shorter "EB", so scene names with this prefix count
    /// as endless there, while names starting with "EL_" do not.
    /// </summary>
    public const string m_EndlessBaseLevelPrefix = "EB_";
    public const string m_EndlessSingleSceneTestName = "SingleSceneTest";
    public const string m_MeshConfig_First_RockBackWall = "First_LayerBack_RockBackWall";
    public const string m_MeshConfig_Warm_RockBackWall = "Warm_LayerBack_RockBackWall";
    /// <summary>
    /// This value has no theme prefix, and the Lava one below starts with "Volcano", so a value
    /// cannot be built from the constant's name.
    /// </summary>
    public const string m_MeshConfig_Cool_RockBackWall = "LayerBack_RockBackWall";
    public const string m_MeshConfig_Sand_RockBackWall = "Sand_LayerBack_RockBackWall";
    public const string m_MeshConfig_Lava_RockBackWall = "Volcano_LayerBack_RockBackWall";
    public const string m_MeshConfig_CNY_RockBackWall = "CNY_LayerBack_RockBackWall";
    public const string m_MeshConfig_Frozen_RockBackWall = "Frozen_LayerBack_RockBackWall";
    public const string m_MeshConfig_Easter_RockBackWall = "Easter_LayerBack_RockBackWall";
    public const string m_MeshConfig_Olympics_RockBackWall = "Olympics_LayerBack_RockBackWall";
    public const string m_MeshConfig_Halloween_RockBackWall = "Halloween_LayerBack_RockBackWall";
    public const string m_MeshConfig_Dynamic_CollapsingGrappleablePanel = "Dynamic_CollapsingGrappleablePanel";
    public const string m_MeshConfig_Dynamic_CollapsingGrappleableBlock = "Dynamic_CollapsingGrappleableBlock";
    public const string m_MeshConfig_Dynamic_RockBackWall = "Dynamic_LayerBack_RockBackWall";
    public const string m_MeshConfig_Dynamic_RockBlockages = "Dynamic_LayerFront_RockBlockages";
    public const string m_ColonBetweenSentence = ": ";
    public const string m_MissionDescPrefix = "Mission_Desc_";
    public const float m_DoubleClickTime = 0.25f;

    // Term keys and term parameters that code fills in.
    public const string m_LKEY_LevelIntro_ObjectiveCompleteLevelInTimeLimit = "LevelIntro_ObjectiveCompleteLevelInTimeLimit";
    public const string m_LKEY_LevelIntro_ObjectiveReachTopUnderInjuryLimit = "LevelIntro_ObjectiveReachTopUnderInjuryLimit";
    public const string m_LKEY_MainMenu_Dialogue_NeedMoreCoins = "MainMenu_Dialogue_NeedMoreCoins";
    public const string m_LOC_Param_Time = "TIME";
    public const string m_LOC_Param_NumInjuries = "NUM_INJURIES";
    public const string m_LOC_Param_NumCoins = "NUM_COINS";
    public const string m_LOC_Param_StageNum = "STAGE_NUM";
}
