/*
 * Builds the strings that name sound events, and chooses which music track comes next. The FX
 * helpers join root, folder and key, and the effect properties recompute their path on each read
 * without keeping state. LevelMusic, MainMenuSimple and EndlessLevelMusic go through Next, which
 * moves a counter that MusicRotation holds for the current runtime. Reading one of them can
 * therefore use up a track, so a caller should read once and keep the result. P_AmbienceManager
 * plays the music paths, and Rescue plays some of the effects.
 */
namespace Cragspur.Game;

/// <summary>
/// The sound events the game shares, by name: effects under <see cref="FX"/>, music under <see cref="Music"/>. A path is
/// a root, a folder and the event's key. Three music lists rotate, so that consecutive levels get different tracks.
/// </summary>
public static class SFXLib
{
    /// <summary>Sound effect paths.</summary>
    public static class FX
    {
        /// <summary>
        /// The root and the folder constants end in a slash because the helpers add none between
        /// the parts.
        /// </summary>
        public const string K_FX_ROOT = "event:/FX/";

        private const string LevelFolder = "Level/";
        private const string GadgetsFolder = "Gadgets/";
        private const string UIFolder = "UI/";
        private const string EnviroFolder = "Enviro/";
        private const string SurvivorsFolder = "Survivors/";
        private const string FemaleFolder = "Female/";

        /// <summary>
        /// PathLevel("HeliFlying") gives event:/FX/Level/HeliFlying. The key is not checked, so a
        /// misspelt one yields a path all the same.
        /// </summary>
        public static string PathLevel(string key) => K_FX_ROOT + LevelFolder + key;

        public static string PathGadgets(string key) => K_FX_ROOT + GadgetsFolder + key;

        public static string PathUI(string key) => K_FX_ROOT + UIFolder + key;

        /// <summary>
        /// P_AmbienceManager spells out its ambience paths in full under this same folder, so a
        /// change to EnviroFolder does not reach them.
        /// </summary>
        public static string PathEnviro(string key) => K_FX_ROOT + EnviroFolder + key;

        /// <summary>Female voices live in their own folder; every other gender uses the survivors' folder itself.</summary>
        public static string PathSurvivors(string key, MemberGender gender) =>
            K_FX_ROOT + SurvivorsFolder + (gender == MemberGender.Female ? FemaleFolder : "") + key;

        public static string LevelFailed => PathLevel("LevelFailed");
        public static string HeliFlying => PathLevel("HeliFlying");
        public static string HeliHookGrabbingSurvivor => PathLevel("HeliHookGrabbingSurvivor");
        public static string GrabbedPickup => PathLevel("GrabbedPickup");
        public static string GrabbedPickupItem => PathLevel("GrabbedPickupItem");
        public static string NewsReportArrives => PathLevel("NewsReportArrives");

        public static string Gadgets_JetPackStart => PathGadgets("JetPackStart");
        public static string Gadgets_JetPackThruster => PathGadgets("JetPackThruster");
        public static string Gadgets_ExtraGripHookActivate => PathGadgets("ExtraGripHookActivate");
        public static string Gadgets_InflatableBallInflate => PathGadgets("InflatableBallInflate");
        public static string Gadgets_InflatableBallPop => PathGadgets("InflatableBallPop");
        public static string Gadgets_RepulsorActivate => PathGadgets("RepulsorActivate");
        public static string Gadgets_RadarBeep => PathGadgets("RadarBeep");

        public static string EquipGadget => PathUI("EquipGadget");
        public static string ActivateGadget => PathUI("ActivateGadget");
        public static string MissionFailed => PathUI("MissionFailed");
        public static string MissionComplete => PathUI("MissionComplete");
        public static string MissionTimerCountingUp => PathUI("MissionTimerCountingUp");
        public static string MissionStatusUpdate => PathUI("MissionStatusUpdate");
        public static string AwardCoins => PathUI("AwardCoins");
        public static string EntryPop => PathUI("EntryPop");
        public static string ButtonNormal => PathUI("Select");
        public static string ButtonCancel => PathUI("CloseButton");
        public static string UnlockNewLevel => PathUI("UnlockNewLevel");
        public static string DailyLoginEarnSingleCoin => PathUI("DailyLoginEarnSingleCoin");
        public static string OpenChest => PathUI("OpenChest");
        public static string NegativeTap => PathUI("NegativeTap");
        public static string AwardStarBonus => PathUI("AwardStarBonus");
        public static string PopInStar => PathUI("PopInStar");

