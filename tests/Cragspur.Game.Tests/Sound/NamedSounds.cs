/*
 * Holds the hand-kept list of sound event paths and event parameters against which the sound
 * library is tested. Folders groups keys under a folder root, and All joins the two into full
 * paths whenever it is enumerated. SoundLibraryTests compares All with the registered events in
 * both directions, so adding, renaming or removing an event means changing this list and the
 * library together. Parameters is checked by looking up each path and searching the parameters its
 * description declares, so a path named there has to be a registered event as well.
 */
namespace Cragspur.Game.Tests.Sound;

/// <summary>
/// Every sound event path the game's code names, by folder: written out here from the code's own texts and builders
/// (folder roots joined to keys, the character folders, the survivors' female folder, the music rotations), so the
/// library can be held to it.
/// </summary>
internal static class NamedSounds
{
    /// <summary>
    /// Each folder ends in a slash because All adds the key straight after it: "event:/FX/UI/" and
    /// "Select" give "event:/FX/UI/Select". The same key under two folders makes two separate
    /// events, as "Rescued" does under Survivors and Survivors/Female. The Female, Pigman and Lily
    /// folders list just the keys that have a sound there; "Thanking", for one, exists under
    /// Survivors alone. A key typed twice in one folder goes unnoticed, since the library test
    /// collects the paths into a set.
    /// </summary>
    private static readonly (string Folder, string[] Keys)[] Folders =
    [
        ("event:/FX/Level/", ["LevelFailed", "HeliFlying", "HeliHookGrabbingSurvivor", "GrabbedPickup", "GrabbedPickupItem",
            "NewsReportArrives", "Fireworks"]),
        ("event:/FX/Gadgets/", ["JetPackStart", "JetPackThruster", "ExtraGripHookActivate", "InflatableBallInflate",
            "InflatableBallPop", "RepulsorActivate", "RadarBeep", "FreezeAppear", "FreezePop"]),
        ("event:/FX/UI/", ["EquipGadget", "ActivateGadget", "MissionFailed", "MissionComplete", "MissionTimerCountingUp",
            "MissionStatusUpdate", "AwardCoins", "EntryPop", "SpendCoins", "WinCoins", "Select", "CloseButton", "UnlockNewLevel",
            "DailyLoginEarnSingleCoin", "OpenChest", "NegativeTap", "AwardStarBonus", "AwardStarGotAllThree", "PopInStar",
            "PopInStarGrey", "EarnPoints", "DailyLoginChest_1", "DailyLoginChest_2", "ChestUpgrade_1", "ChestUpgrade_2",
            "ChestUpgrade_3", "ChestUpgrade_4", "ChestUpgrade_5"]),
        ("event:/FX/Survivors/", ["ShoutingForHelp", "Panicking", "Rescued", "PulledUpByHeliHook", "DialogueAppear",
            "CrowdCheering", "Thanking"]),
        ("event:/FX/Survivors/Female/", ["ShoutingForHelp", "Panicking", "Rescued", "PulledUpByHeliHook", "DialogueAppear"]),
        ("event:/FX/Enviro/", ["RockHitsGround", "RockHitsGroundLarge", "RockPulledOut", "ObjectHitsGround", "ObjectOnLava",
            "ObjectOnWaterfall", "MountainAmbienceWarm", "MountainAmbienceCool", "MountainAmbienceSand",
            "MountainAmbienceVolcano", "MountainAmbienceFirst", "MountainAmbienceFrozen", "MountainAmbienceEaster", "MountainAmbienceWaterfall", "AvalanchePreRumble", "AvalancheSnowFalling",
            "BoulderRolls", "DynamiteExplodes", "DynamiteFizzes", "FountainSpray", "GrabDynamite", "GrabHardIce",
            "GrabHardIceJelly", "GrabIcicle", "GrabLivingThing", "GrabLooseRock", "GrabSnow", "IciclePulledOut",
            "IcicleShatter", "SnowPanelComesOffBig", "SnowPanelComesOffSmall", "SnowPanelConnect", "SnowPanelCrack"]),
        ("event:/FX/Goat/", ["Idle", "Dazed", "Falls", "Dies", "Grappled", "Burnt", "Kicked", "GetBackUpright",
            "FallOutLevel", "Kick", "Angry"]),
        ("event:/FX/Cat/", ["Idle", "Dazed", "Falls", "Dies", "Grappled", "Burnt", "Kicked", "GetBackUpright",
            "FallOutLevel", "Jumps"]),
        ("event:/FX/Character/", ["Dazed", "HitWall", "HitWallGrunt", "LeptOnByCat", "PlayerFallingOut", "PlayerKicked",
            "PlayerOnLava", "StrugglingWithCat", "RetractingGrapple", "ShootingOutGrapple", "Swinging", "LevelFinished"]),
        ("event:/FX/Character/Female/", ["HitWallGrunt", "LeptOnByCat", "PlayerFallingOut", "PlayerKicked", "PlayerOnLava",
            "StrugglingWithCat", "LevelFinished"]),
        ("event:/FX/Character/Pigman/", ["HitWallGrunt", "PlayerFallingOut", "LevelFinished"]),
        ("event:/FX/Character/Lily/", ["LevelFinished"]),
        ("event:/Music/", ["EffectLowMystery", "StingerEnd1", "StingerCollectDailyLogin", "FinishLevel0"]),
        ("event:/MusicDB/", ["Gameplay_Menu", "Gameplay_Menu_Simple_A", "Gameplay_Menu_Simple_B", "Gameplay_A", "Gameplay_B",
            "Gameplay_C", "Gameplay_EndlessMode_A", "Gameplay_EndlessMode_B", "Gameplay_EndlessMode_C",
            "Gameplay_EndlessMode_CNY"]),
    ];

    /// <summary>The parameters the code sets on events, which those events must declare.</summary>
    public static readonly (string Path, string Parameter)[] Parameters =
    [
        ("event:/FX/Enviro/ObjectHitsGround", "velocity"),
        ("event:/FX/Enviro/RockHitsGround", "velocity"),
        ("event:/FX/Enviro/RockHitsGroundLarge", "velocity"),
        ("event:/FX/Character/HitWall", "velocity"),
        ("event:/FX/Character/HitWallGrunt", "velocity"),
        ("event:/FX/Character/Female/HitWallGrunt", "velocity"),
        ("event:/FX/Character/Pigman/HitWallGrunt", "velocity"),
        ("event:/FX/Character/Swinging", "velocity"),
        ("event:/FX/Goat/Kicked", "velocity"),
        ("event:/FX/Cat/Kicked", "velocity"),
        ("event:/FX/Level/HeliFlying", "stop"),
        ("event:/FX/UI/AwardCoins", "stop"),
        ("event:/FX/UI/SpendCoins", "stop"),
        ("event:/FX/UI/WinCoins", "stop"),
        ("event:/FX/Level/Fireworks", "volume"),
        ("event:/FX/Enviro/ObjectOnLava", "hot"),
        ("event:/FX/Gadgets/RadarBeep", "distance"),
    ];

    /// <summary>
    /// The query is lazy, so each enumeration builds the strings again, in the order of Folders and
    /// then of the keys within a folder. Repeats are not removed here; a caller that needs fast
    /// lookups or distinct paths makes its own set, as SoundLibraryTests does with ordinal
    /// comparison, under which "select" and "Select" would differ.
    /// </summary>
    public static IEnumerable<string> All => Folders.SelectMany(f => f.Keys.Select(k => f.Folder + k));
}
