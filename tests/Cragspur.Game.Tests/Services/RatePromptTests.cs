namespace Cragspur.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class RatePromptTests : ServicesFixture
{
    private const string ValleyLevel = "100201";

    [Fact]
    public void The_rate_window_waits_for_the_valleys_first_level_then_shows_once_per_install()
    {
        var progress = new GameData { m_LevelDataDict = new() };
        var level = new LevelData();
        level.SetStaticData(ValleyLevel, "level", "1002");
        progress.m_LevelDataDict[ValleyLevel] = level;
        GameDataOwner.Current = new Owner(progress);
        P_VantuSDKManager.Initialize();
        Tick(3);
        var root = new Entity("UIRoot").AddComponent<UIRoot>();

        root.CheckRateUs();
        Assert.Equal(0, StandIn.OpenBoxes);

        // The owner hands out the same progress object, which holds this same level, so the next
        // check sees the change without any reload.
        level.m_Status = LevelStatus.Completed;
        root.CheckRateUs();
        Assert.Equal(1, StandIn.OpenBoxes);
        Assert.Equal(Terms.Get("RateWindowContent") ?? "RateWindowContent", StandIn.ShownBoxMessage);
        StandIn.PressBoxButton(1);
        Tick(2);

        // The level is still completed here, so what keeps the window shut is the earlier showing,
        // remembered as 1 in the preferences.
        root.CheckRateUs();
        Assert.Equal(0, StandIn.OpenBoxes);
        Assert.Equal(1, Preferences.GetInt(P_VantuSDKManager.RateUsKey, 0));
    }

    private sealed class Owner(GameData progress) : IGameDataOwner
    {
        public GameData m_GameData => progress;

        public bool m_GameDataInitialised => true;

        public string m_BuildVersion => "1.3.0";

        public void SaveAllDataRequest() { }
    }
}
