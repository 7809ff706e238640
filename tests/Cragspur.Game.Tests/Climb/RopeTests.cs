/*
 * Exercises the rope from shot to release: firing, reeling in, bending round the rock, breaking
 * from length, slipping off hard ice and holding its anchor. Tests of play click through the game
 * camera with a live hero, while the bending and length tests leave gameplay off, place the body
 * by hand and fire at a given point. The state they read is mostly the rope's flags and
 * m_PivotList, where entry 0 is the anchor and later entries are bends towards the hero.
 */
namespace Cragspur.Game.Tests.Climb;

public sealed class RopeTests : ClimbWorld
{
    [Fact]
    public void A_click_on_snow_fires_the_hook_and_reels_the_hero_in_a_new_click_replaces_it_the_right_button_drops_it_and_sky_does_nothing()
    {
        BuildWorld();
        var snow = new Vector3(-8f, 20f, 0f);
        ClickAt(snow);
        Assert.True(Rope.m_GrappleFiringOut);
        RunUntil(() => Rope.m_GrappleAttached, 1f);
        Assert.True(Rope.m_GrappleAttached);
        // Attachment shows a frame before the anchor does: the list is still empty here, and entry
        // 0 can be read only after one more tick.
        Assert.Empty(Rope.m_PivotList);
        Tick();
        var anchor = Rope.m_PivotList[0];
        Assert.InRange(anchor.X, -9f, -7f);
        Assert.InRange(anchor.Y, 19f, 21.5f);

        // Quick: about 22 m are covered within a second, and the hero's momentum carries him up past the hook.
        float start = Vector2.Distance(HeroPosition, anchor.XY());
        float nearest = start, fastest = 0f;
        // Ninety frames are 1.5 seconds. The extremes are kept frame by frame because the hero
        // swings past the hook, so his final distance and speed would not show how near or fast he
        // came.
        for (int i = 0; i < 90; i++)
        {
            Tick();
            nearest = Math.Min(nearest, Vector2.Distance(HeroPosition, anchor.XY()));
            fastest = Math.Max(fastest, Body.Velocity.Length());
        }
        Assert.True(start > 18f && nearest < 5f, $"from {start} to {nearest}");
        Assert.InRange(fastest, 18f, 45f);

        // Aimed relative to where the hero is now, since he has moved far from the start and the
        // click goes through a camera that follows him.
        var second = new Vector3(HeroPosition.X + 10f, HeroPosition.Y + 4f, 0f);
        ClickAt(second);
        RunUntil(() => Rope.m_GrappleAttached, 1f);
        Assert.True(Rope.m_GrappleAttached);
        Tick();
        Assert.True(Vector2.Distance(Rope.m_PivotList[0].XY(), anchor.XY()) > 5f);
        Assert.InRange(Vector2.Distance(Rope.m_PivotList[0].XY(), second.XY()), 0f, 5f);

        ClickAt(HeroPosition.ToVector3() + new Vector3(3f, 3f, 0f), Pointer.Right);
        Assert.False(Rope.m_GrappleAttached);
        Assert.False(Rope.m_GrappleFiringOut);

        Settle(1.5f);
        // Four units left of the wall's edge, at x = -16, there is nothing for the hook to bite.
        // The height is read after settling, so the point stays near the hero.
        var sky = new Vector3(WallLeft - 4f, HeroPosition.Y + 2f, 0f);
        ClickAt(sky);
        Assert.False(Rope.m_GrappleFiringOut);
        Assert.False(Rope.m_GrappleAttached);
    }

    [Fact]
    public void The_rope_bends_round_the_rocks_edge_unbends_on_the_way_back_and_never_passes_through_it()
    {
        BuildWorld(dynamicHero: false);
        // The rock spans x -3 to 3 and y 11 to 17. From (8, 6) the line to this hook is clear.
        // With the hero at height 6, it meets the lower right corner (3, 11) when he passes x of
        // about 1.6, and from there on the rope must bend.
        var hookPoint = new Vector3(6f, 22f, 0f);
        Body.Position = new Vector2(8f, 6f);
        Tick();
        Rope.FireGrappleAtValidPosition(hookPoint);
        RunUntil(() => Rope.m_GrappleAttached, 1f);
        Tick();
        Assert.Single(Rope.m_PivotList);

        int most = 0;
        // One tick per 0.1 unit lets the rope react to each small move, and the clearance check
        // runs at each step, not just at the ends.
        for (float x = 8f; x >= -8f; x -= 0.1f)
        {
            Body.Position = new Vector2(x, 6f);
            Tick();
            most = Math.Max(most, Rope.m_PivotList.Count);
            AssertRopeClearOfRock();
        }
        // The peak and the final count are both 2, the anchor and one bend, so no extra pivots
        // piled up on the way.
        Assert.Equal(2, most);
        Assert.Equal(2, Rope.m_PivotList.Count);
        var bend = Rope.m_PivotList[1];
        Assert.InRange(bend.X, RockCentre.X + RockHalf - 0.5f, RockCentre.X + RockHalf + 0.1f);
        Assert.InRange(bend.Y, RockCentre.Y - RockHalf - 0.1f, RockCentre.Y - RockHalf + 0.5f);

        for (float x = -8f; x <= 8f; x += 0.1f)
        {
            Body.Position = new Vector2(x, 6f);
            Tick();
            AssertRopeClearOfRock();
        }
        // Back at x = 8 the straight line is clear again, so the bend must be gone and only the
        // anchor left.
        Assert.Single(Rope.m_PivotList);
    }

