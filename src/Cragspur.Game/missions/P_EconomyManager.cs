/*
 * Checks and changes the coin balance in the current progress data, and raises an event with each
 * result so that displays need not poll it. A purchase goes through AttemptPurchaseWithCredits,
 * which takes the coins; HasEnoughCredits only asks, and on failure opens a message box that can
 * lead the player to the last endless level. The instance and the event lists live in a State
 * object of the current runtime, shared by all managers. The rest are small formulas that turn
 * level results into stars and coins from the tuning fields.
 */
namespace Cragspur.Game;

/// <summary>
/// The one place that spends and awards coins against the balance in the progress (which keeps no other copy),
/// tells the coin widgets, and shows the not-enough-coins box. It also holds the economy's tuning.
/// </summary>
public sealed class P_EconomyManager : Component
{
    public const int NumPickupsInEachLevelTotal = 3;
    public const int m_StartingFunds = 0;
    public const int m_MinNumCreditsToAvoidAdMultiplierOption = 20;
    private const float EndlessZoneSelectDelaySeconds = 0.8f;

    public delegate void EconomyManagerAction(int newCreditsValue);

    public delegate void EconomyManagerActionCredits(int newCreditsValue, bool showCoinParticleAnim);

    public int m_CostOfNextCheapestZoneUnlock;
    public float m_TimeToCompleteLevelUnderToGetStarRating1 = 40f;
    public float m_TimeToCompleteLevelUnderToGetStarRating2 = 30f;
    public float m_TimeToCompleteLevelUnderToGetStarRating3 = 20f;
    public int m_CreditsBonusForTimeCompleted = 40;
    public int m_CreditsForCompletingLevelMin = 10;
    public int m_CreditsForReachingCertainHeightEndless = 10;
    public int m_NewStarRatingBonus = 10;
    public int m_StarBonus = 10;
    public int m_PickupCollectionBonus = 10;
    public int m_NewInjuryMedalBonus = 10;
    public int m_WatchAdCoinAdditional = 50;
    public int m_WatchAdCoinMultiplierFactor = 2;
    public float m_ChanceOfMultiplier = 0.6f;
    public int m_NumLevelsToUnlockForImpossibleMoutainToAppear = 5;

    /// <summary>
    /// Held by the runtime rather than in static fields, so a listener has to be removed while the
    /// runtime it was added under is still the current one.
    /// </summary>
    private sealed class State : RuntimeSystem
    {
        public P_EconomyManager? Instance;
        public EconomyManagerAction? SuccessfulPurchase;
        public EconomyManagerAction? FailedPurchase;
        public EconomyManagerActionCredits? CreditsAwarded;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    /// <summary>
    /// Gives null when no runtime is current, so this may be asked at any time; the events below
    /// have no such check and need one.
    /// </summary>
    public static P_EconomyManager? instance => Runtime.HasCurrent && Shared.Instance is { } m && m != null ? m : null;

    public static event EconomyManagerAction? OnSuccessfulPurchase
    {
        add => Shared.SuccessfulPurchase += value;
        remove => Shared.SuccessfulPurchase -= value;
    }

    public static event EconomyManagerAction? OnFailedPurchase
    {
        add => Shared.FailedPurchase += value;
        remove => Shared.FailedPurchase -= value;
    }

    public static event EconomyManagerActionCredits? OnCreditsAwarded
    {
        add => Shared.CreditsAwarded += value;
        remove => Shared.CreditsAwarded -= value;
    }

    protected override void OnCreated()
    {
        var s = Shared;
        // The first manager stays and is kept across scenes; a later one destroys its whole
        // entity, along with any other components on it.
        if (s.Instance is not null && s.Instance != null && s.Instance != this)
        {
            EngineObject.Destroy(Entity);
            return;
        }
        s.Instance = this;
        Entity.KeepAcrossScenes();
    }

    protected override void OnStarted() => GlobalEvents.OnLeavingMainMenu += HandleEventLeavingMainMenu;

