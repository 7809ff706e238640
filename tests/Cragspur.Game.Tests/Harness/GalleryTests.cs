using System.Text.Json.Nodes;

namespace Cragspur.Game.Tests.Harness;

/// <summary>
/// The gallery without a window: it switches the seasons on in the home, sets it up as a player's, starts again and
/// writes every sound and picture, and says which templates it could only draw in a window.
/// </summary>
[Collection(PlayedCollection.Prefix + nameof(GalleryTests))]
public sealed class GalleryTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-gallery-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void The_seasons_are_switched_on_beside_what_the_home_held_and_every_sound_and_picture_is_written()
    {
        // What the home's services already hold stays beside the seasons the gallery switches on.
        string services = Path.Combine(_home, "services");
        Directory.CreateDirectory(services);
        File.WriteAllText(Path.Combine(services, "settings.json"), """{ "online_parameters": { "mission_replace_switch": "off" }, "kept": 7 }""");
        string folder = Path.Combine(_home, "out");

        var run = HarnessApi.Run("gallery", folder, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(services, "settings.json")))!;
        Assert.Equal(7, settings["kept"]!.GetValue<int>());
        var parameters = settings["online_parameters"]!;
        Assert.Equal("off", parameters["mission_replace_switch"]!.GetValue<string>());
        // Each season runs on the simulated day of a headless run and on today's, which a window keeps: a season not
        // yet begun shows its event screen with Go switched off.
        foreach (string season in new[] { "sprint_festival", "spring_event", "summer_festival", "xmas", "easter", "olympics" })
        {
            Assert.Equal("on", parameters[season + "_switch"]!.GetValue<string>());
            var start = DateTime.Parse(parameters[season + "_start"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture);
            var end = DateTime.Parse(parameters[season + "_end"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture);
            foreach (var day in new[] { DateTime.Now, Session.SimulatedEpoch.DateTime })
                Assert.InRange(day, start, end);
        }

        var sounds = run.Lines.Where(l => l.TryGetProperty("sound", out _)).ToList();
        Assert.NotEmpty(sounds);
        Assert.All(sounds, s =>
        {
            Assert.True(File.Exists(s.GetProperty("file").GetString()), s.GetRawText());
            Assert.False(s.GetProperty("silent").GetBoolean(), s.GetRawText());
        });
        var pictures = run.Lines.Where(l => l.TryGetProperty("picture", out _)).ToList();
        Assert.Contains(pictures, p => p.GetProperty("picture").GetString()!.StartsWith("Textures/Tips/", StringComparison.Ordinal));
        Assert.All(pictures, p => Assert.True(File.Exists(p.GetProperty("file").GetString()), p.GetRawText()));
        var skipped = run.Lines.Where(l => l.TryGetProperty("group", out _)).Select(l => l.GetProperty("group").GetString()).ToList();
        Assert.Equal(["screens", "models", "members", "items"], skipped);
    }
}
