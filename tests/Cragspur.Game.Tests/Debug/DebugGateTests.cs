/*
 * Proves that being on the device list is not enough to enable debug mode: the ping must succeed
 * as well. The answer arrives through a callback, so Tick runs before it is checked.
 */
namespace Cragspur.Game.Tests.Debug;

/// <summary>The debug gate against the local services.</summary>
[Collection(Services.ServicesCollection.Name)]
public sealed class DebugGateTests : Services.ServicesFixture
{
    [Fact]
    public void A_listed_device_whose_ping_cannot_reach_the_service_is_not_let_in()
    {
        WriteSettings($"{{\"online_parameters\":{{\"debug_device_list\":\"{StandIn.DeviceId}\"}}}}");
        TestDevice.Instance.m_pingURL = "https://unreachable.example/ping";
        bool? answer = null;
        TestDevice.GetDeviceStatus(a => answer = a);
        Tick();
        Assert.False(answer);
        Assert.False(TestDevice.Instance.m_debugModeEnabled);
    }
}
