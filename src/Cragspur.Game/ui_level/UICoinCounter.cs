/*
 * Counts a shown number up towards a target: m_count is the target and m_curCount the value
 * reached so far. Add raises the target and restarts the OnCounting routine, which goes on from
 * m_curCount rather than from zero.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>A coin number that counts up to its target at 30 steps a second, in about 45 steps however far it goes.</summary>
public sealed class UICoinCounter : Component
{
    public const int StepsToTarget = 45;
    public const float StepSeconds = 1f / 30f;

    public Text? m_coinText;
    public int m_count;
    public int m_curCount;
    public bool m_animRunning;

    private Routine? m_routine;

    public bool Active => Entity.ActiveSelf;

    public string CoinText
    {
        get => m_coinText is null ? string.Empty : m_coinText.Value;
        set
        {
            if (m_coinText is not null)
                m_coinText.Value = value;
        }
    }

    protected override void OnCreated()
    {
        CoinText = "0";
        m_count = 0;
        m_curCount = 0;
    }

    public void Init() { }

    public void Add(int count)
    {
        m_count += count;
        StartCounting();
    }

    public void Set(int count)
    {
        StopCounting();
        m_count = 0;
        m_curCount = 0;
    }

    public void StartCounting()
    {
        // Stops the old routine first, so that only one advances m_curCount and the step size is
        // worked out afresh for the new distance.
        StopCounting();
        m_animRunning = true;
        m_routine = StartRoutine(OnCounting());
    }

    public void StopCounting()
    {
        StopRoutine(m_routine);
        m_routine = null;
        m_animRunning = false;
    }

    public IEnumerator OnCounting()
    {
        // Rounds up so that the target is reached in at most about 45 steps, and is at least 1.
        // For 100 coins, 100 / 45 gives 3, so the count takes 34 steps, the last from 99 to 100;
        // for 10 coins it takes 10 steps of 1.
        int step = Math.Max(1, (int)MathF.Ceiling(Math.Max(0, m_count - m_curCount) / (float)StepsToTarget));
        while (m_curCount < m_count)
        {
            // The minimum keeps the last step from running past the target.
            m_curCount = Math.Min(m_count, m_curCount + step);
            CoinText = m_curCount.ToString(CultureInfo.InvariantCulture);
            if (m_curCount < m_count)
                yield return Wait.Seconds(StepSeconds);
        }
        // m_animRunning stays true for one more frame after the final number is written.
        yield return null;
        m_animRunning = false;
    }
}
