namespace Cragspur.Game.Tests.Services;

/// <summary>
/// The cloud copy of the progress, played through the real game and the local stand-in on a home of each test's own:
/// what one install uploads comes back to an install that lost its file, and never overwrites better local progress.
/// </summary>
[Collection(PlayedCollection.Prefix + nameof(CloudSavePlayTests))]
public sealed class CloudSavePlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-cloud-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private string SaveFile => Path.Combine(_home, "data", "SaveData.dat");

    private string CloudFile => Path.Combine(_home, "services", "cloud.json");

    private HarnessResult Play(string script) => HarnessApi.Play(script, "--home", _home);

    private const string ToTheMap = """
        until TopDisplay 20
        until-gone TitleScreen 15
        wait 2
        """;

    [Fact]
    public void Progress_uploaded_at_the_map_returns_to_an_install_that_lost_its_save()
    {
        var first = Play(ToTheMap + """

            set P_GameManager.Instance.m_GameData.m_NumCredits 4321
            call P_GameManager.Instance.SaveAllDataRequest
            wait 2
            progress 100103
            until TopDisplay 20
            until-gone TitleScreen 15
            wait 2
            """);
        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.True(File.Exists(CloudFile), "nothing was uploaded");

        File.Delete(SaveFile);
        var second = Play(ToTheMap + """

            expect P_GameManager.Instance.m_GameData.m_NumCredits 4321
            expect P_GameManager.Instance.m_GameData.m_LevelDataDict.100102.m_Status Completed
            """);
        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.True(File.Exists(SaveFile), "the returned progress was not saved locally");
    }

    [Fact]
    public void A_worse_cloud_copy_never_replaces_better_local_progress()
    {
        var first = Play(ToTheMap + """

            set P_GameManager.Instance.m_GameData.m_NumCredits 100
            call P_GameManager.Instance.SaveAllDataRequest
            wait 2
            restart
            until TopDisplay 20
            wait 2
            """);
        Assert.True(first.ExitCode == 0, first.ToString());
        string uploaded = File.ReadAllText(CloudFile);

        // The local progress moves on past the cloud's: levels completed, which raises its score.
        var second = Play(ToTheMap + """

            set P_GameManager.Instance.m_GameData.m_NumCredits 900
            progress 100103
            until TopDisplay 20
            wait 2
            """);
        Assert.True(second.ExitCode == 0, second.ToString());

        // Put the older copy back in the cloud, as another device that uploaded earlier would have left it.
        File.WriteAllText(CloudFile, uploaded);
        var third = Play(ToTheMap + """

            expect P_GameManager.Instance.m_GameData.m_LevelDataDict.100102.m_Status Completed
            """);
        Assert.True(third.ExitCode == 0, third.ToString());
    }

    [Fact]
    public void A_cloud_copy_that_lacks_its_texts_lets_a_new_install_start()
    {
        var first = Play(ToTheMap + """

            call P_GameManager.Instance.SaveAllDataRequest
            wait 2
            """);
        Assert.True(first.ExitCode == 0, first.ToString());

        // The copy as a damaged upload would leave it: no tutorial text, no last level, and a score of 0.
        var cloud = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(CloudFile))!.AsObject();
        var record = System.Text.Json.Nodes.JsonNode.Parse(Convert.FromBase64String(cloud["Cragspur_CloudSave"]!.GetValue<string>()))!.AsObject();
        record["m_tutorialData"] = null;
        record["m_lastCompleteLevel"] = null;
        record["m_unlockedLevelCount"] = 0;
        cloud["Cragspur_CloudSave"] = Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(record.ToJsonString()));
        File.WriteAllText(CloudFile, cloud.ToJsonString());
        Directory.Delete(Path.Combine(_home, "data"), recursive: true);

        var second = Play(ToTheMap + """

            expect P_GameManager.Instance.m_GameData.m_LevelDataDict.100101.m_Status Playable
            """);
        Assert.True(second.ExitCode == 0, second.ToString());
    }
}
