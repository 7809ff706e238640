/*
 * Compares every shipped translation with the English term file and then checks that the chosen
 * language reaches the game's lookups. The theory takes its cases from the list of languages in
 * Content, so a language added there is tested without a change here. The comparison reads the
 * files directly; only the last test needs a runtime, which it makes current before it registers
 * the terms.
 */
using System.Text.RegularExpressions;

namespace Cragspur.Game.Tests.Localization;

/// <summary>The shipped term files: every language says everything English says, with the same blanks to fill.</summary>
public sealed partial class LanguageFileTests
{
    /// <summary>What a translation must keep as it is: parameters, format items, rich-text tags and line breaks.</summary>
    [GeneratedRegex(@"\{[^}]*\}|<[^>]+>|\n")]
    private static partial Regex Tokens();

    private static JsonTermSource Load(string code, string file) => JsonTermSource.Parse(code, Content.ReadTermFile(file), file);

    public static TheoryData<string, string> Translations()
    {
        var data = new TheoryData<string, string>();
        // English is the reference and is left out, as it would only be compared with itself.
        foreach (var (code, file, _, _) in Content.Languages.Where(l => l.Code != "en"))
            data.Add(code, file);
        return data;
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_term_of_English_is_translated_with_its_parameters_and_tags_kept(string code, string file)
    {
        var english = Load("en", Content.EnglishTerms);
        var language = Load(code, file);

        // Checked in both directions, so a missing term and a leftover one both fail. The loop
        // below relies on this when it ignores the results of TryGet.
        Assert.Empty(english.Terms.Except(language.Terms).Order(StringComparer.Ordinal));
        Assert.Empty(language.Terms.Except(english.Terms).Order(StringComparer.Ordinal));
        // Faults are gathered and asserted at the end, so one run names all the bad terms of a
        // language.
        var faults = new List<string>();
        foreach (var term in english.Terms)
        {
            english.TryGet(term, out var source);
            language.TryGet(term, out var text);
            if (text.Trim().Length == 0 && source.Trim().Length > 0)
                faults.Add($"{term}: empty");
            // Sorting lets a translation reorder its blanks but not drop or repeat them: "{0} of
            // {1}" matches "{1}: {0}", but not "{0}" alone.
            var want = Tokens().Matches(source).Select(m => m.Value).Order(StringComparer.Ordinal);
            var got = Tokens().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal);
            if (!want.SequenceEqual(got))
                faults.Add($"{term}: \"{text}\" does not keep the blanks of \"{source}\"");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void The_languages_register_with_their_own_names_and_the_game_looks_terms_up_in_the_chosen_one()
    {
        using var runtime = new Runtime(new RuntimeOptions());
        runtime.MakeCurrent();
        Content.RegisterTerms(runtime);

        Assert.Equal(["English", "简体中文", "Español"], Terms.Languages.Select(l => l.NativeName));
        Assert.Equal("Chinese (Simplified)", Terms.FindLanguage("zh-CN")!.Name);
        Assert.Equal("Settings", ScriptLocalization.Get("Settings_Title"));
        // The new language must count at once: no tick comes between the change and the lookup.
        Assert.True(Terms.TrySetLanguage("es"));
        Assert.Equal("Ajustes", ScriptLocalization.Get("Settings_Title"));
        Assert.True(Terms.TrySetLanguage("zh-CN"));
        Assert.Equal("设置", ScriptLocalization.Get("Settings_Title"));
        Assert.True(Global.LangIsChineseSimplified);
    }
}
