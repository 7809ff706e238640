/*
 * Checks that Preferences survive from one start to the next and that a damaged file costs no more
 * than its values. Each new runtime on the same folder stands for another start of the game, and
 * the static Preferences calls then work on that runtime. Values reach the file through Save, a
 * quit or a pause, and a later runtime reads them back. The log lines that TempFolder collects
 * show whether anything was reported.
 */
using System.Globalization;

namespace Cragspur.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_round_trip_through_the_file_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes 0.25 as 0,25, so a number formatted with the current culture would show up
        // in the file.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using (var runtime = _folder.NewRuntime())
            {
                Preferences.SetFloat("SoundVolume", 0.25f);
                Preferences.SetInt("PowerSaving", 1);
                Preferences.SetString("Language", "zh-CN");
                Preferences.SetInt("Gone", 3);
                // Removed before the save, so the key must be missing in the next start as well.
                Preferences.DeleteKey("Gone");
                Preferences.Save();
            }
            var text = File.ReadAllText(_folder.File(PreferenceStore.FileName));
            Assert.Contains("0.25", text);
            Assert.DoesNotContain("0,25", text);

            using (var runtime = _folder.NewRuntime())
            {
                Assert.Equal(0.25f, Preferences.GetFloat("SoundVolume", 1f));
                Assert.Equal(1, Preferences.GetInt("PowerSaving"));
                Assert.Equal("zh-CN", Preferences.GetString("Language"));
                Assert.False(Preferences.HasKey("Gone"));
                // A key read as another kind than it was stored gives the fallback, as a missing key does.
                Assert.Equal(7, Preferences.GetInt("SoundVolume", 7));
                Assert.Equal("x", Preferences.GetString("Missing", "x"));
                // The deletion is saved too, or the third start would find Language again.
                Preferences.DeleteAll();
                Preferences.Save();
            }
            using (var runtime = _folder.NewRuntime())
                Assert.False(Preferences.HasKey("Language"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        // A sound file is read and written without a word in the log.
        Assert.Empty(_folder.Entries);
    }

    /// <summary>
    /// In order: text cut short, a list at the top, a section that is no object, a fraction among
    /// the integers, text among the floats, one key under two kinds, and an unknown section. One
    /// bad entry condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("{\"int\": {\"a\": 1,")]
    [InlineData("[1, 2]")]
    [InlineData("{\"int\": 4}")]
    [InlineData("{\"int\": {\"a\": 1.5}}")]
    [InlineData("{\"float\": {\"a\": \"loud\"}}")]
    [InlineData("{\"int\": {\"a\": 1}, \"string\": {\"a\": \"b\"}}")]
    [InlineData("{\"colour\": {\"a\": 1}}")]
    public void A_damaged_file_is_set_aside_and_defaults_are_used(string damaged)
    {
        var path = _folder.File(PreferenceStore.FileName);
        File.WriteAllText(path, damaged);

        using (var runtime = _folder.NewRuntime())
        {
            Assert.Equal(1f, Preferences.GetFloat("a", 1f));
            Assert.False(Preferences.HasKey("a"));
            // The store stays usable after the damage: this save makes a new file under the usual
            // name, while the damaged text keeps its content under another.
            Preferences.SetInt("fresh", 2);
            Preferences.Save();
        }

        var aside = Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".damaged-*");
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(aside)));
        var warning = Assert.Single(_folder.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("set aside", warning.Message);
        using (var runtime = _folder.NewRuntime())
            Assert.Equal(2, Preferences.GetInt("fresh"));
    }

    [Fact]
    public void A_text_that_is_not_utf8_counts_as_damage()
    {
        var path = _folder.File(PreferenceStore.FileName);
        // In UTF-8 the byte 0x82 can only continue a longer sequence, and after a plain e there is
        // none. The JSON around it is well formed, so a decoder that quietly puts in a replacement
        // character would let the file pass.
        byte[] damaged = [.. "{\"string\": {\"Language\": \"e"u8, 0x82, .. "n\"}}"u8];
        File.WriteAllBytes(path, damaged);

        using (var runtime = _folder.NewRuntime())
            Assert.False(Preferences.HasKey("Language"));

        var aside = Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".damaged-*");
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(aside)));
        Assert.Equal(LogLevel.Warning, Assert.Single(_folder.Entries).Level);
    }

    [Fact]
    public void A_quit_writes_after_the_quit_callbacks_and_a_kill_writes_nothing()
    {
        var runtime = _folder.NewRuntime();
        Preferences.SetInt("Launches", 1);
        // Save is not called here, so 5 is on disk only if the quit writes after its callbacks
        // have run.
        Application.Quitting += () => Preferences.SetInt("SavedAtQuit", 5);
        runtime.Quit();

        var killed = _folder.NewRuntime();
        Assert.Equal(1, Preferences.GetInt("Launches"));
        Assert.Equal(5, Preferences.GetInt("SavedAtQuit"));
        Preferences.SetInt("Launches", 2);
        // Disposing without a quit stands for the kill: the 2 set just before is lost, and the
        // next start still reads 1.
        killed.Dispose();

        using (_folder.NewRuntime())
            Assert.Equal(1, Preferences.GetInt("Launches"));
    }

    [Fact]
    public void Going_to_the_background_writes_after_the_pause_callbacks()
    {
        using var runtime = _folder.NewRuntime();
        Application.PauseChanged += paused => Preferences.SetInt("WasPaused", paused ? 1 : 0);
        runtime.GetSystem<ApplicationState>().SetPaused(true);

        // The first runtime is still alive and nothing called Save, so the value can only come
        // from a file written while pausing.
        using var other = _folder.NewRuntime();
        Assert.Equal(1, Preferences.GetInt("WasPaused"));
    }
}
