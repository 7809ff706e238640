/*
 * Follows the reward label of a hard level through its life: the HUD coroutine creates it hidden
 * above the pickup, shows it, hides it and finally destroys it, with each stage measured in
 * frames.
 */
namespace Cragspur.Game.Tests.Screens;

public sealed class HardLevelLabelTests : ScreenFixture
{
    [Fact]
    public void A_hard_levels_reward_label_follows_its_pickup_reads_plus_666_with_its_coin_then_fades_and_goes()
    {
        // Both registrations must come before the HUD template is loaded and the label is made
        // from its own.
        LevelScreenTemplates.Register(Runtime);
        MissionHudTemplates.Register(Runtime);
        var canvas = new Entity("Canvas").AddComponent<Canvas>().Entity;
        var hud = Runtime.Resources.LoadTemplate(LevelScreenTemplates.Hud)!.Instantiate(canvas).GetComponent<Hud>()!;
        var pickup = new Entity("P_1").Add(new InGamePickup());
        // A pickup shows the panel that the start of the level hid.
        Tick();
        hud.Entity.SetActive(true);

        hud.StartRoutine(hud.HandleRewardAni(pickup));
        Tick();
        var label = hud.Entity.FindChild("MissionCounter")!.GetComponent<UIMissionCounter>();
        Assert.NotNull(label);
        Assert.Equal("+666", label!.Text);
        Assert.True(label.m_icon!.Entity.ActiveSelf);
        Assert.Same(pickup.Entity, label.GetComponent<UIFollowWorldObject>()!.m_WorldObjToFollow);
        Assert.False(label.m_GroupActive);

        // Each count starts where the one before ended. The variable is never reassigned, so label
        // == null turns true only through the label's destruction.
        Assert.InRange(TickUntil(() => label.m_GroupActive, 60), 15, 22);
        Assert.InRange(TickUntil(() => !label.m_GroupActive, 120), 58, 62);
        Assert.InRange(TickUntil(() => label == null, 300), 148, 153);
    }
}
