using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The coin counter. On a change of balance it counts the number up or down over frames, first flashing the sign and
/// size of the change and, for a gain, raining coin particles, with sounds for the rain, the count and the spending.
/// A number set while it is hidden is remembered, so the next count starts from it; hiding it stops its sounds and
/// lands a running count on its target.
/// </summary>
public sealed class CreditsDisplay : UIGroup
{
    public const string WinCoinsSound = "event:/FX/UI/WinCoins";

    /// <summary>The parameter that lets the looping coin sounds play their tails and end.</summary>
    public const string StopParameter = "stop";
    public const string MinusTerm = "Hud_MinusSymbolForLossOfCredits";
    public const string PlusTerm = "Hud_PlusSymbolForGainingCredits";

    /// <summary>Seconds the counting sound plays on after the count, so that its tail is heard.</summary>
    public const float CountingSoundTailSeconds = 2f;

    private SoundInstance m_SoundEventRainingCoins;
    private SoundInstance m_SoundEventAwardingCoins;
    public string m_UpdateCreditsSoundSpending = "event:/FX/UI/SpendCoins";
    public string m_UpdateCreditsSoundAwarding = "event:/FX/UI/AwardCoins";
    private Routine? m_CR_UpdateCreditsAnimated;
    private int m_NumCreditsOnLastUpdate;
    public Text? m_TextNumCredits;
    public Text? m_TextCreditsBeingProcessed;
    public int m_NumCreditsToChangeByPerFrame = 1;
    public float m_CreditsBeingProcessedTimeFadeIn = 0.15f;
    public float m_CreditsBeingProcessedTimeFadeOut = 1.3f;
    public int m_MaxNumFramesToTakeForAnim = 150;
    public ParticleEmitter? m_ParticlesRainingCoins;
    public int m_NumParticlesToRainPerSecondNormal = 50;
    public float m_MaxTimeToRainParticlesFor = 3f;
    public int m_NumParticlesToRainPerSecondMax = 200;
    public float m_DelayBeforeUpdatingCreditsAfterFinishEmittingRainingCoins = 0.8f;

    /// <summary>The add-coins group; there is no store to open, so it stays hidden.</summary>
    public UIGroup? m_UIGroupAddCredits;

    // The target of the count that is running, so that hiding the counter can land it there.
    private int _countTarget;
    private bool _counting;

    /// <summary>The number the counter shows now, and counts on from.</summary>
    public int NumCreditsShown => m_NumCreditsOnLastUpdate;

    /// <summary>Whether a count is running.</summary>
    public bool IsCounting => _counting;

    protected override void OnStarted()
    {
        P_EconomyManager.OnSuccessfulPurchase += HandleSuccessfulPurchase;
        P_EconomyManager.OnCreditsAwarded += HandleCreditsAwarded;
    }

    protected override void OnDestroyed()
    {
        if (!Runtime.HasCurrent)
            return;
        P_EconomyManager.OnSuccessfulPurchase -= HandleSuccessfulPurchase;
        P_EconomyManager.OnCreditsAwarded -= HandleCreditsAwarded;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        // The count dies with the object; its loops would sound on and its number stop short of the balance.
        StopSoundsAndParticles(true);
        if (_counting)
        {
            _counting = false;
            ShowNumber(_countTarget);
            m_NumCreditsOnLastUpdate = _countTarget;
            DisableChangeText();
        }
    }

    /// <summary>Whether there is a store to buy coins in; the add-coins group shows only then.</summary>
    public static bool StoreAvailable => false;

    /// <summary>Shows a number at once, remembers it, hides the change text and shows the add-coins group only with a store.</summary>
    public void Initialise(int numCredits)
    {
        ShowNumber(numCredits);
        m_NumCreditsOnLastUpdate = numCredits;
        DisableChangeText();
        if (m_UIGroupAddCredits != null)
            m_UIGroupAddCredits!.SetActiveState(StoreAvailable);
    }

