namespace Cragspur.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class ReplyDeliveryTests : ServicesFixture
{
    private MessageRecorder Recorder(string name)
    {
        var entity = new Entity(name);
        entity.KeepAcrossScenes();
        return entity.AddComponent<MessageRecorder>();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Replies_come_in_order_at_the_start_of_the_next_frame_and_never_inside_the_call(float timeScale)
    {
        // The case with a scale of 0 shows that replies still arrive while game time stands still.
        Runtime.Time.Scale = timeScale;
        var recorder = Recorder("Receiver");
        var center = NativeBridge.Open(VantuKelNative.UserCenter)!;
        center.CallStatic("saveToCloud", "slot", "saved-value");
        center.CallStatic("login", 0, string.Empty, "Receiver", nameof(MessageRecorder.Receive));
        center.CallStatic("loadToCloud", "slot", "Receiver", nameof(MessageRecorder.Receive));
        center.CallStatic("loadToCloud", "none", "Receiver", nameof(MessageRecorder.Receive));
        center.CallStatic("logout", "Receiver", nameof(MessageRecorder.Receive));
        Assert.Empty(recorder.Messages);

        // Five calls give four replies, because the save names no receiver. The expected codes
        // follow the order of the calls: login 3001, two loads 6001 each, logout 3002.
        Tick();
        Assert.Equal(4, recorder.Messages.Count);
        var types = recorder.Messages.Select(m => VantuKelReply.Int((IDictionary<string, object?>)VantuJSONObject.Parse(m)!, "resulType")).ToArray();
        Assert.Equal(new int?[] { 3001, 6001, 6001, 3002 }, types);
        // Skips the login reply and takes the two loads. A slot that was never saved answers with
        // an empty text, not with an error or a missing reply.
        var values = recorder.Messages.Skip(1).Take(2).Select(m => VantuKelReply.Text((IDictionary<string, object?>)VantuJSONObject.Parse(m)!, "saveValue"));
        Assert.Equal(["saved-value", ""], values);
    }

    [Fact]
    public void A_reply_posted_while_replies_are_delivered_waits_for_the_frame_after()
    {
        var recorder = Recorder("Chain");
        var chained = new Entity("Chained").AddComponent<ChainOnReply>();
        chained.Recorder = recorder;
        NativeBridge.Open(VantuKelNative.UserCenter)!.CallStatic("logout", "Chained", nameof(ChainOnReply.OnReply));
        // This tick delivers the first logout reply, and its handler asks for a second one
        // addressed to "Chain". Were that one delivered in the same pass, the recorder would
        // already hold it, and a handler that always asks again could keep a frame from ending.
        Tick();
        Assert.True(chained.Answered);
        Assert.Empty(recorder.Messages);
        Tick();
        Assert.Single(recorder.Messages);
    }

    [Fact]
    public void The_debug_gate_is_answered_from_the_listed_device_on_the_next_frame_and_other_requests_fail_at_once()
    {
        // The device's id stands between blanks in the list, so the match has to put up with
        // spaces around the commas.
        WriteSettings($"{{\"online_parameters\":{{\"debug_device_list\":\"a, {StandIn.DeviceId} ,c\"}}}}");
        var other = WebRequests.Get("https://example.org/", 30);
        Assert.True(other.IsDone && other.IsNetworkError);
        // Null means "not answered yet", which a plain bool could not tell apart from a refusal.
        bool? answer = null;
        TestDevice.GetDeviceStatus(a => answer = a);
        Assert.Null(answer);
        Tick();
        Assert.True(answer);
    }

    /// <summary>Answers a reply by asking for another one.</summary>
    public sealed class ChainOnReply : Component
    {
        public MessageRecorder? Recorder;
        public bool Answered;

        public void OnReply(string text)
        {
            Answered = true;
            NativeBridge.Open(VantuKelNative.UserCenter)!.CallStatic("logout", "Chain", nameof(MessageRecorder.Receive));
        }
    }
}
