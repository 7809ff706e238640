namespace Cragspur.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class StandInSettingsTests : ServicesFixture
{
    private static string Param(string key, string fallback) => VantuKelUtils.StringParams(key, fallback);

    /// <summary>
    /// Three kinds of damage: text that is no JSON, valid JSON whose root is a list instead of an
    /// object, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void A_damaged_settings_file_gives_defaults_and_a_log_line_and_everything_still_answers(string damaged)
    {
        WriteSettings(damaged);
        Assert.Equal("caller's default", Param("ad_interstitial_switch", "caller's default"));
        Assert.Contains(Logged, line => line.Contains("settings.json could not be read", StringComparison.Ordinal));

        var recorder = new Entity("Receiver").AddComponent<MessageRecorder>();
        NativeBridge.Open(VantuKelNative.UserCenter)!.CallStatic("login", 0, string.Empty, "Receiver", nameof(MessageRecorder.Receive));
        Tick();
        Assert.Single(recorder.Messages);
        // The damaged file must stay as it was, since writing the defaults over it would lose a
        // player's edits for the sake of one typing mistake.
        Assert.Equal(damaged, File.ReadAllText(ServicesFile("settings.json")));
    }

    [Fact]
    public void A_missing_settings_file_is_written_with_the_defaults_for_editing()
    {
        // This read is what creates the file, so it has to come before the check that the file
        // exists.
        Assert.Equal("x", Param("anything", "x"));
        Assert.True(File.Exists(ServicesFile("settings.json")));
        Assert.Contains(Logged, line => line.Contains("no settings.json", StringComparison.Ordinal));
    }

    [Fact]
    public void Online_parameters_are_read_again_when_the_file_changes_and_an_absent_key_gives_the_callers_default()
    {
        WriteSettings("{\"online_parameters\":{\"xmas_switch\":\"off\"}}");
        Assert.Equal("off", Param("xmas_switch", "d"));
        Assert.Equal("d", Param("xmas_start", "d"));
        // Rewritten with no restart and no tick in between, so the next read must notice the
        // change by itself. The start key, absent a moment ago and answered with the default, now
        // gives its value.
        WriteSettings("{\"online_parameters\":{\"xmas_switch\":\"on\",\"xmas_start\":\"2026-3-1 00:00:00\"}}");
        Assert.Equal("on", Param("xmas_switch", "d"));
        Assert.Equal("2026-3-1 00:00:00", Param("xmas_start", "d"));
    }
}
