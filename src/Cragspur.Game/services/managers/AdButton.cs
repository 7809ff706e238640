/*
 * Offers coins for a rewarded advert and works out how many were earned. Initialise picks the
 * offer, stores its advert type and sets the labels, so it has to run before a press. The press
 * hides the button and passes the stored type to P_AdManager together with a result handler. When
 * the advert was watched, DelegateAdFinished computes the coins and raises a static event;
 * granting them is left to the listeners.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>A self-contained button that offers coins for a rewarded advert: a fixed amount, or a multiple of the level's coins.</summary>
public sealed class AdButton : UIGroup
{
    public delegate void AdButtonAction(int numCoinsEarned);

    public AdType m_AdType;
    /// <summary>
    /// Set only when the multiplier offer is chosen, so it has a meaning just while m_AdType is
    /// CoinsMultiplied.
    /// </summary>
    public int m_NumCreditsEarnedOnLevelBeforeAd;
    public P_AdManager.DelOnAdFinished? Handler_AdFinished;
    public Button? m_Button;
    public UIGroup? m_UIGroupMultiplierOnCoins;
    public UIGroup? m_UIGroupAdditionalCoins;
    public Text? m_TextNumAdditionalCoinsCanEarn;
    public Text? m_TextCoinMultiplier;

    private sealed class State : RuntimeSystem
    {
        public AdButtonAction? CoinEarnAdFinished;
    }

    /// <summary>Raised with the coins a watched advert earned; its listener grants them.</summary>
    public static event AdButtonAction? OnCoinEarnAdFinishedSuccessfully
    {
        add => Runtime.Current.GetSystem<State>().CoinEarnAdFinished += value;
        remove => Runtime.Current.GetSystem<State>().CoinEarnAdFinished -= value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (m_Button != null)
            m_Button!.OnClick.AddListener(Button_Execute);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Handler_AdFinished = DelegateAdFinished;
    }

    public void Initialise(int numCreditsEarnedThisLevel)
    {
        var ads = P_AdManager.instance;
        SetActiveState(ads is not null && ads.AllowOptionToWatchAdToGainCurrency());
        m_AdType = AdType.CoinsAdded;
        var economy = P_EconomyManager.instance;
        bool multiplier = false;
        // The multiplier needs an economy manager, strictly more coins than the minimum and a roll
        // below m_ChanceOfMultiplier; otherwise the fixed amount chosen above stands.
        if (economy is not null && numCreditsEarnedThisLevel > P_EconomyManager.m_MinNumCreditsToAvoidAdMultiplierOption
            && Util.Random(0f, 1f) < economy.m_ChanceOfMultiplier)
        {
            m_AdType = AdType.CoinsMultiplied;
            m_NumCreditsEarnedOnLevelBeforeAd = numCreditsEarnedThisLevel;
            multiplier = true;
        }
        if (m_UIGroupAdditionalCoins != null)
            m_UIGroupAdditionalCoins!.SetActiveState(!multiplier);
        if (m_UIGroupMultiplierOnCoins != null)
            m_UIGroupMultiplierOnCoins!.SetActiveState(multiplier);
        if (multiplier && m_TextCoinMultiplier != null)
            m_TextCoinMultiplier!.Value = (Terms.Get("Hud_TimesSymbolForMultiplierOnCredits") ?? "x") + (economy?.m_WatchAdCoinMultiplierFactor ?? 0).ToString(CultureInfo.InvariantCulture);
        else if (!multiplier && m_TextNumAdditionalCoinsCanEarn != null)
            m_TextNumAdditionalCoinsCanEarn!.Value = (economy?.m_WatchAdCoinAdditional ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void Button_Execute()
    {
        SetActiveState(false);
        // Handler_AdFinished is filled in OnStarted, so a press before then falls back to the
        // method itself.
        P_AdManager.instance?.AttemptToPlayAd(Handler_AdFinished ?? DelegateAdFinished, m_AdType);
    }

    public void DelegateAdFinished(AdResult result)
    {
        switch (result)
        {
            case AdResult.Watched:
                SetActiveState(false);
                var economy = P_EconomyManager.instance;
                int coins = 0;
                // Pays only the part above the level's own coins: 120 coins at factor 3 earn 120 *
                // (3 - 1) = 240. Without an economy manager the factor is 1, which earns 0.
                if (m_AdType == AdType.CoinsMultiplied)
                    coins = m_NumCreditsEarnedOnLevelBeforeAd * ((economy?.m_WatchAdCoinMultiplierFactor ?? 1) - 1);
                else if (m_AdType == AdType.CoinsAdded)
                    coins = economy?.m_WatchAdCoinAdditional ?? 0;
                else
                    Log.Warning("Ad type: " + m_AdType + " not supported from ad button");
                Runtime.Current.GetSystem<State>().CoinEarnAdFinished?.Invoke(coins);
                break;
            case AdResult.Skipped:
                Log.Warning("Delegate reporting that ad was skipped but rewarded video ads should never be skippable");
                break;
            case AdResult.FailedInterstitialAdsNotReady:
                break;
            // The press hid the button, so failures such as no internet bring it back for another
            // try. A skipped advert, or interstitials that are not ready, leave it hidden.
            default:
                SetActiveState(true);
                break;
        }
    }
}
