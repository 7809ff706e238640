/*
 * Checks the debug overlay, menu switches, device list, screenshots and data wipe by calling them
 * directly, with no level or game manager loaded. xUnit builds a new instance for each test, so
 * the constructor gives each one a fresh runtime and data folder, and Dispose takes both down.
 * Code under test finds that runtime by itself, which is why entities can be created without
 * passing it along. Time moves on only where a test calls Tick.
 */
using System.Text;

namespace Cragspur.Game.Tests.Debug;

/// <summary>The debug tools' own rules, in a bare runtime without the game around them.</summary>
public sealed class DebugToolsTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("cragspur-debugdata-").FullName;
    private readonly Runtime _runtime;

    public DebugToolsTests()
    {
        _runtime = new Runtime(new RuntimeOptions { Seed = 1, DataFolder = _data, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
    }

    public void Dispose()
    {
        // The runtime has to quit first, so that it is no longer at work when its data folder
        // goes.
        _runtime.Quit();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Builds the overlay by hand: both texts hang under the panel, and the component's references
    /// are filled in before Add attaches it.
    /// </summary>
    private static (DebugHud Hud, Text Lasting, Text Updating) Overlay()
    {
        var e = new Entity("DebugHud");
        e.AddComponent<RectTransform>();
        e.AddComponent<CanvasGroup>();
        var panel = new Entity("InGameHud", e);
        var lasting = new Entity("Lasting", panel).Add(new Text());
        var updating = new Entity("Updating", panel).Add(new Text());
        var hud = e.Add(new DebugHud { m_DebugTextLasting = lasting, m_DebugTextUpdating = updating, m_InGameHud = panel, m_ActiveOnStartup = true });
        return (hud, lasting, updating);
    }

    [Fact]
    public void Lasting_lines_of_one_frame_share_one_time_stamp_and_a_later_frame_replaces_them()
    {
        var (hud, lasting, _) = Overlay();
        _runtime.Tick(0.5f);
        // No Tick lies between these two calls, so both lines belong to one frame.
        DebugHud.AddDebugTextLineLasting("first");
        DebugHud.AddDebugTextLineLasting("second");
        hud.PublishPanels();
        // Only the first line of the frame carries the time, with three decimals; the second
        // follows without one.
        Assert.Matches(@"^\d+\.\d{3}: first\nsecond\n$", lasting.Value);
        _runtime.Tick(0.5f);
        DebugHud.AddDebugTextLineLasting("third");
        hud.PublishPanels();
        Assert.Matches(@"^\d+\.\d{3}: third\n$", lasting.Value);
        // Publishing again without a new line must leave the lasting text standing, where the
        // updating text starts afresh after each publish.
        hud.PublishPanels();
        Assert.EndsWith("third\n", lasting.Value);
    }

    [Fact]
    public void The_current_modes_end_of_output_drops_the_rest_of_the_frame_and_another_modes_does_not()
    {
        var (hud, _, updating) = Overlay();
        DebugHud.ChangeDebugMode(DebugMode.Grapple);
        DebugHud.AddDebugTextLineUpdate("a");
        // Grapple is the current mode, so ending the output for Camera has no effect and "b" still
        // gets in. The same call for Grapple below shuts the frame, and "c" is lost.
        DebugHud.EndDebugTextOutputThisFrame(DebugMode.Camera);
        DebugHud.AddDebugTextLineUpdate("b");
        DebugHud.EndDebugTextOutputThisFrame(DebugMode.Grapple);
        DebugHud.AddDebugTextLineUpdate("c");
        hud.PublishPanels();
        Assert.Equal("a\nb\n", updating.Value);
        // Publishing also lifts the block: "d" is accepted with no Tick in between, and "a" and
        // "b" are gone.
        DebugHud.AddDebugTextLineUpdate("d");
        hud.PublishPanels();
        Assert.Equal("d\n", updating.Value);
    }

    [Fact]
    public void Hiding_the_overlay_turns_the_diagnostics_off_and_showing_it_selects_the_rope()
    {
        var (hud, _, _) = Overlay();
        hud.SetActiveState(false);
        Assert.Equal(DebugMode.None, DebugHud.m_DebugMode);
        hud.SetActiveState(true);
        Assert.Equal(DebugMode.Grapple, DebugHud.m_DebugMode);
        // The overload taking a number selects a mode by its value; 4 must stay Animals for this
        // to hold.
        DebugHud.ChangeDebugMode(4);
        Assert.True(DebugHud.InDebugMode(DebugMode.Animals));
    }

    /// <summary>
    /// The width is scaled by 1280 / height and cut to a whole number: 2560 * 1280 / 1440 = 2275.6
    /// gives 2275, and 1080 * 1280 / 1920 gives exactly 720. A portrait screen is also measured by
    /// its rows, not by its shorter side.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 2275, 1280)]
    [InlineData(1080, 1920, 720, 1280)]
    public void Low_resolution_keeps_the_proportion_at_1280_rows(int width, int height, int lowWidth, int lowHeight) =>
        Assert.Equal((lowWidth, lowHeight), DebugHud.LowResolutionOf(width, height));

    [Fact]
    public void Three_shadow_toggles_bring_the_light_back_to_its_first_setting()
    {
        // Starts with shadows on at a strength below the maximum. The toggles then go to full
        // strength, to off with the strength left as it was, and to on at the soft strength.
        var sun = new Entity("Sun").Add(new Sun { Shadows = true, ShadowStrength = 0.55f });
        var seen = new List<(bool, float)>();
        for (int i = 0; i < 3; i++)
        {
            DebugHud.ToggleHardShadows();
            seen.Add((sun.Shadows, sun.ShadowStrength));
        }
        Assert.Equal([(true, Sun.MaximumShadowStrength), (false, Sun.MaximumShadowStrength), (true, DebugHud.SoftShadowStrength)], seen);
    }

    [Fact]
    public void A_switch_label_gets_its_state_suffix_in_place_of_the_old_one_or_after_the_whole_text()
    {
        // One label already ends in a state and must have it replaced; the other has none and gets
        // it appended. The second button is of the number type, so its off state reads 0 instead
        // of "off".
        var withSuffix = new Entity("A").Add(new Text { Value = "Gadgets (on)" });
        var bare = new Entity("B").Add(new Text { Value = "Bomb" });
        new Entity("ButtonA").Add(new DebugButton { m_TextDebug = withSuffix, m_EDebugKey = DebugKey.EndlessGadgets });
        new Entity("ButtonB").Add(new DebugButton { m_TextDebug = bare, m_EDebugKey = DebugKey.EndlessPickupBomb, m_IntType = true });
        // The labels are rewritten while the runtime ticks, so one frame has to pass before they
        // are read.
        _runtime.Tick(1f / 60f);
        // Without a game manager every switch reads off, as in a release.
        Assert.Equal("Gadgets (off)", withSuffix.Value);
        Assert.Equal("Bomb (0)", bare.Value);
    }

    [Fact]
    public void Switches_read_off_and_ignore_writes_without_an_admitted_game()
    {
        // The stored 1 gives both checks something to catch: a read that went by it would return
        // true, and a switch that went through would leave another number behind.
        Preferences.SetInt(nameof(DebugKey.EndlessPickupBomb), 1);
        DebugMenu.SwitchDebug(DebugKey.EndlessPickupBomb);
        Assert.False(DebugMenu.GetDebugSwitch(DebugKey.EndlessPickupBomb));
        Assert.Equal(1, Preferences.GetInt(nameof(DebugKey.EndlessPickupBomb)));
    }

    /// <summary>
    /// The rows cover a piece with spaces around it, a difference in case, an empty id against an
    /// empty piece, an empty list, and an id that is merely the start of a longer one.
    /// </summary>
    [Theory]
    [InlineData("a, dev-1 ,c", "dev-1", true)]
    [InlineData("a, DEV-1 ,c", "dev-1", false)]
    [InlineData("a,,c", "", false)]
    [InlineData("", "dev-1", false)]
    [InlineData("dev-10", "dev-1", false)]
    public void The_device_list_holds_an_id_only_as_a_whole_piece(string list, string id, bool listed) =>
        Assert.Equal(listed, TestDevice.IsListed(list, id));

    [Fact]
    public void A_forced_device_is_answered_before_the_call_returns_without_a_request()
    {
        TestDevice.ForceDebug = true;
        // Null stands for "not answered yet", so the check below fails if the callback has not run
        // by the time the call returns.
        bool? answer = null;
        TestDevice.GetDeviceStatus(a => answer = a);
        Assert.True(answer);
        // Setting the property also writes a 1 to the preferences under its key.
        Assert.Equal(1, Preferences.GetInt(TestDevice.ForceDebugKey));
        TestDevice.ForceDebug = false;
        Assert.False(TestDevice.ForceDebug);
    }

    [Fact]
    public void A_ppm_shot_is_its_header_and_three_bytes_a_pixel_and_the_other_formats_are_real_pictures()
    {
        const int w = 1920, h = 1080;
        var rgba = new byte[w * h * 4];
        var rgb = new byte[w * h * 3];
        // Turns four bytes a pixel into three over the whole picture, so 1920 * 1080 pixels need a
        // target of 6,220,800 bytes.
        TakeScreenshot.ReadRgb(rgba, w, (0, 0, w, h), rgb);
        var (header, data) = TakeScreenshot.FileBytes(TakeScreenshot.Format.PPM, rgba, rgb, w, h);
        Assert.Equal("P6\n1920 1080\n255\n", Encoding.ASCII.GetString(header!));
        Assert.Equal(w * h * 3, data.Length);
        var raw = TakeScreenshot.FileBytes(TakeScreenshot.Format.RAW, rgba, rgb, w, h);
        Assert.Null(raw.Header);
        // The writer thread gets bytes of its own: the kept capture is refilled by the next shot meanwhile.
        Assert.NotSame(rgb, data);
        Assert.NotSame(rgb, raw.Data);
        // A picture of 4 by 2 pixels is enough here, since only the signatures at the start of the
        // PNG and JPEG data are compared.
        var small = new byte[4 * 2 * 4];
        var png = TakeScreenshot.FileBytes(TakeScreenshot.Format.PNG, small, new byte[4 * 2 * 3], 4, 2).Data;
        var jpg = TakeScreenshot.FileBytes(TakeScreenshot.Format.JPG, small, new byte[4 * 2 * 3], 4, 2).Data;
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.Equal([0xFF, 0xD8], jpg[..2]);
    }

    [Fact]
    public void The_sign_in_chest_of_the_menu_lists_each_gadget_draw_and_sums_the_coins()
    {
        ChestRewardConfig Entry(string id, ItemType type, int amount) => new() { m_id = id, m_type = type, m_amount = amount };
        // Two gadget entries share the id "1" and must stay separate draws of 1 and 2, not one of
        // 3. Coins are the opposite case: 50 and 25 become a single 75.
        var box = DebugMenu.DailyLandingBox([Entry("1", ItemType.Gadget, 1), Entry("1", ItemType.Gadget, 2), Entry("c", ItemType.Coin, 50), Entry("c", ItemType.Coin, 25)]);
        Assert.Equal(GadgetPanelType.Main, box.type);
        Assert.Equal([1, 2], box.gadgetList.Select(g => g.m_amount));
        Assert.Equal(75, box.coinCount);
    }

    [Fact]
    public void Shot_numbers_start_after_the_files_there_and_never_reuse_a_taken_name()
    {
        // With an empty folder name the shots go to the default folder under the persistent data
        // path, where the test puts its files.
        var shots = new Entity("Camera").Add(new TakeScreenshot { m_Folder = string.Empty, format = TakeScreenshot.Format.PNG });
        string folder = Path.Combine(Application.PersistentDataPath, TakeScreenshot.DefaultFolderName);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "screen_0x0__0.png"), "");
        File.WriteAllText(Path.Combine(folder, "screen_0x0__3.png"), "");
        // Two files are there, so counting starts at 2, which is free. The next number, 3, is
        // taken and skipped, which gives 4.
        Assert.EndsWith("screen_0x0__2.png", shots.UniqueFilename(0, 0));
        Assert.EndsWith("screen_0x0__4.png", shots.UniqueFilename(0, 0));

        var named = new Entity("Other").Add(new TakeScreenshot { m_Folder = "made/here", format = TakeScreenshot.Format.RAW });
        string first = named.UniqueFilename(8, 8)!;
        // Asking for a name also creates the nested folder, so the file can be written straight
        // away.
        Assert.True(Directory.Exists(Path.GetDirectoryName(first)));
        File.WriteAllText(first, "");
        // Winding the counter back would produce the first name again; the file now on disk has to
        // push it on.
        named.counter = 0;
        Assert.NotEqual(first, named.UniqueFilename(8, 8));
    }

    [Fact]
    public void The_wipe_removes_preferences_files_and_subfolders_with_their_contents()
    {
        string root = Application.PersistentDataPath;
        Directory.CreateDirectory(Path.Combine(root, "empty"));
        // A folder with a file two levels down shows that the wipe goes through subfolders and
        // does not stop at the top.
        Directory.CreateDirectory(Path.Combine(root, "full", "deeper"));
        File.WriteAllText(Path.Combine(root, "full", "deeper", "f.txt"), "x");
        File.WriteAllText(Path.Combine(root, "save.dat"), "x");
        Preferences.SetInt("k", 1);
        DebugAutoQA.DeleteUserData();
        // The root folder itself must survive the wipe, as listing a missing folder throws.
        Assert.Empty(Directory.GetFileSystemEntries(root));
        Assert.False(Preferences.HasKey("k"));
    }

    [Fact]
    public void A_preview_item_is_named_after_its_scene_file()
    {
        // The name is the last part of the path without its extension, while the path is kept
        // whole. A text with neither folder nor extension serves as its own name.
        var item = LevelPreviewItem.FromPath("Levels/Zone1/Level_100101.scene");
        Assert.Equal(("Level_100101", "Levels/Zone1/Level_100101.scene", false), (item.name, item.path, item.inUse));
        Assert.Equal("Plain", LevelPreviewItem.FromPath("Plain").name);
    }

    [Fact]
    public void Stopwatches_stay_off()
    {
        // Starting a watch must leave no entry behind, so the list is still empty after the stop.
        DebugTools.StartWatch("w", "a");
        DebugTools.StopWatch("w");
        Assert.Empty(DebugTools.m_watchers);
    }
}
