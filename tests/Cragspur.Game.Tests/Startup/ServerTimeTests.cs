/*
 * Tests NetworkManager's server-time fetch from request to stored value, with a fake handler in
 * place of the network. Fetch installs the handler, adds a manager and runs a few frames, in which
 * the manager asks for the time without being told to. The tests then look at the addresses asked,
 * the time kept and the error log.
 */
using Cragspur.Game.Tests.Screens;

namespace Cragspur.Game.Tests.Startup;

/// <summary>The server-time fetch goes through the game's web requests, so whatever serves those answers it.</summary>
public sealed class ServerTimeTests : ScreenFixture
{
    private const string Host = "time.test";

    /// <summary>Answers every request with a fixed status and text, or fails it, and remembers the addresses asked.</summary>
    private sealed class Server(int code, string? text) : IWebRequestHandler
    {
        public readonly List<string> Asked = new();

        public void Begin(WebRequest request)
        {
            Asked.Add(request.Url);
            // A null text stands for a request that never got a reply, and the status code is then
            // ignored.
            if (text is null)
                request.Fail("no network");
            else
                request.Respond(code, text);
        }
    }

    private NetworkManager Fetch(Server server, string host, long before = 0)
    {
        // The handler has to be in place before the manager is added, because the manager starts
        // its request within the frames below.
        WebRequests.Current.Handler = server;
        var manager = new Entity("Network").Add(new NetworkManager { m_ServiceHost = host, m_lastTimeInSeconds = before });
        Tick(3);
        return manager;
    }

    [Theory]
    [InlineData(200, "{\"code\":0,\"server_time\":1700000000}", 1700000000L, false)]
    [InlineData(200, "{\"code\":0}", 0L, false)]
    [InlineData(503, "{\"server_time\":1700000000}", 0L, true)]
    [InlineData(0, null, 0L, true)]
    [InlineData(200, "{\"server_time\":\"17\"}", 5L, false)]
    public void A_fetch_keeps_the_time_of_its_reply_and_a_failed_one_reads_as_none(int code, string? reply, long seconds, bool error)
    {
        var server = new Server(code, reply);

        // Starting from 5 tells the outcomes apart: a failed request or a missing key stores 0,
        // while a quoted time cannot be parsed and leaves the 5 in place without logging this
        // error.
        var manager = Fetch(server, Host, before: 5);

        Assert.Equal(["http://" + Host + NetworkManager.TIME_SERVER_PATH], server.Asked);
        Assert.Equal(seconds, manager.m_lastTimeInSeconds);
        Assert.Equal(error, WasLogged(LogLevel.Error, "NetworkManager get time error: "));
    }

    [Fact]
    public void Without_a_host_nobody_is_asked()
    {
        var server = new Server(200, "{\"server_time\":1}");

        var manager = Fetch(server, string.Empty);
        // Init still reports success without a host, and even an explicit GetTime sends nothing.
        Assert.True(manager.Init());
        manager.GetTime();
        Tick();

        Assert.Empty(server.Asked);
        Assert.Equal(0L, manager.m_lastTimeInSeconds);
    }
}
