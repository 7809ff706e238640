/*
 * Checks that DataFile reads JSON into plain classes strictly, and that its errors lead a designer
 * to the right place. Tests write a file into a temporary folder, read it as Hold, and look at the
 * fields or at the DataFileException. The folder also collects log lines that contain its path,
 * which is how the logging of TryRead is seen.
 */
namespace Cragspur.Engine.Tests.Storage;

public sealed class DataFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public enum Surface { Rock, Ice }

    public sealed class Hold
    {
        public string m_Id = "";
        public int Height;
        public Surface Surface;
        public List<float> Route = new();
    }

    [Fact]
    public void A_good_file_reads_fields_and_enums_by_name_and_writes_back()
    {
        var path = _folder.File("hold.json");
        // The comment and the trailing comma are not standard JSON, but the reader has to accept
        // both.
        File.WriteAllText(path, """
            {
              // designers leave notes
              "m_Id": "1001",
              "Height": 12,
              "Surface": "Ice",
              "Route": [0.5, 1.25],
            }
            """);
        var hold = DataFile.Read<Hold>(path);
        Assert.Equal(("1001", 12, Surface.Ice), (hold.m_Id, hold.Height, hold.Surface));
        Assert.Equal(new[] { 0.5f, 1.25f }, hold.Route);

        DataFile.Write(path, hold);
        Assert.Equal(Surface.Ice, DataFile.Read<Hold>(path).Surface);
        Assert.Contains("\"Ice\"", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("{\n  \"m_Id\": \"a\",\n  \"Height\": \"tall\"\n}", 3, "$.Height")]
    [InlineData("{\n  \"m_Id\": \"a\"\n  \"Height\": 2\n}", 3, null)]
    [InlineData("{\n  \"m_Id\": \"a\",\n  \"Hieght\": 2\n}", 3, "Hieght")]
    [InlineData("{\n  \"Height\": 1,\n  \"Height\": 2\n}", 3, "Height")]
    [InlineData("{\n  \"Surface\": \"Lava\"\n}", 2, "$.Surface")]
    [InlineData("{\n  \"Route\": [1, 2,\n    \"x\"]\n}", 3, "$.Route[2]")]
    public void A_malformed_file_is_one_line_naming_file_line_and_key(string json, int line, string? key)
    {
        var path = _folder.File("level.json");
        File.WriteAllText(path, json);

        var error = Assert.Throws<DataFileException>(() => DataFile.Read<Hold>(path));
        Assert.Equal(path, error.File);
        Assert.Equal(line, error.Line);
        if (key is not null)
            Assert.Contains(key, error.Message);
        Assert.StartsWith($"{path}:{line}: ", error.Message);
        Assert.DoesNotContain('\n', error.Message);

        Assert.False(DataFile.TryRead<Hold>(path, out _));
        // Read threw the same error earlier, yet there is a single entry, so Read only throws and
        // TryRead does the logging.
        var logged = Assert.Single(_folder.Entries);
        Assert.Equal((LogLevel.Error, error.Message), (logged.Level, logged.Message));
    }

    [Fact]
    public void A_missing_file_is_reported_with_its_name()
    {
        var path = _folder.File("absent.json");
        var error = Assert.Throws<DataFileException>(() => DataFile.Read<Hold>(path));
        Assert.StartsWith(path, error.Message);
    }
}