    protected override void OnDestroyed() => GlobalEvents.OnLeavingMainMenu -= HandleEventLeavingMainMenu;

    /// <summary>
    /// Looked up again for each operation, so a progress that was loaded or replaced in between is
    /// the one that gets changed.
    /// </summary>
    private static GameData? Data => GameDataOwner.CurrentGameData;

    private static void UpdateProfile() => P_VantuSDKManager.instance?.SetUserProfile();

    /// <summary>
    /// Takes the coins only if the balance covers the full price; a price equal to the balance
    /// passes and leaves 0. Having no progress loaded counts as a failed purchase. Callers should
    /// hand over the goods only on true.
    /// </summary>
    public bool AttemptPurchaseWithCredits(int creditsCostOfPurchase)
    {
        var data = Data;
        if (data is null || data.m_NumCredits < creditsCostOfPurchase)
        {
            SendEventFailedPurchase(creditsCostOfPurchase);
            return false;
        }
        data.m_NumCredits -= creditsCostOfPurchase;
        UpdateProfile();
        // Sent after the deduction, so listeners receive the new balance.
        SendEventPuchaseMade(data.m_NumCredits);
        return true;
    }

    /// <summary>
    /// Takes nothing, but is more than a query: a false answer has already put the message box on
    /// screen, so callers need not show their own.
    /// </summary>
    public bool HasEnoughCredits(int creditsCostOfPurchase)
    {
        var data = Data;
        if (data is not null && data.m_NumCredits >= creditsCostOfPurchase)
            return true;
        ShowNotEnoughCoins(data);
        return false;
    }

    public void AwardCredits(int numCreditsAwarded) => AwardCredits(numCreditsAwarded, false);

    public void AwardCredits(int numCreditsAwarded, bool showCoinParticleAnim)
    {
        if (Data is not { } data)
            return;
        // The balance is changed before the save request and the event, so both see the new
        // amount. Without a progress the award is dropped silently.
        data.m_NumCredits += numCreditsAwarded;
        UpdateProfile();
        GameDataOwner.SaveAllDataRequest();
        SendEventCreditsAwarded(data.m_NumCredits, showCoinParticleAnim);
    }

    /// <summary>
    /// Raises no event and asks for no save, so displays go on showing the old balance until
    /// something else refreshes them.
    /// </summary>
    public void AwardCreditsNoDisplayUpdate(int numCreditsAwarded)
    {
        if (Data is not { } data)
            return;
        data.m_NumCredits += numCreditsAwarded;
        UpdateProfile();
    }

    public static void SendEventPuchaseMade(int newCreditsValue)
    {
        Shared.SuccessfulPurchase?.Invoke(newCreditsValue);
    }

    /// <summary>
    /// Passes the price that could not be paid, not a balance, although the delegate's parameter is
    /// named for the latter.
    /// </summary>
    public static void SendEventFailedPurchase(int creditsCost) => Shared.FailedPurchase?.Invoke(creditsCost);

    public static void SendEventCreditsAwarded(int newCreditsValue, bool showCoinParticleAnim)
    {
        Shared.CreditsAwarded?.Invoke(newCreditsValue, showCoinParticleAnim);
    }

    public void MainMenuCalculateCostToNextUnlock() => m_CostOfNextCheapestZoneUnlock = 0;

    public string MainMenuGetNextCheapestPeakName() => "NoZone";

    /// <summary>
    /// Only the registered manager reacts, since a duplicate may still be subscribed.
    /// </summary>
    public void HandleEventLeavingMainMenu()
    {
        if (instance == this)
            m_CostOfNextCheapestZoneUnlock = 0;
    }

    /// <summary>
    /// One star for each pickup, with no upper limit applied here.
    /// </summary>
    public int GetStarRatingBasedOnPickups(int numPickupsCollectedTotalForLevel) => numPickupsCollectedTotalForLevel;

