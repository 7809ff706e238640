/*
 * Checks that SafeFile replaces a file as a whole, and that a failed write leaves neither a
 * changed target nor a temporary file.
 */
namespace Cragspur.Engine.Tests.Storage;

public sealed class SafeFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_write_replaces_the_whole_file_and_a_failed_one_leaves_nothing_behind()
    {
        var path = _folder.File("save/slot.dat");
        SafeFile.WriteAllText(path, "a long first version of the save");
        // The second text is shorter on purpose: overwriting in place without cutting the file
        // would leave the tail of the first.
        SafeFile.WriteAllText(path, "short");
        Assert.Equal("short", File.ReadAllText(path));

        // A folder where the file should go makes the rename fail after the temporary file was written.
        var blocked = _folder.File("blocked");
        Directory.CreateDirectory(blocked);
        Assert.ThrowsAny<IOException>(() => SafeFile.WriteAllText(blocked, "lost"));

        Assert.True(Directory.Exists(blocked));
        Assert.Equal(["slot.dat"], Directory.GetFiles(_folder.File("save")).Select(Path.GetFileName));
        // Matching by prefix also finds a temporary file named after its target.
        Assert.Equal([blocked], Directory.GetFileSystemEntries(_folder.Path).Where(p => p.StartsWith(blocked, StringComparison.Ordinal)));
    }
}
