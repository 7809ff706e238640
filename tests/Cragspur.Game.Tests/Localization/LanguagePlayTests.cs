namespace Cragspur.Game.Tests.Localization;

/// <summary>The language buttons of the settings, played in the real game on a home folder of each test's own.</summary>
[Collection(PlayedCollection.Prefix + nameof(LanguagePlayTests))]
public sealed class LanguagePlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-language-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private const string OpenSettings = """
        progress 100101
        until TopDisplay 15
        until-gone TitleScreen 10
        wait 1
        tap Button_Settings
        wait 1
        texts
        tap ButtonLanguage
        wait 1
        texts
        """;

    /// <summary>The texts that each <c>texts</c> line of the run read, in order.</summary>
    private static List<string[]> Texts(HarnessResult run) => run.Lines
        .Where(l => l.TryGetProperty("texts", out _))
        .Select(l => l.GetProperty("texts").EnumerateArray().Select(t => t.GetString()!).ToArray())
        .ToList();

    [Fact]
    public void Choosing_a_language_redraws_the_settings_at_once_and_the_choice_holds_after_a_restart()
    {
        var run = HarnessApi.Play(OpenSettings + """

            tap Language_es
            wait 0.5
            texts
            expect Terms.CurrentLanguageCode es
            restart
            until TopDisplay 15
            until-gone TitleScreen 10
            wait 1
            expect Terms.CurrentLanguageCode es
            expect P_GameManager.CurrentLanguageCode es
            texts
            tap Button_Settings
            wait 1
            tap ButtonLanguage
            wait 1
            texts
            tap Language_zh-CN
            wait 0.5
            texts
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
        var texts = Texts(run);
        Assert.Equal(6, texts.Count);
        Assert.Contains("Settings", texts[0]);
        Assert.Contains("Sound effects", texts[0]);
        // The list names each language in itself.
        Assert.Contains("English", texts[1]);
        Assert.Contains("Español", texts[1]);
        Assert.Contains("简体中文", texts[1]);
        // Choosing closes the list over settings that already speak the new language.
        Assert.Contains("Ajustes", texts[2]);
        Assert.Contains("Efectos de sonido", texts[2]);
        Assert.DoesNotContain("Settings", texts[2]);
        // The map after the restart speaks Spanish, and the names of the languages stay their own.
        Assert.Contains("EXPLORAR", texts[3]);
        Assert.Contains("English", texts[4]);
        Assert.Contains("Español", texts[4]);
        Assert.Contains("设置", texts[5]);
    }

    [Fact]
    public void Without_a_Chinese_font_its_button_says_so_in_the_current_language_and_Chinese_is_never_shown()
    {
        var run = HarnessApi.Play(OpenSettings + """

            tap Language_zh-CN
            wait 0.5
            expect Terms.CurrentLanguageCode en
            texts
            tap Language_es
            wait 0.5
            tap ButtonLanguage
            wait 1
            texts
            """, "--home", _home, "--no-system-fonts");

        Assert.True(run.ExitCode == 0, run.ToString());
        var texts = Texts(run);
        Assert.Contains("Chinese needs a system font", texts[1]);
        Assert.DoesNotContain("简体中文", texts[1]);
        Assert.Contains("Chinese needs a system font", texts[2]);
        Assert.Contains("El chino necesita una fuente del sistema", texts[3]);
        // A Chinese choice stored on a computer with the font is kept, and this one starts in English.
        var stored = HarnessApi.Play("""
            until TopDisplay 30
            until-gone TitleScreen 10
            wait 1
            expect Terms.CurrentLanguageCode en
            expect P_GameManager.CurrentLanguageCode en
            """, "--home", _home, "--no-system-fonts", "--language", "zh-CN");
        Assert.True(stored.ExitCode == 0, stored.ToString());
    }
}
