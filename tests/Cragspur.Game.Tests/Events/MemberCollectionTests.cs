using Cragspur.Game.Tests.Screens;

namespace Cragspur.Game.Tests.Events;

/// <summary>Who counts as rescued, and which groups the members taken in a level complete, against the real member table.</summary>
public sealed class MemberCollectionTests : ScreenFixture
{
    private const string Level = "100101";
    private readonly LevelData _level = new();
    private readonly P_CollectionManager _manager;

    public MemberCollectionTests()
    {
        new Entity("Global").Add(new Global { m_config = Assets.Tables.GameConfigLoader.Load() });
        var progress = new GameData { m_LevelDataDict = new(), m_Zones = new() };
        _level.SetStaticData(Level, "level", "1001");
        _level.InitialisePickupArray();
        progress.m_LevelDataDict[Level] = _level;
        GameDataOwner.Current = new Owner(progress);
        _manager = new Entity("Collections").AddComponent<P_CollectionManager>();
        _manager.OnGameDataReady();
    }

    [Fact]
    public void A_member_is_rescued_by_the_slot_of_its_position()
    {
        _level.SetPickupCollected(0, true);
        Assert.True(P_CollectionManager.IsMemberCollected("1001011"));
        Assert.False(P_CollectionManager.IsMemberCollected("1001012"));
        Assert.False(P_CollectionManager.IsMemberCollected("9999999"));
        Assert.False(P_CollectionManager.IsMemberGroupCollected("1"));
        Assert.True(P_CollectionManager.IsMemberGroupCollected("no-such-group"));
    }

    [Theory]
    // A first climb that takes the whole group: the level-end screen stores them only later, yet the group is complete.
    [InlineData(new bool[] { false, false, false }, new[] { "1001011", "1001012", "1001013" }, true)]
    // The last missing member taken now completes the group.
    [InlineData(new bool[] { true, true, false }, new[] { "1001013" }, true)]
    // A replay that takes them all again lists the group once.
    [InlineData(new bool[] { true, true, true }, new[] { "1001011", "1001012", "1001013" }, true)]
    [InlineData(new bool[] { true, false, false }, new[] { "1001013" }, false)]
    public void The_members_taken_in_a_level_complete_their_group(bool[] stored, string[] taken, bool complete)
    {
        for (int i = 0; i < stored.Length; i++)
            _level.SetPickupCollected(i, stored[i]);
        _manager.OnPlayerStartingLevel();
        _manager.m_lastLevelCollectedPickups!.AddRange(taken);
        _manager.OnLevelEnd(Vector3.Zero);
        Assert.Equal(complete ? ["1"] : [], _manager.LastLevelCompleteGroups);
    }

    private sealed class Owner(GameData progress) : IGameDataOwner
    {
        public GameData m_GameData => progress;

        public bool m_GameDataInitialised => true;

        public string m_BuildVersion => "1.3.0";

        public void SaveAllDataRequest() { }
    }
}
