/*
 * Checks the desktop start-up decisions that depend on the machine: where data is kept, whether a
 * window can be tried and how an OpenGL version string is read. The code under test takes its
 * variable lookup as a delegate and the system as an argument, so each row runs on any machine
 * without touching the real environment.
 */
using Cragspur.Desktop;

namespace Cragspur.Engine.Tests.Desktop;

public sealed class DataFoldersTests
{
    /// <summary>
    /// The relative XDG_DATA_HOME row must fall back to HOME as if the variable were unset.
    /// </summary>
    public static TheoryData<HostSystem, string, string> Cases => new()
    {
        { HostSystem.Linux, "CRAGSPUR_HOME=/srv/game;XDG_DATA_HOME=/xdg;HOME=/home/ana", "/srv/game" },
        { HostSystem.Linux, "XDG_DATA_HOME=/xdg;HOME=/home/ana", "/xdg/cragspur" },
        { HostSystem.Linux, "XDG_DATA_HOME=relative/data;HOME=/home/ana", "/home/ana/.local/share/cragspur" },
        { HostSystem.Linux, "HOME=/home/ana", "/home/ana/.local/share/cragspur" },
        { HostSystem.MacOS, "HOME=/Users/ana", "/Users/ana/Library/Application Support/Cragspur" },
        { HostSystem.Windows, "APPDATA=/appdata;HOME=/home/ana", "/appdata/Cragspur" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Home_follows_the_override_then_the_system_convention(HostSystem system, string environment, string expected)
    {
        // A row's text becomes a lookup table; a value holding ';' or '=' would be cut, and a
        // repeated name would throw.
        var variables = environment.Split(';').Select(kv => kv.Split('=')).ToDictionary(kv => kv[0], kv => kv[1]);

        string home = DataFolders.ResolveHome(name => variables.GetValueOrDefault(name), system);

        // Separators differ by the machine running the test, so only this comparison normalises
        // them; the log path below is built from the raw home.
        Assert.Equal(expected, home.Replace('\\', '/'));
        Assert.Equal(Path.Combine(home, "logs", "cragspur.log"), DataFolders.LogFile(home));
    }

    [Theory]
    [InlineData(HostSystem.Linux, "", "", false)]
    [InlineData(HostSystem.Linux, ":0", "", true)]
    [InlineData(HostSystem.Linux, "", "wayland-0", true)]
    [InlineData(HostSystem.Windows, "", "", true)]
    public void A_window_is_only_tried_where_there_is_a_display(HostSystem system, string display, string wayland, bool canOpen)
    {
        var variables = new Dictionary<string, string> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // Empty strings are passed rather than left out, so on Linux an empty variable must count
        // as no display.
        string? reason = DesktopHost.MissingDisplay(name => variables.GetValueOrDefault(name), system);

        Assert.Equal(canOpen, reason is null);
    }

    [Theory]
    [InlineData("3.3 (Core Profile) Mesa 22.3.6", true, 3, 3)]
    [InlineData("4.6.0 NVIDIA 535.54", true, 4, 6)]
    [InlineData("2.1 Metal - 88", true, 2, 1)]
    [InlineData("OpenGL ES 3.2 Mesa", false, 0, 0)]
    [InlineData("", false, 0, 0)]
    public void Gl_version_is_read_from_the_start_of_the_string(string version, bool ok, int major, int minor)
    {
        Assert.Equal(ok, DesktopHost.TryParseGlVersion(version, out int ma, out int mi));
        // The zeros in the failing rows are not compared.
        if (ok)
            Assert.Equal((major, minor), (ma, mi));
    }
}
