/*
 * Sets up a level of three pickup points from a config row edited in the test, then checks the
 * ids, saved states and rewards the asset manager hands out. The level id is set and the points
 * are created before Setup runs, because it works from both. At the end one point's collected
 * callback is invoked directly, without physics, to see what the level's counter makes of it.
 */
using Cragspur.Game.Tests.Data;
using Cragspur.Game.Tests.Level;

namespace Cragspur.Game.Tests.Pickups;

/// <summary>Which id each of a level's points gets, and its saved state, with the shipped tables and a fresh save.</summary>
[Collection(LevelCollection.Name)]
public sealed class PickupIdTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, false, "5000001|1001012|0", 0)]
    [InlineData(true, false, "999999|999999|999999", 0)]
    [InlineData(true, true, "600037|600037|600037", 666)]
    public void Points_take_their_ids_by_label_with_event_and_hard_levels_overriding(bool isEvent, bool isHard, string ids, int reward)
    {
        var progress = _game.FreshProgress();
        // Marks the save's slot 1, which is the second point in search order and here carries the
        // label P_3.
        progress.GetLevelData("100101")!.SetPickupCollected(1, true);
        var row = _game.Config.levelConfig.GetLevelById("100101")!;
        // Two ids for three points: in a plain level the third label is left with "0".
        row.pickupIds = ["5000001", "1001012"];
        row.isEvent = isEvent;
        row.isHardLevel = isHard;
        var level = new Entity("LevelManager").Add(new LevelManager());
        LevelManager.CurrentLevelId = "100101";
        // Built out of label order: the label picks the id, the search order picks the save slot.
        foreach (var label in new[] { LinearPickupType.P_1, LinearPickupType.P_3, LinearPickupType.P_2 })
            new Entity(label.ToString()).Add(new PickupLinear { m_LinearPickupType = label });

        var manager = PickupAssetManager.Setup(level.Entity);

        var pickups = manager.m_pickups!;
        var byLabel = pickups.OrderBy(p => p.Entity.GetComponent<PickupLinear>()!.m_LinearPickupType).ToList();
        Assert.Equal(ids, string.Join("|", byLabel.Select(p => p.m_id)));
        // Follows the order in which the manager found the points, not their labels, so the
        // collected one is in the middle.
        Assert.Equal([PickupState.NotCollected, PickupState.Collected, PickupState.NotCollected], pickups.Select(p => p.vo!.pickupState));
        if (reward > 0)
            Assert.All(pickups, p => Assert.Equal(reward, p.vo!.reward));

        var counter = new Entity("Pickups").Add(new PickupManager());
        pickups[0].onCollected?.Invoke(pickups[0]);
        // One item adds 5 to the event count in an event level and nothing in a plain one.
        Assert.Equal(isEvent ? 5 : 0, counter.m_NumEventItem);
    }
}