        /// <summary>
        /// For Female this gives event:/FX/Survivors/Female/ShoutingForHelp; Male and Unknown both
        /// give event:/FX/Survivors/ShoutingForHelp.
        /// </summary>
        public static string Survivor_ShoutingForHelp(MemberGender gender) => PathSurvivors("ShoutingForHelp", gender);
        public static string Survivor_Panicking(MemberGender gender) => PathSurvivors("Panicking", gender);
        public static string Survivor_Rescued(MemberGender gender) => PathSurvivors("Rescued", gender);
        public static string Survivor_PulledUpByHeliHook(MemberGender gender) => PathSurvivors("PulledUpByHeliHook", gender);
        public static string Survivor_DialogueAppear(MemberGender gender) => PathSurvivors("DialogueAppear", gender);
        public static string Survivor_CrowdCheering => PathSurvivors("CrowdCheering", MemberGender.Male);
        public static string Survivor_Thanking => PathSurvivors("Thanking", MemberGender.Male);

        public static string RockHitsGround => PathEnviro("RockHitsGround");
        public static string FountainSpray => PathEnviro("FountainSpray");
    }

    /// <summary>Music paths, and the rotations through the level, endless and simple menu tracks.</summary>
    public static class Music
    {
        public const string K_MUSIC_ROOT = "event:/Music/";
        public const string K_MUSICDB_ROOT = "event:/MusicDB/";

        /// <summary>
        /// Next takes its limit from the array's length, so tracks can be added without other
        /// changes. The first entry is also FirstGamePlayMusic, so reordering changes what a first
        /// game plays.
        /// </summary>
        public static readonly string[] LevelMusics =
            [PathMusicDB("Gameplay_A"), PathMusicDB("Gameplay_B"), PathMusicDB("Gameplay_C")];

        public static readonly string[] EndlessLevelMusics =
            [PathMusicDB("Gameplay_EndlessMode_A"), PathMusicDB("Gameplay_EndlessMode_B"), PathMusicDB("Gameplay_EndlessMode_C")];

        public static readonly string[] MainMenuSimples =
            [PathMusicDB("Gameplay_Menu_Simple_A"), PathMusicDB("Gameplay_Menu_Simple_B")];

        public static string PathMusic(string key) => K_MUSIC_ROOT + key;

        public static string PathMusicDB(string key) => K_MUSICDB_ROOT + key;

        public static string StingerEnd1 => PathMusic("StingerEnd1");
        public static string EffectLowMystery => PathMusic("EffectLowMystery");
        public static string StingerCollectDailyLogin => PathMusic("StingerCollectDailyLogin");
        public static string FinishLevel => PathMusic("FinishLevel0");
        public static string MainMenu => PathMusicDB("Gameplay_Menu");

        /// <summary>The first level track, without moving the rotation.</summary>
        public static string FirstGamePlayMusic => LevelMusics[0];

        /// <summary>
        /// Each read moves the rotation. P_AmbienceManager reads this before it swaps in
        /// FirstGamePlayMusic, so a first normal level plays Gameplay_A with the index already at
        /// 1, and the next one gets Gameplay_B.
        /// </summary>
        public static string LevelMusic => Next(LevelMusics, ref Rotation.LevelMusicIndex);

        /// <summary>
        /// P_AmbienceManager reads this before deciding on MainMenu instead, so a visit that plays
        /// the full menu track still uses up a simple one.
        /// </summary>
        public static string MainMenuSimple => Next(MainMenuSimples, ref Rotation.MainMenuSimplesIndex);

        /// <summary>The Chinese New Year track during that event when asked for an event level; otherwise the next endless track.</summary>
        public static string EndlessLevelMusic(bool isEvent)
        {
            // The event track bypasses Next and leaves the endless rotation where it stands. A
            // missing EventConfig or another event fails the pattern and falls through to the
            // rotation.
            if (isEvent && Global.EventConfig?.GetCurrentEvent() is { m_type: EventConfig.EventType.ChineseNewYear })
                return PathMusicDB("Gameplay_EndlessMode_CNY");
            return Next(EndlessLevelMusics, ref Rotation.EndlessLevelMusicIndex);
        }

        /// <summary>
        /// Read without a HasCurrent check, so rotating tracks may be asked for only while a
        /// runtime is current; the fixed paths need none.
        /// </summary>
        private static MusicRotation Rotation => Runtime.Current.GetSystem<MusicRotation>();

        /// <summary>
        /// The index is a reference to a MusicRotation field, so the increment lasts beyond the
        /// call. The list must not be empty.
        /// </summary>
        private static string Next(string[] list, ref int index)
        {
            // The wrap happens on the way in: with three tracks the reads use 0, 1 and 2, which
            // leaves 3 stored, and the fourth read turns that back to 0.
            if (index >= list.Length)
                index = 0;
            return list[index++];
        }
    }

    /// <summary>
    /// Where each rotation stands. It belongs to the running game, so every run starts each rotation at its first
    /// track and moves it for the rest of that run; nothing ever turns it back.
    /// </summary>
    private sealed class MusicRotation : RuntimeSystem
    {
        /// <summary>
        /// Between reads each index lies from 0 up to and including its list's length; only Next
        /// changes it.
        /// </summary>
        public int LevelMusicIndex;
        public int EndlessLevelMusicIndex;
        public int MainMenuSimplesIndex;
    }
}
