/*
 * Exercises term lookup, language switching, number formatting and the errors of the JSON term
 * reader. The constructor registers English and then German with a fresh runtime and listens to
 * the log, so the tests can count warnings about missing terms. The log event is shared beyond
 * this class, so Collect filters by term name and Dispose must unsubscribe.
 */
using System.Globalization;

namespace Cragspur.Engine.Tests.Localization;

public sealed class LocalizationTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
    private readonly List<string> _warnings = new();

    public LocalizationTests()
    {
        var service = _runtime.GetSystem<LocalizationService>();
        service.Register(JsonTermSource.Parse("en-US", """{ "Hud_Metres": "{0:0.0} m", "Only_English": "Rope", "Greeting": "Hello" }""", "en.json"), "English");
        service.Register(JsonTermSource.Parse("de", """{ "Hud_Metres": "{0:0.0} Meter", "Greeting": "Hallo" }""", "de.json"), "German");
        Log.Written += Collect;
    }

    public void Dispose()
    {
        Log.Written -= Collect;
        _runtime.Dispose();
    }

    // Terms of this test are named so that other tests' log lines cannot be taken for ours.
    private void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning && (entry.Message.Contains("Only_English") || entry.Message.Contains("Nowhere_Term")))
            lock (_warnings)
                _warnings.Add(entry.Message);
    }

    [Fact]
    public void Missing_terms_fall_back_to_English_then_to_null_with_one_warning_each()
    {
        Assert.Equal("en-US", Terms.CurrentLanguageCode);
        Terms.CurrentLanguageCode = "de";
        Assert.Equal("Hallo", Terms.Get("Greeting"));
        // TryGet looks only in the current language, whereas Get goes on to English.
        Assert.False(Terms.TryGet("Only_English", out _));

        Assert.Equal("Rope", Terms.Get("Only_English"));
        Assert.Equal("Rope", Terms.Get("Only_English"));
        Assert.Null(Terms.Get("Nowhere_Term"));
        Assert.Null(Terms.Get("Nowhere_Term"));
        // Two terms were missing and each was asked for twice through Get, so one warning per term
        // makes 2.
        Assert.Equal(2, _warnings.Count);
    }

    [Fact]
    public void Changing_language_raises_the_event_once_and_matches_by_primary_code()
    {
        var changes = new List<string>();
        Terms.LanguageChanged += changes.Add;

        // "de-AT" settles on the registered "de", so setting "de" next changes nothing and raises
        // no event. "fr" has no match and is refused, and "en" resolves to "en-US".
        Terms.CurrentLanguageCode = "de-AT";
        Terms.CurrentLanguageCode = "de";
        Assert.False(Terms.TrySetLanguage("fr"));
        Terms.CurrentLanguageCode = "en";

        Assert.Equal(new[] { "de", "en-US" }, changes);
        Assert.Equal("English", Terms.CurrentLanguageName);
        Assert.Equal(new[] { "en-US", "de" }, Terms.Languages.Select(l => l.Code));
    }

    [Fact]
    public void Parameters_are_filled_the_invariant_way()
    {
        var culture = CultureInfo.CurrentCulture;
        // This culture writes 2.5 as "2,5", so the expected point shows that neither it nor the
        // German term language affects numbers. The finally block restores the culture for later
        // tests.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Terms.CurrentLanguageCode = "de";
            Assert.Equal("2.5 Meter", Terms.Format("Hud_Metres", 2.5f));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("{\n  \"Greeting\": \"Hi\",\n  \"Hud_Metres\": 3\n}", 3, "Hud_Metres")]
    [InlineData("{\n  \"Greeting\": \"Hi\",\n  \"Greeting\": \"Yo\"\n}", 3, "Greeting")]
    [InlineData("{\n  \"Greeting\": \"Hi\"\n  \"Other\": \"Yo\"\n}", 3, null)]
    public void A_malformed_term_file_names_its_file_line_and_term(string json, int line, string? term)
    {
        var error = Assert.Throws<DataFileException>(() => JsonTermSource.Parse("fr", json, "Text/fr.json"));
        Assert.StartsWith($"Text/fr.json:{line}: ", error.Message);
        if (term is not null)
            Assert.Contains(term, error.Message);
    }
}
