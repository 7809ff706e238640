/*
 * Follows community rewards from both ends: the game's handler, which turns a parsed reward list
 * into gadget counts, and the panel, which sends such a list as a native message. The first test
 * hands a list straight to the handler and listens to the gadget event. The second opens the panel
 * through the native bridge, ticks a frame so that the messages arrive, and reads what the
 * recorder kept.
 */
namespace Cragspur.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class CommunityTests : ServicesFixture
{
    [Fact]
    public void Rewards_with_negative_or_non_finite_values_are_skipped_and_counts_are_truncated()
    {
        var owner = new Owner();
        GameDataOwner.Current = owner;
        new Entity("Gadgets").AddComponent<P_GadgetManager>();
        P_GameManager.SendEventGameDataInitialised();
        var granted = new List<(GadgetType, int)>();
        void Record(GadgetType type, int count) => granted.Add((type, count));
        GlobalEvents.OnGadgetCountChanged += Record;
        // Six entries go in and one comes out: -5 is negative, "NaN" and "Infinity" are not
        // finite, and the last two name no known gadget or reward type. The 2.9 is cut to 2, not
        // rounded to 3.
        var items = VantuJSONObject.Parse("""
            [{"typeId":"key_addgadget_Radar","value":-5},{"typeId":"key_addgadget_Radar","value":"NaN"},
             {"typeId":"key_addgadget_Coolant","value":"Infinity"},{"typeId":"key_addgadget_Radar","value":2.9},
             {"typeId":"key_addgadget_Nothing","value":3},{"typeId":"key_unknown","value":1}]
            """) as IList;
        try
        {
            Community_Service.OnGetRewards(items);
        }
        finally
        {
            // The event is static and outlives this test, so the handler has to come off even when
            // the call above throws.
            GlobalEvents.OnGadgetCountChanged -= Record;
        }
        Assert.Equal([(GadgetType.Radar, 2)], granted);
        Assert.Equal(2, owner.m_GameData.m_GadgetData!.GetGadgetCount(GadgetType.Radar));
    }

    private sealed class Owner : IGameDataOwner
    {
        public GameData m_GameData { get; } = new() { m_GadgetData = GadgetData.GetDefaultValue() };

        public bool m_GameDataInitialised => true;

        public string m_BuildVersion => "1.3.0";

        public void SaveAllDataRequest()
        {
        }
    }

    [Fact]
    public void The_panel_grants_each_listed_reward_once_ever()
    {
        WriteSettings("""{"community":{"enabled":true,"rewards":[{"id":"welcome","items":[{"typeId":"key_addcoin","value":100}]}]}}""");
        var receiver = new Entity("Community").AddComponent<MessageRecorder>();
        var community = NativeBridge.Open(VantuKelNative.Community)!;
        community.CallStatic("init", "", "", "Community", nameof(MessageRecorder.Receive));
        community.CallStatic("show");
        Tick();
        Assert.Contains(receiver.Messages, m => m.Contains("\"rewards\"", StringComparison.Ordinal));
        StandIn.PressBoxButton(0);
        Tick();
        // Emptied so that the checks below see what the second showing sends and not the rewards
        // of the first.
        receiver.Messages.Clear();
        community.CallStatic("show");
        Tick();
        Assert.DoesNotContain(receiver.Messages, m => m.Contains("\"rewards\"", StringComparison.Ordinal));
        // Shows that the second call did open the panel; without this, a panel that stayed silent
        // would pass the check above.
        Assert.Contains(receiver.Messages, m => m.Contains("\"appear\"", StringComparison.Ordinal));
    }
}
