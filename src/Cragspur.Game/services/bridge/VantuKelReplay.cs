/*
 * Drives the native screen recorder and routes its answers to handlers. VantuReplayConfig turns
 * the settings into JSON for Initialize, and the other commands go by method name through Call or
 * Ask. Neither waits for a recording result: that comes back through VantuKelSDK, which passes
 * type, code and error to ReplayDelegate.Callback. A handler therefore has to be set before the
 * command whose answer it should see.
 */
namespace Cragspur.Game;

/// <summary>
/// The numbers of these enums are what the native side receives, so renumbering a member changes
/// the message.
/// </summary>
public enum VantuReplayPlatform
{
    VantuReplayPlatformApple = 0,
    VantuReplayPlatformDouyin = 1,
}

public enum VantuReplaySharingType
{
    VantuReplaySharingTypeAuto = 0,
    VantuReplaySharingTypeManual = 1,
}

public enum VantuReplayType
{
    VantuReplayTypeAuto = 0,
    VantuReplayTypeManual = 1,
}

/// <summary>The recorder's settings for one sharing platform.</summary>
public sealed class VantuDouyinConfig
{
    public VantuReplayType replayType = VantuReplayType.VantuReplayTypeAuto;
    public string hashTag = string.Empty;
}

/// <summary>Screen-recording settings.</summary>
public sealed class VantuReplayConfig
{
    public VantuReplayPlatform replayPlatform = VantuReplayPlatform.VantuReplayPlatformDouyin;
    public VantuReplaySharingType sharingType = VantuReplaySharingType.VantuReplaySharingTypeAuto;
    /// <summary>
    /// toJson reads through this reference, so it must not be null.
    /// </summary>
    public VantuDouyinConfig douyinConfig = new();

    /// <summary>
    /// The casts matter: Serialize writes an uncast enum as its name in quotes. With the defaults,
    /// the platform goes out as 1 and both types as 0.
    /// </summary>
    public string toJson() => VantuJSONObject.Serialize(new OrderedDictionary<string, object?>
    {
        ["replay_platform"] = (int)replayPlatform,
        ["sharing_type"] = (int)sharingType,
        ["douyin_replay_type"] = (int)douyinConfig.replayType,
        ["douyin_hash_tag"] = douyinConfig.hashTag,
    });
}

/// <summary>Screen recording; its answers arrive as replies 5001 to 5004.</summary>
public static class VantuKelReplay
{
    /// <summary>
    /// These four values are matched against the reply's "resulType" in ReplayDelegate.Callback.
    /// </summary>
    public const int VANTU_RESULT_TYPE_INIT = 5001;
    public const int VANTU_RESULT_TYPE_START_RECORD = 5002;
    public const int VANTU_RESULT_TYPE_STOP_RECORD = 5003;
    public const int VANTU_RESULT_TYPE_SHOW_RECORD = 5004;
    private const string Tag = "[VantuKelReplayAndroid]";

    public static void Initialize(VantuReplayConfig config) => Call("initRecord", config.toJson());

    /// <summary>
    /// False means either that the recorder said no or that the native class was not found; only
    /// the log tells which.
    /// </summary>
    public static bool IsSupport() => Ask("isRecordSupport");

    public static bool IsRecording() => Ask("isRecording");

    public static void SetType(VantuReplayType type) => Call("setRecordType", (int)type);

    public static void StartRecord() => Call("startRecord");

    public static void StopRecord() => Call("stopRecord");

    public static void ShowRecorder() => Call("showRecord");

    /// <summary>
    /// Without the native class the command is dropped with a warning, and no handler is told.
    /// </summary>
    private static void Call(string method, params object?[] args)
    {
        var cls = VantuKelNative.Class(VantuKelNative.UserCenter, Tag);
        if (cls is null)
            Log.Warning($"{Tag} androidCallClass is null");
        else
            cls.CallStatic(method, args);
    }

    private static bool Ask(string method)
    {
        var cls = VantuKelNative.Class(VantuKelNative.UserCenter, Tag);
        if (cls is not null)
            return cls.CallStatic<bool>(method);
        Log.Warning($"{Tag} androidCallClass is null");
        return false;
    }

    /// <summary>The recorder's reply handlers, empty until set.</summary>
    public static class ReplayDelegate
    {
        public delegate void ResultDelegate(bool success, string error);

        private sealed class State : RuntimeSystem
        {
            public ResultDelegate? Initialize, Start, Stop, Show;
        }

        private static State Handlers => Runtime.Current.GetSystem<State>();

        /// <summary>
        /// Assignment replaces the earlier handler, so each event has one slot; null empties it.
        /// </summary>
        public static void SetInitializeDelegate(ResultDelegate? handler) => Handlers.Initialize = handler;

        public static void SetStartRecordDelegate(ResultDelegate? handler) => Handlers.Start = handler;

        public static void SetStopRecordDelegate(ResultDelegate? handler) => Handlers.Stop = handler;

        public static void SetShowRecordDelegate(ResultDelegate? handler) => Handlers.Show = handler;

        public static void Clear()
        {
            var h = Handlers;
            h.Initialize = h.Start = h.Stop = h.Show = null;
        }

        /// <summary>
        /// Runs for replies of other types too; those select no handler and pass without effect.
        /// For example, type 5002 with code 1 calls Start with success true, and any other code
        /// gives false with the error text.
        /// </summary>
        public static void Callback(int type, int code, string error)
        {
            var h = Handlers;
            var handler = type switch
            {
                VANTU_RESULT_TYPE_INIT => h.Initialize,
                VANTU_RESULT_TYPE_START_RECORD => h.Start,
                VANTU_RESULT_TYPE_STOP_RECORD => h.Stop,
                VANTU_RESULT_TYPE_SHOW_RECORD => h.Show,
                _ => null,
            };
            handler?.Invoke(code == 1, error);
        }
    }
}
