namespace Cragspur.Game.Tests.Debug;

/// <summary>The services' demo scenes, played through the harness against the local stand-in.</summary>
[Collection(PlayedCollection.Prefix + nameof(DemoSceneTests))]
public sealed class DemoSceneTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-demo-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void The_entry_refuses_its_functions_and_an_empty_key_until_set_up_and_escape_leads_back_from_a_scene()
    {
        var run = HarnessApi.Demo("""
            wait 0.5
            tap Demo_7
            wait 0.5
            get DemoPanel.LogText.Value
            expect SceneManager.ActiveScene.Name VantuDemo
            """, "--home", _home);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("has not been initialized", run.Values.Single().GetString());

        var second = HarnessApi.Demo("""
            wait 0.5
            tap Demo_0
            wait 0.3
            get DemoPanel.LogText.Value
            tap "Button Ok"
            wait 0.3
            tap Demo_1
            wait 0.3
            expect SceneManager.ActiveScene.Name VantuDemo
            tap "Button Ok"
            wait 0.3
            key k
            key e
            key y
            tap Demo_0
            wait 0.3
            until-gone Demo_0 2
            until-gone AppKeyField 2
            tap Demo_7
            wait 0.3
            get DemoPanel.LogText.Value
            tap Demo_1
            wait 0.5
            expect SceneManager.ActiveScene.Name AccountScene
            tap Demo_1
            wait 0.5
            get DemoPanel.LogText.Value
            key Escape
            wait 0.5
            expect SceneManager.ActiveScene.Name VantuDemo
            key q
            tap Demo_9
            wait 0.3
            get DemoPanel.LogText.Value
            """, "--home", _home);
        Assert.True(second.ExitCode == 0, second.ToString());
        var logs = second.Values.Select(v => v.GetString()!).ToArray();
        Assert.Contains("Vantu AppKey can not be empty", logs[0]);
        Assert.Contains("device: local-", logs[1]);
        Assert.Contains("[vantu-games-sdk] login success, {", logs[2]);
        Assert.DoesNotContain("token", logs[2], StringComparison.OrdinalIgnoreCase);
        Assert.EndsWith("\nq: ", logs[3]);
    }
}