    [Fact]
    public void A_rope_longer_than_fifty_breaks_and_one_of_fifty_holds()
    {
        BuildWorld(dynamicHero: false);
        var hookPoint = new Vector3(20f, 30f, 0f);
        Body.Position = new Vector2(20f, 0f);
        Tick();
        Rope.FireGrappleAtValidPosition(hookPoint);
        RunUntil(() => Rope.m_GrappleAttached, 1f);

        // The hook is at height 30 straight above, so the hero at -19.9 makes a rope of 49.9, just
        // inside the limit. At -20.5 it is 50.5 and must break.
        Body.Position = new Vector2(20f, 30f - 49.9f);
        Tick(3);
        Assert.True(Rope.m_GrappleAttached);

        Body.Position = new Vector2(20f, 30f - 50.5f);
        Tick(3);
        Assert.False(Rope.m_GrappleAttached);
        Assert.True(WasLogged("Rope just broke from exceeding max length of: 50"));
    }

    [Fact]
    public void Hard_ice_lets_go_after_nine_tenths_of_a_second_unless_the_pull_to_the_flag_has_begun()
    {
        BuildWorld();
        var ice = new Vector3((IceMin.X + IceMax.X) / 2f, (IceMin.Y + IceMax.Y) / 2f, 0f);
        ClickAt(ice);
        // ClickAt plays three frames, and the shot is timed from the first of them, hence two
        // frames back. The checks at 0.8 and 1.0 seconds then bracket the release at 0.9.
        float shot = Time.GameTime - 2 * Frame;
        Assert.True(Rope.m_SurfaceIsHardIce);
        RunUntil(() => Time.GameTime - shot >= 0.8f, 1f);
        Assert.True(Rope.m_GrappleAttached);
        RunUntil(() => Time.GameTime - shot >= 1.0f, 1f);
        Assert.False(Rope.m_GrappleAttached);
        Assert.False(Rope.m_GrappleFiringOut);

        Settle(1.5f);
        ClickAt(ice);
        Assert.True(Rope.m_SurfaceIsHardIce);
        var flag = new Vector3(HeroPosition.X, HeroPosition.Y + 30f, 0f);
        LevelEnd.SendEventConnectedToEndMarker(flag);
        Assert.True(Rope.m_MovingAllTheWayToTarget);
        // Well beyond the 0.9 seconds after which ice lets go, so a rope still out shows that the
        // pull to the flag overrides the release.
        Settle(1.5f);
        Assert.True(Rope.m_GrappleAttached || Rope.m_GrappleFiringOut, "the pull to the flag was cut");
        Assert.InRange(Vector2.Distance(Rope.m_LastFirePosition.XY(), flag.XY()), 0f, 0.01f);

        GlobalEvents.OnPlayerStartingLevel.Invoke();
        Assert.False(Rope.m_MovingAllTheWayToTarget);
    }

    [Fact]
    public void A_landed_hook_stays_on_the_rock_while_the_hero_swings()
    {
        BuildWorld();
        var snow = new Vector3(-6f, 18f, 0f);
        ClickAt(snow);
        RunUntil(() => Rope.m_GrappleAttached, 1f);
        var landed = Hook.Transform.Position;
        Settle(0.6f);
        // The hero must really have moved, otherwise a hook dragged along with him would pass the
        // next check too.
        Assert.True(Vector2.Distance(HeroPosition, landed.XY()) > 0.5f);
        Assert.InRange(Vector3.Distance(Hook.Transform.Position, landed), 0f, 0.001f);
    }

    /// <summary>
    /// Walks the rope from anchor through the bends to the hero and samples 51 points on each
    /// segment. The pivot list must hold the anchor already, as entry 0 is read unchecked.
    /// </summary>
    private void AssertRopeClearOfRock()
    {
        var points = new List<Vector2> { Rope.m_PivotList[0].XY() };
        for (int i = 1; i < Rope.m_PivotList.Count; i++)
            points.Add(Rope.m_PivotList[i].XY());
        points.Add(HeroPosition);
        const float tolerance = 0.15f;
        for (int s = 0; s + 1 < points.Count; s++)
        {
            for (int k = 0; k <= 50; k++)
            {
                // Taken relative to the rock's centre, a point counts as inside only if both
                // coordinates are under 2.85, so a rope lying along an edge or corner passes.
                var p = Vector2.Lerp(points[s], points[s + 1], k / 50f) - RockCentre;
                bool inside = MathF.Abs(p.X) < RockHalf - tolerance && MathF.Abs(p.Y) < RockHalf - tolerance;
                Assert.False(inside, $"rope segment {s} passes through the rock at {p + RockCentre}");
            }
        }
    }
}
