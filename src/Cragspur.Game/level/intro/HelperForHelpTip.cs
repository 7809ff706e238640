/*
 * Runs a coroutine that waits one second, then repeats a five-second cycle: the bubble shows for
 * three seconds with a random sprite and hint, then hides for two. StopShowHelp ends the cycle and
 * leaves the bubble hidden, whether it is called before or after the component starts.
 */
using System.Collections;

namespace Cragspur.Game;

/// <summary>The small speech bubble with hints that a stranded person shows until the hero reaches them.</summary>
public sealed class HelperForHelpTip : Component
{
    public const string K_PRFAB_PATH = "InGame/HelperForHelpTip";
    private const string ShowRoutineName = "ShowHelp";
    private const float FirstDelay = 1f;
    private const float ShownSeconds = 3f;
    private const float HiddenSeconds = 2f;

    public Entity? helpTipAnchor;
    public Text? helpText;
    public Image? emojiImage;
    public Sprite[] emojiSprites = [];
    public bool canShowTip;
    public string[] tipmsg = ["SurvivorHint_1", "SurvivorHint_2"];

    /// <summary>
    /// Remembers a stop that comes before OnStarted; at that point StopRoutine has nothing to end,
    /// and OnStarted would otherwise start the cycle.
    /// </summary>
    private bool _stopped;

    protected override void OnStarted()
    {
        if (!_stopped)
            StartRoutine(ShowHelp(), ShowRoutineName);
    }

    private IEnumerator ShowHelp()
    {
        yield return Wait.Seconds(FirstDelay);
        canShowTip = true;
        while (canShowTip)
        {
            if (emojiImage != null && emojiSprites.Length > 0)
                emojiImage.Sprite = emojiSprites[Util.Random(0, emojiSprites.Length)];
            // The entries are localisation keys, looked up anew at each showing; an empty array
            // leaves the text as it is.
            if (helpText != null && tipmsg.Length > 0)
                helpText.Value = ScriptLocalization.Get(tipmsg[Util.Random(0, tipmsg.Length)]);
            SetBubble(true);
            yield return Wait.Seconds(ShownSeconds);
            SetBubble(false);
            yield return Wait.Seconds(HiddenSeconds);
        }
    }

    /// <summary>The hero has reached the person: no hint shows from now on.</summary>
    public void StopShowHelp()
    {
        _stopped = true;
        canShowTip = false;
        StopRoutine(ShowRoutineName);
        SetBubble(false);
    }

    private void SetBubble(bool visible)
    {
        if (helpTipAnchor != null)
            helpTipAnchor.SetActive(visible);
    }
}
