/*
 * Runs the store's review prompt in two native steps, request and launch, and reports the outcome
 * through one callback. ShowReviewFlow starts two routines: one sends the request, the other waits
 * for its answer and then launches. Both answers arrive at OnReviewAnswer, which tells them apart
 * by "step". An error in either step ends in Fail.
 */
namespace Cragspur.Game;

/// <summary>The store's in-app review prompt; where there is none the flow reports false.</summary>
public sealed class InAppReview : Component
{
    public const string ObjectName = "InAppReview";
    private const string Tag = "--- REVIEW: ";

    public Action<bool>? onCompleteCallback;
    private bool _hasInfo;
    private bool _requestDone;

    private sealed class State : RuntimeSystem
    {
        public InAppReview? Instance;
    }

    public static InAppReview Instance
    {
        get
        {
            var s = Runtime.Current.GetSystem<State>();
            if (s.Instance is not null && s.Instance != null)
                return s.Instance;
            var entity = new Entity(ObjectName);
            entity.KeepAcrossScenes();
            s.Instance = entity.AddComponent<InAppReview>();
            return s.Instance;
        }
    }

    public static void Show(Action<bool>? onComplete) => Instance.ShowReviewFlow(onComplete);

    public void ShowReviewFlow(Action<bool>? callback)
    {
        // The callback and flags belong to a single flow. They are reset before the routines
        // start, so an earlier request's answer cannot satisfy the new wait.
        onCompleteCallback = callback;
        _hasInfo = false;
        _requestDone = false;
        StartRoutine(RequestReview());
        StartRoutine(LaunchReview());
    }

    private IEnumerator RequestReview()
    {
        yield return null;
        VantuKelNative.Call(VantuKelNative.StoreReview, "requestReviewFlow", ObjectName, nameof(OnReviewAnswer));
        // Without the native class nobody would reply and the launch routine would wait forever,
        // so a failed request is answered here.
        if (VantuKelNative.Class(VantuKelNative.StoreReview) is null)
            OnReviewAnswer("{\"step\":\"request\",\"error\":\"NotAvailable\"}");
    }

    private IEnumerator LaunchReview()
    {
        yield return Wait.Until(() => _requestDone);
        yield return Wait.Seconds(0.1f);
        if (!_hasInfo)
        {
            Log.Info(Tag + "The review info is missing.");
            Fail();
            yield break;
        }
        yield return null;
        VantuKelNative.Call(VantuKelNative.StoreReview, "launchReviewFlow", ObjectName, nameof(OnReviewAnswer));
    }

    public void OnReviewAnswer(string text)
    {
        var answer = VantuJSONObject.TryDeserialize(text, out var value, out _) ? value as IDictionary<string, object?> : null;
        string step = answer is null ? string.Empty : VantuKelReply.Text(answer, "step") ?? string.Empty;
        // An unreadable answer gets an empty step and the error "NoAnswer", so it falls past the
        // request branch and fails below.
        string error = answer is null ? "NoAnswer" : VantuKelReply.Text(answer, "error") ?? string.Empty;
        if (step == "request")
        {
            if (error.Length > 0)
            {
                Log.Info(Tag + "Request Error: " + error);
                Fail();
                return;
            }
            // Set before _requestDone, whose change releases LaunchReview to check this flag.
            _hasInfo = true;
            _requestDone = true;
            Log.Info(Tag + "Obtain Info!");
            return;
        }
        if (error.Length > 0)
        {
            Log.Info(Tag + error);
            Fail();
            return;
        }
        Log.Info(Tag + "In-app review launch is done!");
        _hasInfo = false;
        onCompleteCallback?.Invoke(true);
    }

    private void Fail()
    {
        // A failed request leaves _requestDone false, so the launch routine has to be stopped here
        // or it would keep waiting.
        StopAllRoutines();
        onCompleteCallback?.Invoke(false);
    }
}
