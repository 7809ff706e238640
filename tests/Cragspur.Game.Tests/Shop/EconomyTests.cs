/*
 * Runs the economy manager against an owner held in memory. Its three static events write into one
 * list of texts, so a single comparison checks which events came, in what order and with which
 * numbers, while the owner counts the save requests. The last test calls the reward rules directly
 * and needs neither balance nor events.
 */
using Cragspur.Game.Tests.Screens;

namespace Cragspur.Game.Tests.Shop;

/// <summary>Spending and awarding coins against the progress's balance, and the economy's reward rules.</summary>
public sealed class EconomyTests : ScreenFixture
{
    private readonly Owner _owner = new();
    private readonly P_EconomyManager _economy;
    private readonly List<string> _heard = new();

    public EconomyTests()
    {
        GameDataOwner.Current = _owner;
        _economy = new Entity("Economy").AddComponent<P_EconomyManager>();
        P_EconomyManager.OnSuccessfulPurchase += Bought;
        P_EconomyManager.OnFailedPurchase += Refused;
        P_EconomyManager.OnCreditsAwarded += Awarded;
    }

    protected override void DisposeExtra()
    {
        // The events are static, so handlers left on them would keep this object alive and go on
        // hearing purchases made by later tests.
        P_EconomyManager.OnSuccessfulPurchase -= Bought;
        P_EconomyManager.OnFailedPurchase -= Refused;
        P_EconomyManager.OnCreditsAwarded -= Awarded;
    }

    private void Bought(int balance) => _heard.Add($"bought {balance}");

    private void Refused(int cost) => _heard.Add($"refused {cost}");

    private void Awarded(int balance, bool rain) => _heard.Add($"awarded {balance} {rain}");

    private int Balance
    {
        get => _owner.m_GameData.m_NumCredits;
        set => _owner.m_GameData.m_NumCredits = value;
    }

    [Fact]
    public void A_spend_takes_the_whole_balance_or_nothing_and_never_saves_by_itself()
    {
        // One coin short leaves the balance untouched, and an exact match is enough. The two
        // events carry different numbers: a refusal reports the cost, 100, and a purchase the
        // balance that is left, 0.
        Balance = 99;
        Assert.False(_economy.AttemptPurchaseWithCredits(100));
        Assert.Equal(99, Balance);
        Balance = 100;
        Assert.True(_economy.AttemptPurchaseWithCredits(100));
        Assert.Equal(0, Balance);
        Assert.Equal(["refused 100", "bought 0"], _heard);
        // A spend asks for no save, so a caller that wants the new balance kept has to request one
        // itself.
        Assert.Equal(0, _owner.Saves);
    }

    [Fact]
    public void An_award_may_go_below_zero_and_saves_and_tells_the_widgets_unless_it_is_silent()
    {
        // The balance runs 20, -10, 5, 105. The last award changes it without an event or a save,
        // which is why three awards leave two entries and two saves.
        Balance = 20;
        _economy.AwardCredits(-30);
        Assert.Equal(-10, Balance);
        _economy.AwardCredits(15, true);
        _economy.AwardCreditsNoDisplayUpdate(100);
        Assert.Equal(105, Balance);
        Assert.Equal(["awarded -10 False", "awarded 5 True"], _heard);
        Assert.Equal(2, _owner.Saves);
    }

    [Fact]
    public void The_reward_rules_hold_at_their_limits()
    {
        // A time exactly on a limit gets the lower rating: 19.9 gives 3 but 20 gives 2, and 40
        // gives 0.
        Assert.Equal([3, 2, 2, 1, 0], new[] { 19.9f, 20f, 29.9f, 39.9f, 40f }.Select(_economy.GetStarRatingBasedOnTime));
        // The bonuses fit 40 minus the time with the fraction dropped: 10.5 leaves 29.5 and pays
        // 29, and 39.2 leaves 0.8 and pays nothing. Just past the limit the result is 0, not -1.
        Assert.Equal([40, 29, 0, 0, 0], new[] { 0f, 10.5f, 39.2f, 40f, 40.01f }.Select(_economy.GetNumCreditsBonusForTimeCompletedLevel));
        Assert.Equal(4, _economy.GetInjuryRating(7));
        Assert.Equal(20, _economy.GetNumCreditsForInjuries(3, 1));
        // The arguments cannot be swapped: 3 and 1 pay 20, while the same difference the other way
        // round pays 0 and takes no coins away.
        Assert.Equal(0, _economy.GetNumCreditsForInjuries(1, 3));
        Assert.Equal(30, _economy.GetNumCreditsForPickupsCollected(3));
    }

    private sealed class Owner : IGameDataOwner
    {
        public int Saves;

        public GameData m_GameData { get; } = new();

        public bool m_GameDataInitialised => true;

        public string m_BuildVersion => "1.3.0";

        /// <summary>
        /// Counts the requests and writes nothing, which lets the tests tell an action that saves
        /// from one that only changes the balance.
        /// </summary>
        public void SaveAllDataRequest() => Saves++;
    }
}
