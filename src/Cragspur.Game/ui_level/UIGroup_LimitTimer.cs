/*
 * Counts a time-limited level down by comparing the level's play time with a limit taken from the
 * level data. GameStart must be called first, since it loads the limit and sets IsStarting,
 * without which OnFrame does nothing. OnFrame then writes the texts, swaps them for the warning
 * number near the end and kills the player once time is up. InvTime makes a similar test in whole
 * seconds, and both hand a time text to LevelManager through UpdataText.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The time-limited level's clock: seconds and tenths left, a large warning number for the last seconds, and the
/// hero's death by time-out once the limit has passed.
/// </summary>
public sealed class UIGroup_LimitTimer : Component
{
    /// <summary>Below this many seconds left the warning number shows; 5.9 so that the first one is a 6.</summary>
    public const float WarningSeconds = 5.9f;

    public Text? m_LimitLevelText;
    public Text? m_TextLevelTimeAfterDecimal;
    public Text? m_LimitLevelRed;
    public int m_WarningTimerLastFrame;
    public bool IsStarting;
    public int LimitLevelTime;

    public void GameStart()
    {
        LimitLevelTime = LevelManager.CurrentLevelData?.Config().timeLimit ?? 0;
        m_WarningTimerLastFrame = 0;
        // Puts the display back to its normal look, since an earlier run may have ended with the
        // warning number showing.
        SetShown(m_LimitLevelRed, false);
        SetShown(m_LimitLevelText, true);
        SetShown(m_TextLevelTimeAfterDecimal, true);
        IsStarting = true;
    }

    protected override void OnFrame()
    {
        var level = LevelManager.instance;
        if (!IsStarting || level == null || level!.m_GameMode != GameMode.Limit)
            return;
        float elapsed = level.GetTimeBeenPlayingLevel();
        float remaining = LimitLevelTime - elapsed;
        if (elapsed > LimitLevelTime)
        {
            // Cleared before the kill so that later frames return early and the player is killed
            // once. The rest of this frame still runs and brings the warning number to 0.
            IsStarting = false;
            var player = Entity.FindObjectOfType<PlayerController>();
            if (player != null)
                player!.Kill(CauseOfDeath.TimeOut);
            SetTexts("0", ".0");
        }
        else if (elapsed == 0f)
        {
            // Before the clock has run the whole limit is written directly, so 60 shows as "60"
            // and ".0".
            SetTexts(LimitLevelTime.ToString(CultureInfo.InvariantCulture), ".0");
        }
        else
        {
            SetTexts(LimitTimeText.Seconds(remaining), LimitTimeText.Tenths(remaining));
        }
        // Elapsed time, not time left, is kept here, rounded down: 12.7 seconds played gives "12".
        UpdataText(MathF.Floor(elapsed).ToString("F0", CultureInfo.InvariantCulture));

        if (remaining < WarningSeconds)
        {
            // Rounding up makes 5.85 left show 6 and 0.2 left show 1; the floor of zero keeps a
            // passed limit from giving a negative number.
            int warning = (int)MathF.Ceiling(MathF.Max(0f, remaining));
            // The swap is made only while the warning is still hidden, so the three entities are
            // not switched again on each frame.
            if (m_LimitLevelRed is not null && !m_LimitLevelRed.Entity.ActiveSelf)
            {
                SetShown(m_LimitLevelRed, true);
                SetShown(m_LimitLevelText, false);
                SetShown(m_TextLevelTimeAfterDecimal, false);
            }
            if (m_LimitLevelRed is not null)
                m_LimitLevelRed.Value = warning.ToString(CultureInfo.InvariantCulture);
            m_WarningTimerLastFrame = warning;
        }
        else if (m_LimitLevelRed is not null && m_LimitLevelRed.Entity.ActiveSelf)
        {
            // Reached when the time left is back at 5.9 or more while the warning shows, for
            // example after the play time has been reset.
            SetShown(m_LimitLevelRed, false);
            SetShown(m_LimitLevelText, true);
            SetShown(m_TextLevelTimeAfterDecimal, true);
        }
    }

    /// <summary>The once-a-second form of the same test, for a repeating schedule.</summary>
    public void InvTime()
    {
        var level = LevelManager.instance;
        float elapsed = level != null ? level!.GetTimeBeenPlayingLevel() : 0f;
        // The cast drops the fraction, so with a limit of 60 a play time of 59.9 leaves 1, and
        // 60.0 leaves 0 and kills.
        int remaining = LimitLevelTime - (int)elapsed;
        UpdataText(remaining.ToString(CultureInfo.InvariantCulture));
        if (remaining > 0)
            return;
        var player = Entity.FindObjectOfType<PlayerController>();
        if (player != null)
            player!.Kill(CauseOfDeath.TimeOut);
    }

    /// <summary>Keeps the time the level-end screen of a limited level shows.</summary>
    public void UpdataText(string data)
    {
        var level = LevelManager.instance;
        if (level != null)
            level!.limitUserTime = data;
    }

    private void SetTexts(string seconds, string tenths)
    {
        if (m_LimitLevelText is not null)
            m_LimitLevelText.Value = seconds;
        if (m_TextLevelTimeAfterDecimal is not null)
            m_TextLevelTimeAfterDecimal.Value = tenths;
    }

    private static void SetShown(Text? text, bool shown)
    {
        if (text is not null)
            text.Entity.SetActive(shown);
    }
}
