/*
 * Checks the static Application calls against a runtime built on a temporary folder. Those calls
 * take no runtime, so the constructor must have made one before a test uses them. xUnit builds the
 * class anew for each test case, so a quit request or a replaced opener does not carry over.
 */
namespace Cragspur.Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    private readonly Cragspur.Engine.Tests.Storage.TempFolder _folder = new();
    private readonly Runtime _runtime;

    public ApplicationTests() => _runtime = _folder.NewRuntime();

    public void Dispose()
    {
        // The runtime goes first, because its data folder lies inside the folder deleted next.
        _runtime.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=1", false)]
    [InlineData("example.org", false)]
    [InlineData("mailto:help@example.com", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        Assert.Equal(opened, Application.IsWebAddress(url));
        var seen = new List<Uri>();
        // The opener is swapped for a list, so no browser starts and a refused address shows as an
        // empty list.
        _runtime.GetSystem<ApplicationState>().UrlOpener = seen.Add;
        Assert.Equal(opened, Application.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, seen.Count);
    }

    [Fact]
    public void Folders_version_platform_and_quit_come_from_the_runtime()
    {
        Assert.Equal(Path.Combine(_folder.Path, "data"), Application.PersistentDataPath);
        Assert.True(Directory.Exists(Application.PersistentDataPath));
        Assert.Matches(@"^\d+\.\d+\.\d+$", Application.Version);
        Assert.Equal(RuntimePlatform.Android, Application.Platform);

        Assert.False(_runtime.QuitRequested);
        Application.Quit();
        Assert.True(_runtime.QuitRequested);
    }
}