    /// <summary>Shows a number at once and remembers it; the change text stays as it is.</summary>
    public void SetCreditValueDirectly(int newCreditsValue)
    {
        ShowNumber(newCreditsValue);
        m_NumCreditsOnLastUpdate = newCreditsValue;
    }

    /// <summary>True shows the add-coins group when there is a store; false does nothing.</summary>
    public void SetAddCreditsGroupActiveState(bool active)
    {
        if (active && StoreAvailable && m_UIGroupAddCredits != null)
            m_UIGroupAddCredits!.SetActiveState(true);
    }

    public void UpdateCreditsValue(int newCreditsValue) => UpdateCreditsValue(newCreditsValue, true, false);

    public void UpdateCreditsValue(int newCreditsValue, bool showCreditsProcessedText) =>
        UpdateCreditsValue(newCreditsValue, showCreditsProcessedText, false);

    /// <summary>Counts to a new balance, with the change text and coin rain as asked.</summary>
    public void UpdateCreditsValue(int newCreditsValue, bool showCreditsProcessedText, bool showParticleAnimRainingCoins)
    {
        if (newCreditsValue == m_NumCreditsOnLastUpdate)
        {
            // The number on screen is already right, but a running count would carry it on to an older balance.
            if (_counting)
            {
                StopCount();
                return;
            }
            Log.Warning("Trying to update credits display to " + newCreditsValue + " but that's it's current value anyway. Doing nothing.");
            return;
        }
        if (newCreditsValue < 0)
        {
            Log.Error("Trying to update credits to negative value: " + newCreditsValue + ". Doing nothing.");
            return;
        }
        if (m_CR_UpdateCreditsAnimated is not null)
            StopCount();
        if (Entity.ActiveInHierarchy)
        {
            _countTarget = newCreditsValue;
            _counting = true;
            m_CR_UpdateCreditsAnimated = StartRoutine(CR_UpdateCreditsAnimated(newCreditsValue, showCreditsProcessedText, showParticleAnimRainingCoins));
            return;
        }
        ShowNumber(newCreditsValue);
        DisableChangeText();
        m_NumCreditsOnLastUpdate = newCreditsValue;
    }

    private void StopCount()
    {
        StopRoutine(m_CR_UpdateCreditsAnimated);
        _counting = false;
        StopSoundsAndParticles(false);
        DisableChangeText();
    }

    private void StopSoundsAndParticles(bool release)
    {
        if (m_ParticlesRainingCoins != null)
            m_ParticlesRainingCoins!.Stop(true);
        StopSound(m_SoundEventRainingCoins, release);
        StopSound(m_SoundEventAwardingCoins, release);
    }

    private static void StopSound(SoundInstance sound, bool release)
    {
        var manager = SoundManager.instance;
        if (manager is null || !manager.IsPlaying(sound))
            return;
        sound.SetParameter(StopParameter, 1f);
        if (release)
            manager.StopEvent(sound, true);
    }

    /// <summary>Starts a tracked event attached to the display at its default volume.</summary>
    private SoundInstance PlaySound(string path) => SoundManager.Instance.PlayEvent(path, Transform, 0f);

