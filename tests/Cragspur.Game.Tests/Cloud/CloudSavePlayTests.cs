using System.Text;
using System.Text.Json.Nodes;

namespace Cragspur.Game.Tests.Cloud;

/// <summary>
/// The cloud copy across real starts of the game on one home folder: what is uploaded at quit, what a missing save
/// gets back, and which copy wins when both exist. A set-up writes the save and the stand-in's cloud record directly.
/// </summary>
public sealed class CloudSavePlayTests : IDisposable
{
    private const string CloudKey = "Cragspur_CloudSave";
    private const int Completed = 3;
    private const int Playable = 2;
    private const int LocalCredits = 500;
    private const int CloudCredits = 900;
    private const int LocalLevelsDone = 2;

    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-cloud-").FullName;

    private string SavePath => Path.Combine(_home, "data", "SaveData.dat");

    private string CloudPath => Path.Combine(_home, "services", "cloud.json");

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private HarnessResult Play(string script) => HarnessApi.Play(script, "--home", _home, "--seed", "1");

    private static JsonObject Decode(string base64) => JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(base64)))!.AsObject();

    private static string Encode(JsonNode node) => Convert.ToBase64String(Encoding.UTF8.GetBytes(node.ToJsonString()));

    private JsonObject ReadSave() => Decode(File.ReadAllText(SavePath));

    private void WriteSave(JsonObject image) => File.WriteAllText(SavePath, Encode(image));

    private JsonObject ReadRecord() => Decode(JsonNode.Parse(File.ReadAllText(CloudPath))![CloudKey]!.GetValue<string>());

    private void WriteCloudValue(string value) => File.WriteAllText(CloudPath, new JsonObject { [CloudKey] = value }.ToJsonString());

    /// <summary>A first start: the save, the stand-in's files and a first upload exist afterwards; the tutorial version.</summary>
    private string FirstStart()
    {
        var run = Play("""
            until TopDisplay 10
            get TutorialManager.Instance.K_TUTORIAL_VERSION
            """);
        Assert.True(run.ExitCode == 0, run.ToString());
        return run.Values.Single().GetString()!;
    }

    /// <summary>The image with its first levels completed, the next one playable, and the coin balance given.</summary>
    private static JsonObject WithProgress(JsonObject image, int levelsDone, int credits)
    {
        var copy = image.DeepClone().AsObject();
        var levels = copy["_LevelDataDicts"]!.AsObject().Select(p => p.Value!.AsObject()).ToList();
        for (int i = 0; i < levelsDone; i++)
        {
            levels[i]["m_Status"] = Completed;
            levels[i]["m_NumTimesCompletedLevel"] = 1;
        }
        if (levelsDone < levels.Count)
            levels[levelsDone]["m_Status"] = Playable;
        var core = copy["_CoreVariablesDict"]!.AsObject();
        core["m_NumCredits"] = credits;
        core["m_LastCompletedLevelId"] = levels[levelsDone - 1]["m_LevelId"]!.GetValue<string>();
        return copy;
    }

    /// <summary>The unlocked-level score of an image: a playable level counts 1, a completed one 2.</summary>
    private static int Score(JsonObject image) => image["_LevelDataDicts"]!.AsObject()
        .Sum(p => p.Value!["m_Status"]!.GetValue<int>() switch { Playable => 1, Completed => 2, _ => 0 });

    private static int[] Statuses(JsonObject image) =>
        image["_LevelDataDicts"]!.AsObject().Select(p => p.Value!["m_Status"]!.GetValue<int>()).ToArray();

    private static int Credits(JsonObject image) => image["_CoreVariablesDict"]!["m_NumCredits"]!.GetValue<int>();

    private static JsonObject Record(JsonObject image, string tutorial) => new()
    {
        ["m_lastCompleteLevel"] = image["_CoreVariablesDict"]!["m_LastCompletedLevelId"]!.GetValue<string>(),
        ["m_unlockedLevelCount"] = Score(image),
        ["m_totalPickupsCount"] = 0,
        ["m_credits"] = Credits(image),
        ["m_createTimestamp"] = 1_700_000_000,
        ["m_tutorialData"] = tutorial,
        ["m_gameDataSaveable"] = image,
    };

    private string StoredTutorialText() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(_home, "preferences.json")))!["string"]?["tutorial_save_data"]?.GetValue<string>() ?? string.Empty;

    [Fact]
    public void Progress_uploaded_at_quit_comes_back_after_the_save_is_deleted()
    {
        FirstStart();
        var further = WithProgress(ReadSave(), LocalLevelsDone, 0);
        WriteSave(further);

        // Coins changed just before quitting, with no save asked for: the upload at quit carries them in its figures
        // and its image alike, both taken from the progress as it stands.
        var played = Play("""
            until TopDisplay 10
            set P_GameManager.Instance.m_GameData.m_NumCredits 1240
            """);
        Assert.True(played.ExitCode == 0, played.ToString());
        var record = ReadRecord();
        var uploaded = record["m_gameDataSaveable"]!.AsObject();
        Assert.Equal(Score(further), record["m_unlockedLevelCount"]!.GetValue<int>());
        Assert.Equal(1240, record["m_credits"]!.GetValue<int>());
        Assert.Equal(1240, Credits(uploaded));
        Assert.Equal(Statuses(further), Statuses(uploaded));

        File.Delete(SavePath);
        var restored = Play("""
            until TopDisplay 10
            expect P_GameManager.Instance.m_GameData.m_NumCredits 1240
            expect P_GameManager.Instance.m_GameData.m_LastCompletedLevelId 100102
            call P_GameManager.Instance.SaveAllDataRequest
            wait 1
            """);
        Assert.True(restored.ExitCode == 0, restored.ToString());
        Assert.Equal(Statuses(further), Statuses(ReadSave()));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(LocalLevelsDone, false)]
    [InlineData(3, true)]
    public void Only_a_cloud_copy_further_on_replaces_the_local_save(int cloudLevelsDone, bool replaces)
    {
        string version = FirstStart();
        var fresh = ReadSave();
        var local = WithProgress(fresh, LocalLevelsDone, LocalCredits);
        var cloud = WithProgress(fresh, cloudLevelsDone, CloudCredits);
        WriteSave(local);
        // The local tutorial text is empty, which alone must not let a copy that is not further on win.
        string tutorial = version + ":900001_900002:0";
        WriteCloudValue(Encode(Record(cloud, tutorial)));

        var run = Play($"""
            until TopDisplay 10
            expect P_GameManager.Instance.m_GameData.m_NumCredits {(replaces ? CloudCredits : LocalCredits)}
            call P_GameManager.Instance.SaveAllDataRequest
            wait 1
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(Statuses(replaces ? cloud : local), Statuses(ReadSave()));
        Assert.Equal(tutorial, StoredTutorialText());
        // At quit the local progress goes up only over a copy it has passed.
        bool uploaded = Score(local) > Score(cloud);
        Assert.Equal(uploaded ? LocalCredits : CloudCredits, ReadRecord()["m_credits"]!.GetValue<int>());
    }

    public static TheoryData<string> Damages => ["garbage", "cut off", "bad version stamp", "no level map", "damaged file"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_cloud_copy_is_ignored_and_the_local_save_goes_up_in_its_place(string damage)
    {
        FirstStart();
        var fresh = ReadSave();
        var local = WithProgress(fresh, LocalLevelsDone, LocalCredits);
        WriteSave(local);
        // Each damaged copy would be further on than the local save if it were read.
        var better = WithProgress(fresh, 3, CloudCredits);
        var record = Record(better, string.Empty);
        switch (damage)
        {
            case "garbage":
                WriteCloudValue("not a cloud copy ###");
                break;
            case "cut off":
                string json = record.ToJsonString();
                WriteCloudValue(Convert.ToBase64String(Encoding.UTF8.GetBytes(json[..(json.Length / 2)])));
                break;
            case "bad version stamp":
                better["_CoreVariablesDict"]!["m_CurrrentGameVersionData"] = "one.three.x";
                WriteCloudValue(Encode(record));
                break;
            case "no level map":
                better.Remove("_LevelDataDicts");
                WriteCloudValue(Encode(record));
                break;
            default:
                File.WriteAllText(CloudPath, "{ \"Cragspur_CloudSave\": ");
                break;
        }

        var run = Play($"""
            until TopDisplay 10
            expect P_GameManager.Instance.m_GameData.m_NumCredits {LocalCredits}
            call P_GameManager.Instance.SaveAllDataRequest
            wait 1
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(Statuses(local), Statuses(ReadSave()));
        var now = ReadRecord();
        Assert.Equal(Score(local), now["m_unlockedLevelCount"]!.GetValue<int>());
        Assert.Equal(LocalCredits, now["m_credits"]!.GetValue<int>());
    }
}
