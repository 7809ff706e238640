/*
 * Checks how a save file is written, read back and sorted into Missing, Loaded, Newer or
 * Unreadable, and how its version stamp is judged against the app's. Most tests put a real file
 * into the fixture's folder through WriteImage, read it by the same path, and then look at both
 * the verdict and what is left on disk. xUnit builds a new instance for each case, so each one
 * starts with its own fixture.
 */
namespace Cragspur.Game.Tests.Data;

public sealed class SaveFileTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private string Path => SaveFile.PathIn(_game.Folder);

    /// <summary>
    /// A null stamp removes the version key altogether, while a text stamp is stored as given, even
    /// a malformed one. The image goes to the live path, so callers have a save in place as well as
    /// its bytes.
    /// </summary>
    private byte[] WriteImage(string? stamp, bool withZones = true)
    {
        var image = new GameDataSaveable();
        image.Initialise(_game.FreshProgress());
        if (stamp is null)
            image._CoreVariablesDict!.Remove(GameDataSaveable.KeyVersion);
        else
            image._CoreVariablesDict![GameDataSaveable.KeyVersion] = stamp;
        if (!withZones)
            image._ZoneDataDicts = null;
        Assert.True(SaveFile.TryWrite(Path, image));
        return File.ReadAllBytes(Path);
    }

    public static TheoryData<string> Unreadable => new() { "empty", "garbage", "cut off", "bad stamp", "numbers stamp", "no zones", "not an image" };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_save_is_kept_under_another_name(string kind)
    {
        byte[] content = kind switch
        {
            "empty" => [],
            "garbage" => "@@@ not a save @@@"u8.ToArray(),
            "cut off" => WriteImage("1.3.0")[..600],
            "bad stamp" => WriteImage("1.x.0"),
            "numbers stamp" => WriteImage("1.3"),
            "no zones" => WriteImage("1.3.0", withZones: false),
            _ => System.Text.Encoding.ASCII.GetBytes(Util.ToBase64String("""{"a":1}""")),
        };
        // Some kinds have already written a complete save here through WriteImage, so the chosen
        // bytes must replace it before the read.
        File.WriteAllBytes(Path, content);

        var reading = SaveFile.Read(Path, "1.3.0");

        Assert.Equal(SaveFileState.Unreadable, reading.State);
        Assert.Null(reading.Image);
        Assert.False(File.Exists(Path));
        Assert.Equal(content, File.ReadAllBytes(reading.SetAsidePath!));
    }

    [Fact]
    public void A_newer_save_is_recognised_first_and_left_untouched()
    {
        // Without zones this image would be Unreadable at stamp 1.3.0, so the answer Newer proves
        // that the stamp is judged before the content.
        var bytes = WriteImage("1.3.5", withZones: false);

        var reading = SaveFile.Read(Path, "1.3.0");

        Assert.Equal((SaveFileState.Newer, "1.3.5", VersionType.Updata), (reading.State, reading.SavedVersion, reading.Version));
        Assert.Equal(bytes, File.ReadAllBytes(Path));
        Assert.Single(Directory.GetFiles(_game.Folder));
    }

    [Theory]
    [InlineData("1.2.7", "1.3.0", VersionType.compatibility)]
    [InlineData(null, "1.3.0", VersionType.compatibility)]
    [InlineData("", "1.3.0", VersionType.compatibility)]
    [InlineData("1.3.0", "1.3.0", VersionType.Normal)]
    [InlineData("1.3.1", "1.3.2", VersionType.Normal)]
    [InlineData("0.9.9", "1.3.0", VersionType.compatibility)]
    public void A_readable_save_carries_what_its_stamp_asks_of_the_load(string? stamp, string app, VersionType expected)
    {
        WriteImage(stamp);
        var reading = SaveFile.Read(Path, app);
        Assert.Equal(SaveFileState.Loaded, reading.State);
        Assert.Equal(expected, reading.Version);
    }

    [Theory]
    [InlineData("1.3.3", "1.3.2", VersionType.Updata)]
    [InlineData("1.4.0", "1.3.9", VersionType.Updata)]
    [InlineData("2.0.0", "1.9.9", VersionType.Updata)]
    [InlineData("1.3.0.7", "1.3.0", VersionType.Normal)]
    public void Versions_compare_as_major_minor_patch(string save, string app, VersionType expected) =>
        Assert.Equal(expected, SaveVersion.Judge(save, app));

    [Fact]
    public void A_missing_file_is_a_fresh_start_and_a_failed_write_keeps_the_old_file()
    {
        Assert.Equal(SaveFileState.Missing, SaveFile.Read(Path, "1.3.0").State);
        var bytes = WriteImage("1.3.0");
        // A directory occupying the .tmp name makes the write fail while the real save stays in
        // reach.
        Directory.CreateDirectory(Path + ".tmp");

        Assert.False(SaveFile.TryWrite(Path, new GameDataSaveable()));

        Assert.Equal(bytes, File.ReadAllBytes(Path));
        Assert.True(_game.Logged(LogLevel.Error, "could not be written"));
    }
}
