/*
 * Shows a countdown over the screen when P_AdManager announces a fake advert, then hides itself.
 * It only displays time and reports no result back.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>A countdown panel that covers the screen while the advert manager holds a watched advert's outcome.</summary>
public sealed class FakeAdvert : UIGroup
{
    public Text? m_Text_Countdown;

    protected override void OnCreated()
    {
        base.OnCreated();
        P_AdManager.OnFakeAdStarting += HandleEventFakeAdStarted;
    }

    protected override void OnDestroyed() => P_AdManager.OnFakeAdStarting -= HandleEventFakeAdStarted;

    public void HandleEventFakeAdStarted(float seconds)
    {
        SetActiveState(true);
        StartRoutine(CR_FakeAdRunCountdown(seconds));
    }

    private IEnumerator CR_FakeAdRunCountdown(float seconds)
    {
        // Each pass shows the remainder, then waits one real second: 2.5 shows 2.5, 1.5 and 0.5,
        // so the panel stays for about three seconds.
        float remaining = seconds;
        while (remaining > 0f)
        {
            if (m_Text_Countdown != null)
                m_Text_Countdown!.Value = remaining.ToString(CultureInfo.InvariantCulture);
            yield return Wait.RealSeconds(1f);
            remaining -= 1f;
        }
        SetActiveState(false);
    }
}
