/*
 * Checks the coolant indicator alone, where it blinks while hot, and on the hero, where the
 * coolant state decides whether it is shown.
 */
namespace Cragspur.Game.Tests.Gadgets;

public sealed class CoolantTests : GadgetWorld
{
    private UICoolant Indicator() => Resources.LoadTemplate(GadgetKitTemplates.CoolantPath)!.Instantiate().GetComponent<UICoolant>()!;

    [Fact]
    public void Turning_hot_twice_blinks_in_one_cycle_and_turning_normal_stops_it_at_the_normal_colour()
    {
        var coolant = Indicator();
        Tick();
        coolant.SetIma(true);
        coolant.SetIma(true);
        // The blink rate is fixed by time, so a second cycle started by the repeated call would
        // push the count above 4.
        Settle(1.1f);
        int blinks = coolant.BlinkCount;
        Assert.InRange(blinks, 3, 4);

        coolant.SetIma(false);
        Settle(1f);
        // An unchanged count after another second shows that the cycle ended, not just that the
        // colour was reset.
        Assert.Equal(blinks, coolant.BlinkCount);
        Assert.Equal(coolant.NormalColor, coolant.m_renderer!.Material!.Tint);
    }

    [Fact]
    public void The_hero_shows_the_indicator_only_while_heating_on_cooled_lava()
    {
        var indicator = Hero.UICoolant!;
        Assert.False(indicator.ActiveSelf);
        Hero.PlayCoolant(1);
        Assert.True(indicator.ActiveSelf);
        Assert.True(indicator.GetComponent<UICoolant>()!.CurIma);
        Hero.PlayCoolant(2);
        Assert.False(indicator.ActiveSelf);
        Hero.StopCoolantEffect();
        Assert.False(indicator.ActiveSelf);
    }
}