    /// <summary>
    /// Tests the strictest limit first, and a time equal to a limit misses it: 19.9 s gives 3
    /// stars, 20 s gives 2, 35 s gives 1 and 40 s gives 0.
    /// </summary>
    public int GetStarRatingBasedOnTime(float t) =>
        t < m_TimeToCompleteLevelUnderToGetStarRating3 ? 3 : t < m_TimeToCompleteLevelUnderToGetStarRating2 ? 2 : t < m_TimeToCompleteLevelUnderToGetStarRating1 ? 1 : 0;

    public int GetStarRatingFirstTimeBonus(int starRating) => m_NewStarRatingBonus;

    public int GetStarBonus() => m_StarBonus;

    public int GetNumCreditsForCompletingLevel() => m_CreditsForCompletingLevelMin;

    public int GetNumCreditsForReachingCertainHeightEndless() => m_CreditsForReachingCertainHeightEndless;

    /// <summary>
    /// With the default tuning each started second costs one coin: 12.3 s rounds up to 13 and gives
    /// 27, 40 s gives 0. The cut-off and the bonus are separate fields, so a cut-off raised above
    /// the bonus would give negative amounts.
    /// </summary>
    public int GetNumCreditsBonusForTimeCompletedLevel(float timeCompletedIn) =>
        timeCompletedIn > m_TimeToCompleteLevelUnderToGetStarRating1 ? 0 : m_CreditsBonusForTimeCompleted - (int)MathF.Ceiling(timeCompletedIn);

    /// <summary>
    /// Lower is better, and everything from 4 injuries up rates the same.
    /// </summary>
    public int GetInjuryRating(int numInjuriesSustained) => Math.Min(numInjuriesSustained, 4);

    /// <summary>
    /// Pays for each step of improvement: going from 3 to 1 gives 2 times 10, or 20 coins. An equal
    /// or worse rating gives nothing.
    /// </summary>
    public int GetNumCreditsForInjuries(int previousInjuryRating, int injuryRating) =>
        injuryRating < previousInjuryRating ? (previousInjuryRating - injuryRating) * m_NewInjuryMedalBonus : 0;

    public int GetNumCreditsForPickupsCollected(int numPickupsCollected) => numPickupsCollected * m_PickupCollectionBonus;

    private void ShowNotEnoughCoins(GameData? data)
    {
        var param = new UIMessageBox.MessageParam
        {
            type = UIMessageBox.MessageType.Message,
            message = Translate("Info_NotEnoughFunds"),
            showClose = true,
        };
        // The button to the endless level appears only when there is such a level and a map to
        // select it on; otherwise the box can just be closed.
        if (data?.GetLastEndlessLevelData() is { } endless && MapZoneManager.instance != null)
        {
            param.button2 = Translate("To_Endless");
            param.button2Callback = () => GoToEndless(endless);
        }
        UIRoot.ShowSubMenu<UIMessageBox>(param);
    }

    private static void GoToEndless(LevelData endless)
    {
        if (UIRoot.Instance is { } root)
            root.IsShowShopPanel = false;
        GlobalEvents.OnMenuClose.Invoke();
        // The map is looked up again, as the button may be pressed long after the box was built.
        if (MapZoneManager.instance is not { } map)
            return;
        if (endless.m_ZoneId == map.m_currentSelectedZone)
        {
            map.SelectLevel(endless.m_LevelId);
            return;
        }
        // The level lies in another zone, so that zone is selected first and the level only after
        // the 0.8 s delay. The callback asks for the map once more, because it may be gone by
        // then.
        GlobalEvents.OnZoneClosed.Invoke();
        map.SelectZone(endless.m_ZoneId, false);
        UIRoot.CallAtNextFrame(() =>
        {
            if (MapZoneManager.instance is { } later)
                later.SelectLevel(endless.m_LevelId);
        }, Wait.Seconds(EndlessZoneSelectDelaySeconds));
    }

    private static string Translate(string term) => Terms.Get(term) ?? term;
}