    private IEnumerator CR_UpdateCreditsAnimated(int newCreditsValue, bool showCreditsProcessedText, bool showParticleAnimRainingCoins)
    {
        int step = m_NumCreditsToChangeByPerFrame;
        int rate = m_NumParticlesToRainPerSecondNormal;
        yield return Wait.EndOfFrame;

        string sign;
        int difference;
        string countingSound;
        if (newCreditsValue < m_NumCreditsOnLastUpdate)
        {
            sign = Global.Translate(MinusTerm);
            difference = m_NumCreditsOnLastUpdate - newCreditsValue;
            countingSound = m_UpdateCreditsSoundSpending;
        }
        else
        {
            sign = Global.Translate(PlusTerm);
            difference = newCreditsValue - m_NumCreditsOnLastUpdate;
            countingSound = m_UpdateCreditsSoundAwarding;
            if (showParticleAnimRainingCoins)
            {
                float seconds = difference / (float)m_NumParticlesToRainPerSecondNormal;
                if (seconds > m_MaxTimeToRainParticlesFor)
                {
                    rate = Math.Min((int)(difference / m_MaxTimeToRainParticlesFor), m_NumParticlesToRainPerSecondMax);
                    seconds = m_MaxTimeToRainParticlesFor;
                }
                if (m_ParticlesRainingCoins != null)
                {
                    m_ParticlesRainingCoins!.Duration = seconds;
                    m_ParticlesRainingCoins.RatePerSecond = rate;
                    m_ParticlesRainingCoins.Play();
                }
                m_SoundEventRainingCoins = PlaySound(WinCoinsSound);
                yield return Wait.Seconds(seconds);
                m_SoundEventRainingCoins.SetParameter(StopParameter, 1f);
            }
        }
        if (showParticleAnimRainingCoins)
            yield return Wait.Seconds(m_DelayBeforeUpdatingCreditsAfterFinishEmittingRainingCoins);

        var changeText = m_TextCreditsBeingProcessed;
        if (showCreditsProcessedText && changeText != null)
        {
            changeText!.Enabled = true;
            changeText.Value = sign + difference.ToString(CultureInfo.InvariantCulture);
            CrossFadeAlpha(changeText, 1f, m_CreditsBeingProcessedTimeFadeIn);
            yield return Wait.Seconds(m_CreditsBeingProcessedTimeFadeIn);
            CrossFadeAlpha(changeText, 0f, m_CreditsBeingProcessedTimeFadeOut);
            changeText.Enabled = false;
        }

        m_SoundEventAwardingCoins = PlaySound(countingSound);
        int absDifference = Math.Abs(difference);
        if (step > 0 && absDifference / step > m_MaxNumFramesToTakeForAnim)
            step = absDifference / m_MaxNumFramesToTakeForAnim;
        if (OptimizeManager.GetOptimize(OptimizeKey.LowFPS) || OptimizeManager.PowerSavingMode)
            step *= 2;
        step = Math.Max(step, 1);

        while (true)
        {
            bool finished = false;
            int shown = m_NumCreditsOnLastUpdate;
            if (newCreditsValue < shown)
            {
                shown -= step;
                if (shown <= newCreditsValue)
                {
                    shown = newCreditsValue;
                    finished = true;
                }
            }
            else if (newCreditsValue > shown)
            {
                shown += step;
                if (shown >= newCreditsValue)
                {
                    shown = newCreditsValue;
                    finished = true;
                }
            }
            else
            {
                finished = true;
            }
            m_NumCreditsOnLastUpdate = shown;
            ShowNumber(shown);
            yield return Wait.EndOfFrame;
            if (finished)
                break;
        }
        _counting = false;

        m_SoundEventAwardingCoins.SetParameter(StopParameter, 1f);
        yield return Wait.Seconds(CountingSoundTailSeconds);
        SoundManager.Instance.StopEvent(m_SoundEventAwardingCoins, false);
    }

    private static void CrossFadeAlpha(Text text, float alpha, float seconds) =>
        Tweens.To(() => text.Color.A, a => text.Color = text.Color.WithAlpha(a), alpha, seconds).SetTarget(text);

    private void HandleSuccessfulPurchase(int newCreditsValue) => UpdateCreditsValue(newCreditsValue, true, false);

    private void HandleCreditsAwarded(int newCreditsValue, bool showCoinParticleAnim) =>
        UpdateCreditsValue(newCreditsValue, true, showCoinParticleAnim);

    private void ShowNumber(int value)
    {
        if (m_TextNumCredits != null)
            m_TextNumCredits!.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    private void DisableChangeText()
    {
        if (m_TextCreditsBeingProcessed != null)
            m_TextCreditsBeingProcessed!.Enabled = false;
    }
}
