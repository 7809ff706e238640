/*
 * Drives the pickup radar through its distance bands, beeps, choice of target and panel point on
 * the screen edge. RadarWith starts a radar on the hero and hands it a list of pickups; ticking
 * the world then lets it choose a target, set its style and sound its beeps. Tests that depend on
 * distance make the hero's body kinematic, so that he stays where the pickups were measured from.
 */
namespace Cragspur.Game.Tests.Gadgets;

public sealed class RadarTests : GadgetWorld
{
    private Pickup PickupAt(string name, Vector2 at)
    {
        var e = new Entity(name);
        e.Transform.Position = new Vector3(at, 0f);
        return e.Add(new Pickup());
    }

    private Gadget_RadarPointer RadarWith(params Pickup[] pickups)
    {
        var radar = Start<Gadget_RadarPointer>(GadgetKitTemplates.RadarPath);
        radar.OnPickupUpdate([.. pickups]);
        return radar;
    }

    /// <summary>The beeps started over a stretch of play, each a sound of its own.</summary>
    private int BeepsOver(Gadget_RadarPointer radar, float seconds)
    {
        int beeps = 0;
        // A beep is counted when radar.sfx becomes a valid handle different from the last one
        // counted, so a sound lasting many frames counts once.
        var last = SoundInstance.Invalid;
        for (int i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++)
        {
            Tick();
            if (radar.sfx.IsValid && !radar.sfx.Equals(last))
            {
                beeps++;
                last = radar.sfx;
            }
        }
        return beeps;
    }

    /// <summary>
    /// The limit itself belongs to the farther band: 19.9 is Near but 20 is already Middle.
    /// </summary>
    [Theory]
    [InlineData(19.9f, Gadget_RadarPointer.FXStyle.Near)]
    [InlineData(20f, Gadget_RadarPointer.FXStyle.Middle)]
    [InlineData(44.9f, Gadget_RadarPointer.FXStyle.Middle)]
    [InlineData(45f, Gadget_RadarPointer.FXStyle.Far)]
    public void The_band_changes_at_twenty_and_forty_five(float distance, Gadget_RadarPointer.FXStyle band) =>
        Assert.Equal(band, Gadget_RadarPointer.BandOf(distance));

    /// <summary>The first beep comes after the gap (0.3 s near, 1.7 s further off), then one every interval.</summary>
    [Theory]
    [InlineData(12f, 13)]
    [InlineData(30f, 4)]
    [InlineData(70f, 0)]
    public void It_beeps_every_0_8_s_near_a_pickup_every_2_2_s_further_off_and_not_at_all_far_away(float distance, int beepsIn10s)
    {
        // At 12 the beeps fall at 0.3 s, 1.1 s and so on to 9.9 s, which makes 13; at 30 they fall
        // at 1.7, 3.9, 6.1 and 8.3 s, which makes 4.
        var radar = RadarWith(PickupAt("P_1", HeroPosition + new Vector2(0f, distance)));
        Body.IsKinematic = true;
        Assert.Equal(beepsIn10s, BeepsOver(radar, 10f));
        Gadget_RadarPointer.Clean();
    }

    [Fact]
    public void Coming_near_speeds_the_beeps_and_the_pointer_turns_to_the_nearest_pickup_still_to_find()
    {
        Body.IsKinematic = true;
        var far = PickupAt("P_1", HeroPosition + new Vector2(-30f, 0f));
        var near = PickupAt("P_2", HeroPosition + new Vector2(0f, 10f));
        var radar = RadarWith(far, near);
        Tick(2);
        Assert.Same(near.Entity, radar.m_target);
        Assert.Equal(Gadget_RadarPointer.FXStyle.Near, radar.m_style);
        var aim = Vector3.Transform(Vector3.UnitZ, radar.m_pointer!.Transform.Rotation);
        Assert.True(aim.Y > 0.99f, $"the pointer aims along {aim}");

        // The list is not handed over again, so the radar has to notice the new state itself; the
        // remaining pickup, 30 away, puts it in the Middle band.
        near.m_PickupState = PickupState.Collected;
        Tick(2);
        Assert.Same(far.Entity, radar.m_target);
        Assert.Equal(Gadget_RadarPointer.FXStyle.Middle, radar.m_style);

        far.m_PickupState = PickupState.Collected;
        Tick(2);
        Assert.Null(radar.m_target);
        Assert.False(radar.m_pointer.ActiveSelf);
        Assert.False(Parts.GadgetRadar!.ActiveSelf);
        Assert.Equal(0, BeepsOver(radar, 3f));
    }

    [Fact]
    public void A_level_whose_pickups_are_all_found_leaves_the_radar_hidden_and_silent()
    {
        Body.IsKinematic = true;
        var found = PickupAt("P_1", HeroPosition + new Vector2(0f, 8f));
        found.m_PickupState = PickupState.Collected;
        var radar = RadarWith(found);
        Tick(2);
        Assert.Null(radar.m_target);
        Assert.False(radar.m_pointer!.ActiveSelf);
        Assert.False(Parts.GadgetRadar!.ActiveSelf);
        Assert.Equal(0, BeepsOver(radar, 3f));
        Gadget_RadarPointer.Clean();
    }

    [Fact]
    public void Cleaning_takes_the_dish_off_and_silences_the_radar()
    {
        Body.IsKinematic = true;
        var radar = RadarWith(PickupAt("P_1", HeroPosition + new Vector2(0f, 8f)));
        // One second outlasts the 0.3 s gap before the first beep, so there is a sound for Clean
        // to stop.
        Settle(1f);
        Assert.True(Parts.GadgetRadar!.ActiveSelf);
        Gadget_RadarPointer.Clean();
        Assert.False(Parts.GadgetRadar.ActiveSelf);
        Assert.False(radar.m_isPlayingSFX);
        Assert.False(radar.sfx.IsValid);
        Tick();
        Assert.Null(Gadget_RadarPointer.Instance);
    }

    /// <summary>
    /// The edge met first fixes one coordinate. For (0.6, 0.8), 490 / 0.6 is less than 910 / 0.8,
    /// so x is 490 and y is 0.8 * (490 - 0.6) / 0.6, about 652.5; for (-0.3, 0.9) the top comes
    /// first, so y is 910 and x about -303.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 490f, 910f, 490f, 0f)]
    [InlineData(0f, -1f, 490f, 910f, 0f, -910f)]
    [InlineData(0.6f, 0.8f, 490f, 910f, 490f, 0.8f * 489.4f / 0.6f)]
    [InlineData(-0.3f, 0.9f, 490f, 910f, -0.3f * 909.1f / 0.9f, 910f)]
    public void The_panel_sits_on_the_screen_edge_towards_the_pickup(float x, float y, float sx, float sy, float px, float py)
    {
        var point = Gadget_RadarPointer.EdgePoint(x, y, sx, sy)!.Value;
        Assert.Equal(px, point.X, 1);
        Assert.Equal(py, point.Y, 1);
    }

    [Fact]
    public void No_direction_gives_no_panel_point() => Assert.Null(Gadget_RadarPointer.EdgePoint(0f, 0f, 490f, 910f));
}
