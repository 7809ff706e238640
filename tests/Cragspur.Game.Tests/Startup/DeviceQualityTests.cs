/*
 * Checks two pieces of startup logic that need no running game: the quality settings
 * OptimizeManager picks for a phone, and the way NetworkManager reads the server time from a
 * reply. Both are called directly with plain values and compared with what they return or throw.
 */
namespace Cragspur.Game.Tests.Startup;

public sealed class DeviceQualityTests
{
    /// <summary>
    /// A strong baseline. The cases copy it with a few values changed, so a different result comes
    /// from those values or from the screen height.
    /// </summary>
    private static readonly DeviceInfo Phone = new()
    {
        ProcessorFrequencyMHz = 2000,
        SystemMemoryMB = 4096,
        GraphicsMemoryMB = 2048,
        GraphicsShaderLevel = 50,
        GraphicsDeviceName = "Adreno (TM) 640",
    };

    /// <summary>
    /// The downscale height depends on more than the screen: at 2400 the strong phone gets 1280,
    /// but with a 1500 MHz processor it gets 720.
    /// </summary>
    public static TheoryData<string, DeviceInfo, int, bool, bool, bool, bool, int, int> Phones => new()
    {
        // case, device, screen height: post off, shadows off, 30 fps, low resolution, downscale height, cache size
        { "a strong phone", Phone, 2400, false, true, false, true, 1280, 16 },
        { "Adreno 620", Phone with { GraphicsDeviceName = "Adreno (TM) 620" }, 2400, true, true, false, true, 1280, 16 },
        { "a slow processor", Phone with { ProcessorFrequencyMHz = 1500 }, 2400, false, true, true, true, 720, 16 },
        { "a tiny screen", Phone, 900, true, true, true, true, 720, 16 },
        { "little memory", Phone with { SystemMemoryMB = 900, GraphicsMemoryMB = 512 }, 1600, true, true, false, true, 960, 8 },
        { "a huawei", Phone with { Model = "HUAWEI P30" }, 1920, true, true, false, true, 960, 16 },
    };

    [Theory]
    [MemberData(nameof(Phones))]
    public void The_phone_rules_choose_by_the_device(string what, DeviceInfo device, int height,
        bool post, bool shadows, bool lowFps, bool lowRes, int downscale, int cache)
    {
        var c = OptimizeManager.ChooseForPhone(device, height);

        // The settings are compared as one tuple so that the case name can be the failure message;
        // both sides must list them in the same order.
        Assert.True((post, shadows, lowFps, lowRes, downscale, cache)
            == (c.DisablePostProcessing, c.DisableShadow, c.LowFps, c.LowResolution, c.DownscaleHeight, c.CacheSize), what);
    }

    /// <summary>
    /// A reply without the key, the empty one included, reads as 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":0,\"server_time\":1700000000}", 1700000000L)]
    [InlineData("{\"server_time\": 42 }", 42L)]
    [InlineData("{\"code\":0}", 0L)]
    [InlineData("", 0L)]
    public void The_server_time_is_read_from_its_key(string reply, long seconds) =>
        Assert.Equal(seconds, NetworkManager.ParseTime(reply));

    [Fact]
    public void A_quoted_server_time_is_not_a_number() =>
        Assert.Throws<FormatException>(() => NetworkManager.ParseTime("{\"server_time\":\"17\"}"));
}
