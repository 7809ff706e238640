/*
 * Takes the play-time service's replies as text, decodes them with VantuKelReply and calls the
 * handler that fits the result type. VantuKelAntiAddiction fills the handler fields, and a reply
 * whose field is null is dropped. Values are read before the dispatch, with defaults for missing
 * keys.
 */
namespace Cragspur.Game;

/// <summary>The play-time-limit module's reply receiver and its handlers, each held once.</summary>
public sealed class VantuKelAntiDelegate : Component
{
    public const string LOG_TAG = "[Vantu-AntiAddiction-SDK]";

    public delegate void InitDelegate(bool result, string content);

    public delegate void TimeLimitNotifyDelegate(VantuKelEventAction eventAction, int eventCode, string title, string content);

    public delegate void PlayerDisconnectionDelegate(string title, string content);

    public delegate void VerifyCertificationDelegate(VantuKelEventAction eventAction);

    public delegate void BehaviorResultDelegate(bool result, string content);

    /// <summary>
    /// Handlers stay set after a reply, so one may be called repeatedly until it is replaced or
    /// cleared.
    /// </summary>
    public InitDelegate? OnInit;
    public TimeLimitNotifyDelegate? OnTimeLimit;
    public PlayerDisconnectionDelegate? OnPlayerDisconnected;
    public VerifyCertificationDelegate? OnCertification;
    public BehaviorResultDelegate? OnBehaviorResult;

    public void VantuKelSDKCallBackResult(string result)
    {
        var reply = VantuKelReply.Decode(result, LOG_TAG, out _);
        if (reply is null)
            return;
        // A missing type becomes 0, which matches no case, so such a reply is only logged.
        int type = VantuKelReply.Int(reply, VantuKelJsonDataKey.RESULT_TYPE_KEY) ?? 0;
        int code = VantuKelReply.Int(reply, VantuKelJsonDataKey.RESULT_CODE_KEY) ?? 0;
        string content = VantuKelReply.Text(reply, VantuKelJsonDataKey.RESULT_CONTENT_KEY) ?? string.Empty;
        // A missing state counts as true; one that is present counts only when it reads as true.
        bool state = !reply.ContainsKey(VantuKelJsonDataKey.RESULT_STATE_KEY) || VantuKelReply.Flag(reply, VantuKelJsonDataKey.RESULT_STATE_KEY) == true;
        Log.Info($"{LOG_TAG}flag:{type}, resultCode:{code}");
        // A missing action would read as 0, which is ResumeGame. The time-limit and certification
        // cases test this flag so that they do not report an action the reply never held.
        bool hasAction = reply.ContainsKey(VantuKelJsonDataKey.RESULT_EVENT_ACTION_KEY);
        var action = (VantuKelEventAction)(VantuKelReply.Int(reply, VantuKelJsonDataKey.RESULT_EVENT_ACTION_KEY) ?? 0);
        string title = VantuKelReply.Text(reply, VantuKelJsonDataKey.RESULT_TITLE_KEY) ?? string.Empty;
        switch (type)
        {
            case VantuKelEventCode.RESULT_TYPE_INIT:
                OnInit?.Invoke(state, content);
                break;
            case VantuKelEventCode.RESULT_TYPE_TIME_LIMIT when hasAction:
                OnTimeLimit?.Invoke(action, VantuKelReply.Int(reply, VantuKelJsonDataKey.RESULT_EVENT_CODE_KEY) ?? 0, title, content);
                break;
            case VantuKelEventCode.RESULT_TYPE_CERTIFICATION when hasAction:
                OnCertification?.Invoke(action);
                break;
            case VantuKelEventCode.RESULT_TYPE_PLAYER_DISCONNECTED:
                OnPlayerDisconnected?.Invoke(title, content);
                break;
            case VantuKelEventCode.RESULT_TYPE_BEHAVIOR_RESULT:
                OnBehaviorResult?.Invoke(state, content);
                break;
        }
    }
}
