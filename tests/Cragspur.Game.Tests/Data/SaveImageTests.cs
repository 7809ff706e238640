/*
 * Checks the conversion between live progress (GameData) and its saveable image
 * (GameDataSaveable), including the trip through a file. The usual path is Initialise, which
 * builds the image from a progress, then StoreGameDataToSaveable, which refreshes it, and
 * PopulateGameDataFromSaveable, which fills a progress again. Populated supplies a progress with
 * values unlike the defaults, so that a field lost on the way shows up. Other tests damage the
 * image's dictionaries by hand between those steps, to pin down which default or log message each
 * kind of damage leads to. The last test covers the culture-independent date text.
 */
namespace Cragspur.Game.Tests.Data;

public sealed class SaveImageTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Starts from a fresh progress, so the level, zone and collection tables already hold their
    /// rows, and then overwrites chosen fields. The indexed ids 100101, 1001 and 1001011 must
    /// therefore exist in the loaded tables.
    /// </summary>
    private GameData Populated()
    {
        var data = _game.FreshProgress();
        data.m_NumCredits = 1234;
        data.m_NumPermanentPickupsCollected = 9;
        // This value is set in order to be lost: the round trip expects the last played level not
        // to come back, unlike the last completed one on the next line.
        data.m_LastPlayedLevelId = "100102";
        data.m_LastCompletedLevelId = "100101";
        data.m_FirstShowHelicopter = false;
        data.m_CurrentCharId = "1000151";
        data.m_UnlockSkinData = "1000150,True;1000151,True";
        data.m_EventData = "xmas;collect,12;reward,2|easter;finish,True";
        data.m_DailyLandingTime = "20240301_true";
        data.m_DailyLoginNum = "3_true_20240301";
        data.m_UnlockedLevelElements = [LevelElementType.CollapsingSnow, LevelElementType.Rock];
        data.m_GameVersion = "1.3.0";
        var level = data.m_LevelDataDict!["100101"];
        level.m_Status = LevelStatus.Completed;
        // Slots 0 and 2 are taken and slot 1 is left, so the list reads "1_0_1" and a shift or a
        // reversed fill between neighbours would show.
        level.SetPickupCollected(0, true);
        level.SetPickupCollected(2, true);
        level.m_NumTimesCompletedLevel = 4;
        level.m_NumTimesFailed = 7;
        level.m_PreviousStarRating = 2;
        level.m_BestClimbMeters = 321;
        // Like the last played level, this time is not carried by the save; after reading it is 0
        // instead of 55.
        level.m_TimeTookToComplete = 55;
        data.m_Zones!["1001"].m_ShowComplete = true;
        data.m_Zones["1001"].m_LastCompleteMissionId = "2001";
        data.m_CollectionDataDict!["1001011"].m_Status = CollectionStatus.Picked;
        // Both missions are built from their saved text form, one with a whole last number and one
        // with the fraction 2.5, so the decimal has to survive the conversion in both directions.
        data.m_MissionData = new MissionData
        {
            m_ChallengeMission = [MissionData.MissionItemListFromString("2001,0,1,3,20,0")![0], MissionData.MissionItemListFromString("2003,1,2,5,5,2.5")![0]],
            m_LastCompleteActionTypes = [ActionType.GrabRock, ActionType.Time],
            m_TutorialMissionIndex = 2,
        };
        data.m_GadgetData = GadgetData.GetDefaultValue();
        data.m_GadgetData.gadgets![0].count = 3;
        data.m_GadgetData.gadgets[0].unlocked = true;
        data.m_GadgetData.gadgets[0].slotId = 1;
        data.m_GadgetData.gadgets[0].euqiped = true;
        data.m_DialogData = [1, 3];
        return data;
    }

    [Fact]
    public void A_populated_progress_survives_store_write_read_and_copy()
    {
        var data = Populated();
        var image = new GameDataSaveable();
        image.Initialise(data);
        // This store is needed after Initialise, because a new image starts its daily texts
        // afresh; without it the landing time would come back as "0_false" instead of
        // "20240301_true".
        image.StoreGameDataToSaveable(data);
        var path = SaveFile.PathIn(_game.Folder);
        Assert.True(SaveFile.TryWrite(path, image));

        var reading = SaveFile.Read(path, "1.3.0");
        Assert.Equal(SaveFileState.Loaded, reading.State);
        Assert.Equal(VersionType.Normal, reading.Version);
        // The target is an empty GameData, not a fresh progress, so whatever is found in it
        // afterwards was put there by the image or by a default.
        var back = new GameData();
        reading.Image!.PopulateGameDataFromSaveable(back);

        Assert.Equal(1234, back.m_NumCredits);
        Assert.Equal(9, back.m_NumPermanentPickupsCollected);
        Assert.Equal(string.Empty, back.m_LastPlayedLevelId);
        Assert.Equal("100101", back.m_LastCompletedLevelId);
        Assert.False(back.m_FirstShowHelicopter);
        Assert.Equal("1000151", back.m_CurrentCharId);
        Assert.Equal(data.m_UnlockHelicopterData, back.m_UnlockHelicopterData);
        Assert.Equal("1000150,True;1000151,True", back.m_UnlockSkinData);
        Assert.Equal(data.m_EventData, back.m_EventData);
        Assert.Equal("20240301_true", back.m_DailyLandingTime);
        Assert.Equal("3_true_20240301", back.m_DailyLoginNum);
        Assert.Equal(data.m_FirstOpenShopEveryDay, back.m_FirstOpenShopEveryDay);
        Assert.Equal([LevelElementType.CollapsingSnow, LevelElementType.Rock], back.m_UnlockedLevelElements);
        Assert.Equal("1.3.0", back.m_GameVersion);

        // The key sequences are compared in order, so levels must come back in the order in which
        // they were stored, not merely as the same set.
        Assert.Equal(data.m_LevelDataDict!.Keys, back.m_LevelDataDict!.Keys);
        foreach (var (id, original) in data.m_LevelDataDict)
        {
            var copy = back.m_LevelDataDict[id];
            Assert.Equal(original.m_Status, copy.m_Status);
            Assert.Equal(original.ReadCollectedList(), copy.ReadCollectedList());
            Assert.Equal(original.m_NumTimesFailed, copy.m_NumTimesFailed);
            Assert.Equal(original.m_PreviousStarRating, copy.m_PreviousStarRating);
        }
        var level = back.m_LevelDataDict["100101"];
        Assert.Equal("1_0_1", level.ReadCollectedList());
        // Completion count and best climb are kept (4 and 321), while the time of 55 is dropped
        // and reads 0.
        Assert.Equal((4, 321, 0), (level.m_NumTimesCompletedLevel, level.m_BestClimbMeters, level.m_TimeTookToComplete));
        Assert.Equal(string.Empty, level.m_ZoneId);

        Assert.Equal(data.m_Zones!.Keys, back.m_Zones!.Keys);
        var zone = back.m_Zones["1001"];
        Assert.Equal((ZoneStatus.Playable, true, true, "2001", EnviroType.Warm), (zone.m_Status, zone.m_ShowNews, zone.m_ShowComplete, zone.m_LastCompleteMissionId, zone.m_EnviroType));
        Assert.Equal(CollectionStatus.Picked, back.m_CollectionDataDict!["1001011"].m_Status);
        Assert.Equal(data.m_CollectionDataDict!.Keys, back.m_CollectionDataDict.Keys);

        // Missions are compared through their text form, which covers the fields that are saved
        // without needing equality on the mission objects.
        Assert.Equal(MissionData.MissionItemListToString(data.m_MissionData!.m_ChallengeMission), MissionData.MissionItemListToString(back.m_MissionData!.m_ChallengeMission));
        Assert.Equal(MissionStatus.Balanced, back.m_MissionData.m_ChallengeMission![1].Status);
        Assert.Equal([ActionType.GrabRock, ActionType.Time], back.m_MissionData.m_LastCompleteActionTypes);
        Assert.Equal(2, back.m_MissionData.m_TutorialMissionIndex);
        Assert.Equal(data.m_GadgetData!.GadgetItemListToString(), back.m_GadgetData!.GadgetItemListToString());
        Assert.Equal([1, 3], back.m_DialogData);
    }

    [Fact]
    public void A_new_image_starts_the_daily_texts_afresh_and_its_zones_grow_to_five_keys_at_the_first_store()
    {
        var data = Populated();
        var image = new GameDataSaveable();
        image.Initialise(data);
        // The source progress holds "20240301_true" and "3_true_20240301" at this point, so
        // Initialise demonstrably ignores its daily texts; only the store below brings them in.
        Assert.Equal("0_false", image._CoreVariablesDict!["m_KEY_DailyLandingTime"]);
        Assert.Equal("0_false_0", image._CoreVariablesDict["m_KEY_DailyLoginNum"]);
        // Initialise writes three keys per zone and the first store adds two more, so code that
        // reads a zone entry must cope with both shapes.
        Assert.Equal(3, image._ZoneDataDicts!["1001"].Count);

        // This id has no counterpart in the progress. The store must update the levels it knows
        // and leave such an entry standing rather than rebuild the dictionary.
        image._LevelDataDicts!.Add("999999", new OrderedDictionary<string, object?> { ["m_LevelId"] = "999999" });
        image.StoreGameDataToSaveable(data);
        Assert.Equal("20240301_true", image._CoreVariablesDict["m_KEY_DailyLandingTime"]);
        Assert.Equal(5, image._ZoneDataDicts["1001"].Count);
        Assert.True(image._LevelDataDicts.ContainsKey("999999"));
    }

    [Fact]
    public void Missing_and_odd_values_take_their_defaults()
    {
        var image = new GameDataSaveable();
        image.Initialise(_game.FreshProgress());
        var core = image._CoreVariablesDict!;
        // The text is split at underscores and each part read as a number: 2 gives Rock, 6 gives
        // Goat, and the unreadable x is dropped without spoiling the other two.
        core["m_UnlockedElements"] = "2_6_x";
        // The second half after the underscore is missing, so the whole text is replaced by
        // "0_false"; the readable day is not kept.
        core["m_KEY_DailyLandingTime"] = "20240301";
        core["m_NumCredits"] = "lots";
        core.Remove("m_FirstShowHelicopter");
        // A damaged value takes the default too, so the hero and the helicopter are still known.
        core["m_CurrentCharId"] = null;
        // A number where text is expected is converted, giving "1000", whereas the boolean on the
        // next line is rejected in favour of the table's default pattern.
        core["m_CurrrentHelicopterId"] = 1000;
        core["m_UnlockHelicopterData"] = true;
        // Null is a legitimate value for the event data and stays null, in contrast to the null
        // hero id above, which becomes "1000150".
        core["m_EventData"] = null;
        var level = image._LevelDataDicts!["100101"];
        level.Remove("m_PreviousStarRating");
        // Two entries meet a level with three pickup slots. The mismatch is logged and the list
        // discarded as a whole, so the result is "0_0_0" and not "1_1_0".
        level["m_PickupsCollected"] = "1_1";
        // 77 matches no level status, and the level falls back to Hidden.
        level["m_Status"] = 77;

        var back = new GameData();
        image.PopulateGameDataFromSaveable(back);

        Assert.Equal([LevelElementType.Rock, LevelElementType.Goat], back.m_UnlockedLevelElements);
        Assert.Equal("0_false", back.m_DailyLandingTime);
        Assert.Equal(0, back.m_NumCredits);
        Assert.True(back.m_FirstShowHelicopter);
        Assert.Equal("1000150", back.m_CurrentCharId);
        Assert.Equal("1000", back.m_CurrrentHelicopterId);
        Assert.Equal(_game.Config.helicopterConfig.GetSaveDataDefaultPattern(), back.m_UnlockHelicopterData);
        Assert.Null(back.m_EventData);
        Assert.Equal(0, back.m_LevelDataDict!["100101"].m_PreviousStarRating);
        Assert.Equal(LevelStatus.Hidden, back.m_LevelDataDict["100101"].m_Status);
        Assert.Equal("0_0_0", back.m_LevelDataDict["100101"].ReadCollectedList());
        Assert.True(_game.Logged(LogLevel.Warning, "This key: m_PreviousStarRating did not exist in level data dict: 100101"));
        Assert.True(_game.Logged(LogLevel.Warning, "Source pickup array from GameDataSaveable is of length: 2"));
        Assert.True(_game.Logged(LogLevel.Info, ">>>>> key: m_NumCredits"));
        Assert.Equal([LevelElementType.CollapsingSnow], GameDataSaveable.UnlockedLevelElementsFromString(string.Empty));
    }

    [Fact]
    public void A_record_saved_as_null_is_left_out_once_and_written_whole_at_the_next_store()
    {
        var fresh = _game.FreshProgress();
        var image = new GameDataSaveable();
        image.Initialise(fresh);
        // The key stays while its record is null, which is a different case from a missing key:
        // the reader has to skip the entry instead of reading fields from it.
        image._ZoneDataDicts!["1003"] = null!;
        image._CollectionDataDicts!["1001011"] = null!;
        image._LevelDataDicts!["100102"] = null!;

        var back = new GameData();
        image.PopulateGameDataFromSaveable(back);

        Assert.False(back.m_Zones!.ContainsKey("1003"));
        Assert.False(back.m_CollectionDataDict!.ContainsKey("1001011"));
        Assert.False(back.m_LevelDataDict!.ContainsKey("100102"));
        // An intact neighbour must still be loaded, so one empty record costs only itself.
        Assert.True(back.m_Zones.ContainsKey("1001"));
        Assert.True(_game.Logged(LogLevel.Error, "The saved zone entry 1003 is empty"));
        Assert.True(_game.Logged(LogLevel.Error, "The saved collection entry 1001011 is empty"));

        // The store comes from the fresh progress, which still has all three rows; "back" lacks
        // them and could not supply the records.
        image.StoreGameDataToSaveable(fresh);
        Assert.Equal("1003", image._ZoneDataDicts["1003"]["m_ZoneId"]);
        Assert.Equal("1001011", image._CollectionDataDicts["1001011"]["m_CollectionId"]);
        Assert.Equal("100102", image._LevelDataDicts["100102"]["m_LevelId"]);
    }

    [Fact]
    public void Replacing_the_missions_of_a_progress_disposes_the_old_ones()
    {
        var data = Populated();
        var image = new GameDataSaveable();
        image.Initialise(data);
        // The list has to be taken before populating, since afterwards the progress refers to
        // other missions and the old ones could no longer be reached through it.
        var old = data.m_MissionData!.m_ChallengeMission!;

        // Here the image fills the very progress it was built from, so there are live missions to
        // be replaced, unlike in the tests that populate an empty GameData.
        image.PopulateGameDataFromSaveable(data);

        Assert.All(old, m => Assert.False(m.m_available));
        Assert.All(data.m_MissionData!.m_ChallengeMission!, m => Assert.True(m.m_available));
    }

    /// <summary>
    /// The cultures differ in their usual date pattern, and ar-SA also uses a Hijri calendar by
    /// default, so even the year differs from the stored one.
    /// </summary>
    [Theory]
    [InlineData("tr-TR")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void Stored_days_read_the_same_under_any_culture(string name)
    {
        // Day 1 of month 2 stays a valid date when day and month are swapped, so a wrong reading
        // order would give 2 January and fail the comparison.
        var day = new DateTime(2027, 2, 1);
        // Taken before the culture changes, so it serves as the reference text for what is
        // produced under the other culture.
        var invariant = GameData.ShortDateText(day);
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(name);
            Assert.Equal(invariant, GameData.ShortDateText(day));
            Assert.True(GameData.TryParseShortDate(invariant, out var read));
            Assert.Equal(day, read);
            // A save written by an older build in this culture still reads.
            var older = day.ToString("d", System.Globalization.CultureInfo.CurrentCulture);
            Assert.True(GameData.TryParseShortDate(older, out var olderRead));
            Assert.Equal(day, olderRead);
        }
        finally
        {
            // Restored even when an assertion throws, because the culture would otherwise stay set
            // for code that runs later in the same context.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
