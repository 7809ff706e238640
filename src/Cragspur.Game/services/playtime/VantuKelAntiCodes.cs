namespace Cragspur.Game;

/// <summary>Reply types of the play-time-limit service.</summary>
public static class VantuKelEventCode
{
    public const int RESULT_TYPE_INIT = 8001;
    public const int RESULT_TYPE_TIME_LIMIT = 8002;
    public const int RESULT_TYPE_CERTIFICATION = 8003;
    public const int RESULT_TYPE_PLAYER_DISCONNECTED = 8005;
    public const int RESULT_TYPE_BEHAVIOR_RESULT = 8006;
}

/// <summary>What the play-time-limit service asks the game to do.</summary>
public enum VantuKelEventAction
{
    ResumeGame = 0,
    EndGame = 1,
}

/// <summary>Result codes of the play-time-limit service.</summary>
public static class VantuKelResultCode
{
    public const int FAILED = 0;
    public const int SUCCESS = 1;
}

/// <summary>The keys of the play-time-limit service's replies.</summary>
public static class VantuKelJsonDataKey
{
    public const string RESULT_TYPE_KEY = "result_type";
    public const string RESULT_CODE_KEY = "code";
    public const string RESULT_ERROR_KEY = "error";
    public const string RESULT_STATE_KEY = "state";
    public const string RESULT_EVENT_CODE_KEY = "event_code";
    public const string RESULT_EVENT_ACTION_KEY = "event_action";
    public const string RESULT_TITLE_KEY = "title";
    public const string RESULT_CONTENT_KEY = "content";
}
