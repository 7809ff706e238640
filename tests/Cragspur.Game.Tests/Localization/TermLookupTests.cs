/*
 * Registers two English terms, one of them blank, and compares the two ways of reading a term:
 * ScriptLocalization gives an empty string for an unknown one, while TermLookup marks both unknown
 * and blank ones with a prefix, which keeps the gap visible.
 */
using Cragspur.Game.Tests.Screens;

namespace Cragspur.Game.Tests.Localization;

public sealed class TermLookupTests : ScreenFixture
{
    public TermLookupTests() =>
        Runtime.GetSystem<LocalizationService>().Register(
            JsonTermSource.Parse("en", """{ "LevelName_TimeLimit": "Race the clock", "Blank": "" }""", "test"), "English");

    [Fact]
    public void The_race_banner_reads_its_own_term_and_a_missing_or_blank_text_is_marked_with_its_term()
    {
        Assert.Equal("Race the clock", ScriptLocalization.LimitTimeBanelText);
        Assert.Equal(string.Empty, ScriptLocalization.Get("Unknown"));
        Assert.Equal(TermLookup.MissingPrefix + "Unknown", TermLookup.Get("Unknown"));
        Assert.Equal(TermLookup.MissingPrefix + "Blank", TermLookup.Get("Blank"));
        Assert.Equal("Race the clock", TermLookup.Get("LevelName_TimeLimit"));
    }
}
