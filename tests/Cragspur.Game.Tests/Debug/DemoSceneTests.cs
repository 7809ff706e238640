/*
 * Drives the demo scenes with scripts of taps and key presses, then checks the values that the
 * scripts' get lines return, in the order in which they stand. The demo refuses its functions
 * until a key has been typed and confirmed, so each script that needs them does that first. The
 * second class calls the static rules behind the age lists and links directly, and needs no
 * running demo for it.
 */
using Cragspur.Harness.Demo;

namespace Cragspur.Game.Tests.Debug;

/// <summary>The services' demo scenes, played through the harness against the local stand-in.</summary>
[Collection(PlayedCollection.Prefix + nameof(DemoSceneTests))]
public sealed class DemoSceneTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-demo-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void The_entry_refuses_its_functions_and_an_empty_key_until_set_up_and_escape_leads_back_from_a_scene()
    {
        var run = HarnessApi.Demo("""
            wait 0.5
            tap Demo_7
            wait 0.5
            get DemoPanel.LogText.Value
            expect SceneManager.ActiveScene.Name VantuDemo
            """, "--home", _home);
        Assert.True(run.ExitCode == 0, run.ToString());
        // The script has a single get line, and the active scene is still the entry after the
        // refused tap.
        Assert.Contains("has not been initialized", run.Values.Single().GetString());

        // This run starts again on the same home and still finds the demo not set up. It confirms
        // an empty key, tries a scene, and then types "key" letter by letter. Only after that do
        // the set-up button and the key field disappear and the scenes open.
        var second = HarnessApi.Demo("""
            wait 0.5
            tap Demo_0
            wait 0.3
            get DemoPanel.LogText.Value
            tap "Button Ok"
            wait 0.3
            tap Demo_1
            wait 0.3
            expect SceneManager.ActiveScene.Name VantuDemo
            tap "Button Ok"
            wait 0.3
            key k
            key e
            key y
            tap Demo_0
            wait 0.3
            until-gone Demo_0 2
            until-gone AppKeyField 2
            tap Demo_7
            wait 0.3
            get DemoPanel.LogText.Value
            tap Demo_1
            wait 0.5
            expect SceneManager.ActiveScene.Name AccountScene
            tap Demo_1
            wait 0.5
            get DemoPanel.LogText.Value
            key Escape
            wait 0.5
            expect SceneManager.ActiveScene.Name VantuDemo
            key q
            tap Demo_9
            wait 0.3
            get DemoPanel.LogText.Value
            """, "--home", _home);
        Assert.True(second.ExitCode == 0, second.ToString());
        // Four get lines give four logs: the refused empty key, the device id, the login in the
        // account scene, and the entry's log after coming back.
        var logs = second.Values.Select(v => v.GetString()!).ToArray();
        Assert.Contains("Vantu AppKey can not be empty", logs[0]);
        Assert.Contains("device: local-", logs[1]);
        Assert.Contains("[vantu-games-sdk] login success, {", logs[2]);
        // The login result is written to the log, but the word "token" must not appear there in
        // any casing.
        Assert.DoesNotContain("token", logs[2], StringComparison.OrdinalIgnoreCase);
        // The typed q comes out as the label of an empty answer, so the log ends right after the
        // colon and space.
        Assert.EndsWith("\nq: ", logs[3]);
    }

    [Fact]
    public void The_play_time_scene_reports_start_up_and_shows_a_notice_and_the_age_lists_follow_their_tap_rules()
    {
        var run = HarnessApi.Demo("""
            wait 0.5
            key k
            key e
            key y
            tap Demo_0
            wait 0.3
            tap Demo_10
            wait 0.5
            expect SceneManager.ActiveScene.Name Sample
            tap Demo_0
            wait 0.3
            key a
            key b
            tap Demo_1
            wait 0.3
            get DemoPanel.LogText.Value
            tap Demo_5
            until DialogQuit 2
            get Dialog.m_title.Value
            key Escape
            wait 0.5
            tap Demo_11
            wait 0.5
            tap Cell_2
            wait 0.5
            get AgeDialogDemo.Choice
            tap Cell_2
            wait 0.5
            get AgeDialogDemo.Choice
            tap UserAgreement
            wait 0.3
            get OpenHyperLink.m_text.Color.R
            """, "--home", _home);
        Assert.True(run.ExitCode == 0, run.ToString());
        var values = run.Values.ToArray();
        // The name "ab" comes from the two keys typed in the scene. The whole log is compared, so
        // a further line would fail the test.
        Assert.Equal(PlayTimeSample.InitSuccessText + " allowed\ncertification of ab: ResumeGame", values[0].GetString());
        Assert.Equal("Play time is up", values[1].GetString());
        // Under the placeholder the row below only uncovers the start; once it is gone the same row is chosen.
        Assert.Equal("age: 31, year: 1991", values[2].GetString());
        Assert.Equal("age: 32, year: 1991", values[3].GetString());
        // Compared to three decimals, since the colour channel is a float that has passed through
        // the harness's output.
        Assert.Equal(OpenHyperLink.VisitedColor.R, values[4].GetSingle(), 3);
    }
}

/// <summary>The rules of the demo's widgets that a glance at the screen would not catch.</summary>
public sealed class DemoWidgetRuleTests
{
    [Fact]
    public void Start_up_status_reads_as_the_service_answered()
    {
        Assert.Equal("Initialization status(初始化状态):Success(成功).", PlayTimeSample.StatusText(true));
        Assert.Equal("Initialization status(初始化状态):fail(失败).", PlayTimeSample.StatusText(false));
    }

    /// <summary>
    /// Index i stands for age i from 1 to 120 and for the year 1900 + i from 1 to 122. Index 121
    /// therefore shows a blank age next to the year 2021, and 0 and 123 are blank in both lists.
    /// </summary>
    [Theory]
    [InlineData(0, "--", "--")]
    [InlineData(1, "1", "1901")]
    [InlineData(31, "31", "1931")]
    [InlineData(120, "120", "2020")]
    [InlineData(121, "--", "2021")]
    [InlineData(122, "--", "2022")]
    [InlineData(123, "--", "--")]
    public void Age_and_year_cells_show_their_value_inside_the_range_and_a_blank_outside(int index, string age, string year)
    {
        Assert.Equal(age, AgeDialogDemo.AgeCellText(index));
        Assert.Equal(year, AgeDialogDemo.YearCellText(index));
    }

    /// <summary>
    /// The result is the row at the top of the list, normally index - 1. Beyond the start row with
    /// the placeholder showing it is index - 2: cell 32 gives 30, and 31 once the placeholder is
    /// gone. The chosen value sits one below the top, which is why two equal taps in the play test
    /// give age 31 and then 32.
    /// </summary>
    [Theory]
    [InlineData(32, true, AgeDialogDemo.AgeStart, 30)]
    [InlineData(32, false, AgeDialogDemo.AgeStart, 31)]
    [InlineData(30, true, AgeDialogDemo.AgeStart, 29)]
    [InlineData(92, true, AgeDialogDemo.YearStart, 90)]
    [InlineData(92, false, AgeDialogDemo.YearStart, 91)]
    [InlineData(32, true, AgeDialogDemo.YearStart, 31)]
    public void A_tapped_cell_scrolls_to_the_row_above_it_except_below_the_start_under_the_placeholder(int index, bool placeholder, int start, int top) =>
        Assert.Equal(top, AgeDialogDemo.TapTarget(index, placeholder, start));

    [Fact]
    public void Links_open_the_mediation_addresses_or_the_built_in_ones_when_those_are_empty()
    {
        // One address is given and the other left empty, so a single config covers both the given
        // and the built-in case.
        var given = new VantuAdBuildConfig().userAgreementUrl("https://example.org/terms").privacyPolicyUrl(string.Empty);
        Assert.Equal("https://example.org/terms", OpenHyperLink.Resolve("url1", given));
        Assert.Equal(OpenHyperLink.DefaultPrivacyPolicyUrl, OpenHyperLink.Resolve("url2", given));
        // Without any config the built-in address is used, but an unknown link id gives null even
        // with one.
        Assert.Equal(OpenHyperLink.DefaultUserAgreementUrl, OpenHyperLink.Resolve("url1", null));
        Assert.Null(OpenHyperLink.Resolve("url3", given));
    }
}
