/*
 * Takes collapsing rocks, icicles and panels through their life: held, triggered, shaking, then
 * falling or shattering, and put back by a restart. Each test calls Build, which makes the hazard
 * during a scene load and ticks one frame, then acts on the hazard and moves time on with
 * _world.Run. A restart is GlobalEvents.OnPlayerStartingLevel invoked by hand. Several checks
 * follow a call with no tick between, so those effects must happen inside the call itself.
 */
using Cragspur.Engine.Physics;
using Cragspur.Game.Tests.Level;

namespace Cragspur.Game.Tests.Hazards;

[Collection(LevelCollection.Name)]
public sealed class CollapserTests : IDisposable
{
    private const string Rock = "CollapsingGrappleableBlock";
    private const string Ice = "CollapsingStalactite";
    private const string Panel = "CollapsingGrappleablePanel";

    /// <summary>
    /// xUnit creates the class anew for each test case, so each case gets a fresh runtime here and
    /// Dispose tears it down afterwards.
    /// </summary>
    private readonly CollapseWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Makes one hazard and returns the T found on or below it. The hazard is created inside the
    /// scene's build callback and carried out through a local, which is set once _world.Build has
    /// loaded the scene. Whatever `more` creates joins the same load, so it comes to life together
    /// with the hazard.
    /// </summary>
    private T Build<T>(string settings, Vector2 at, (float, float)[] outline, Action? more = null) where T : Component
    {
        PolyMesh? made = null;
        _world.Build(() =>
        {
            made = CollapseWorld.Hazard("Hazard", settings, at, outline);
            more?.Invoke();
        });
        return made!.GetComponentInChildren<T>(true)!;
    }

    /// <summary>
    /// A half size of 1 gives a 2 by 2 square of area 4, so the factor is 4 / 4 = 1 and the mass
    /// 100. A half size of 2 gives area 16, factor 4 and mass 400.
    /// </summary>
    [Theory]
    [InlineData(1f, 100f)]
    [InlineData(2f, 400f)]
    public void A_rocks_mass_is_its_templates_times_its_area_over_four(float half, float mass)
    {
        var rock = Build<Collapser>(Rock, Vector2.Zero, CollapseWorld.Square(half));
        Assert.Equal(mass, rock.m_RigidBody!.Mass, 1);
        var main = rock.Entity.FindChild(Constants.m_CollisionMain)!.GetComponent<PolygonCollider2D>()!;
        var trigger = rock.Entity.FindChild(PolyMesh.K_TEMPLATE_TRIGGER)!.GetComponent<PolygonCollider2D>()!;
        Assert.Equal(4, main.Points.Length);
        Assert.Equal(main.Points, trigger.Points);
        // The polygon has a single child, the rock, sitting exactly at its origin.
        Assert.Equal(1, rock.Transform.Parent!.ChildCount);
        Assert.Equal(Vector3.Zero, rock.Transform.LocalPosition);
    }

    [Fact]
    public void A_hooked_rock_shakes_while_held_and_falls_only_on_its_clips_event()
    {
        var rock = Build<Collapser>(Rock, new Vector2(0f, 10f), CollapseWorld.Square(1f));
        rock.PerformTriggeredAction();
        Assert.True(rock.m_StartedCollapsing);
        Assert.Equal(Collapser.StateCollapsing, rock.m_Animator!.CurrentState);
        _world.Run(0.5f);
        Assert.True(rock.m_RigidBody!.IsKinematic, "held while the clip shakes it");
        Assert.Equal(10f, rock.Transform.Position.Y, 3);
        // The shake moves only the mesh's own transform; the rock's position, checked just above,
        // has not changed.
        Assert.NotEqual(Vector3.Zero, rock.m_MainMesh!.Transform.LocalPosition);

        // This reaches 0.8 s after the hook. The release must come between 0.5 s and here, and it
        // also switches the animator off.
        _world.Run(0.3f);
        Assert.False(rock.m_RigidBody.IsKinematic);
        Assert.False(rock.m_Animator.Enabled);
        _world.Run(0.5f);
        Assert.True(rock.Transform.Position.Y < 9f, "falling: " + rock.Transform.Position.Y);
        Assert.True(rock.m_PerformingFallingChecks);
    }

    /// <summary>
    /// The limit is inclusive: 9999 still takes the normal clip and 10000 the large one. The mass
    /// is set after the build, so the clip has to be chosen from the body's mass at the moment of
    /// triggering.
    /// </summary>
    [Theory]
    [InlineData(9999f, Collapser.StateCollapsing)]
    [InlineData(10000f, Collapser.StateCollapsingLarge)]
    public void A_rock_of_ten_tonnes_or_more_shakes_loose_slowly(float mass, string state)
    {
        var rock = Build<Collapser>(Rock, Vector2.Zero, CollapseWorld.Square(1f));
        rock.m_RigidBody!.Mass = mass;
        rock.PerformTriggeredAction();
        Assert.Equal(state, rock.m_Animator!.CurrentState);
    }

    [Fact]
    public void A_falling_rock_crushes_what_it_pins_against_the_ground()
    {
        PhysicalDestructible? victim = null;
        var rock = Build<Collapser>(Rock, new Vector2(0f, 6f), CollapseWorld.Square(1f), () =>
        {
            // The ground's top is at y = 0. The victim, a 1 m box centred at 0.5, stands on it,
            // and the rock's underside starts at 5, which leaves 4 m to fall.
            CollapseWorld.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
            var body = new Entity("Victim");
            body.Transform.Position = new Vector3(0f, 0.5f, 0f);
            body.Add(new Body2D { Type = BodyType2D.Dynamic, Mass = 100f, FreezeRotation = true });
            new Entity(Constants.m_CollisionMain, body).Add(new BoxCollider2D { Size = new Vector2(1f, 1f) });
            victim = body.Add(new PhysicalDestructible());
        });
        _world.Run(0.5f);
        // Standing on the ground alone must not kill the victim, or the death checked at the end
        // would prove nothing about the rock.
        Assert.True(victim!.m_Alive);
        rock.PerformTriggeredAction();
        _world.Run(2.5f);
        Assert.False(victim.m_Alive, "the rock came to rest at " + rock.Transform.Position.Y);
    }

    [Fact]
    public void A_rock_resting_on_something_that_touches_nothing_else_crushes_nothing()
    {
        PhysicalDestructible? victim = null;
        var rock = Build<Collapser>(Rock, new Vector2(0f, 6f), CollapseWorld.Square(1f), () =>
        {
            var body = new Entity("Victim");
            body.Transform.Position = new Vector3(0f, 0f, 0f);
            // A kinematic body hangs in place with no ground below it. The rock can land on it but
            // has nothing to pin it against, so contact with a rock alone must not kill.
            body.Add(new Body2D { Type = BodyType2D.Kinematic });
            new Entity(Constants.m_CollisionMain, body).Add(new BoxCollider2D { Size = new Vector2(1f, 1f) });
            victim = body.Add(new PhysicalDestructible());
        });
        rock.PerformTriggeredAction();
        _world.Run(2f);
        Assert.True(victim!.m_Alive);
    }

    [Fact]
    public void A_restart_puts_a_fallen_rock_back_held_and_still_with_no_rubble()
    {
        var rock = Build<Collapser>(Rock, new Vector2(3f, 20f), CollapseWorld.Square(1f));
        var rubble = Resources.LoadTemplate("Effects/CollapserRubble")!;
        // The template has to be set before the trigger, because the rubble is made during
        // PerformTriggeredAction.
        rock.m_RubbleTemplate = rubble;
        rock.PerformTriggeredAction();
        Assert.NotNull(rock.m_ParticlesRubble);
        _world.Run(2f);
        Assert.True(rock.Transform.Position.Y < 15f);

        GlobalEvents.OnPlayerStartingLevel.Invoke();
        // No frame runs between the event and these checks, so the whole reset has to happen while
        // the event is being invoked.
        Assert.Equal(new Vector3(3f, 20f, 0f), rock.Transform.Position);
        Assert.True(rock.m_RigidBody!.IsKinematic);
        Assert.False(rock.m_StartedCollapsing);
        Assert.Null(rock.m_ParticlesRubble);
        Assert.Equal(Collapser.StateNoMotion, rock.m_Animator!.CurrentState);
        Assert.False(rock.m_Animator.Enabled);
        // A further second shows that the rock is really held at its start, not just moved there
        // and left to fall again.
        _world.Run(1f);
        Assert.Equal(20f, rock.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Counted from the first hook, the restart comes at 3 s and the second hook at 3.5 s. At 5.5 s
    /// the first rubble's time has run out, and the newer rubble must survive that. At 8.7 s its
    /// own five seconds, which end at 8.5 s, are over too.
    /// </summary>
    [Fact]
    public void The_rubble_of_a_rock_hooked_before_a_restart_does_not_take_away_the_newer_rubble()
    {
        var rock = Build<Collapser>(Rock, new Vector2(0f, 50f), CollapseWorld.Square(1f));
        rock.m_RubbleTemplate = Resources.LoadTemplate("Effects/CollapserRubble")!;
        rock.PerformTriggeredAction();
        _world.Run(3f);
        GlobalEvents.OnPlayerStartingLevel.Invoke();
        _world.Run(0.5f);
        rock.PerformTriggeredAction();
        var fresh = rock.m_ParticlesRubble;
        Assert.NotNull(fresh);
        _world.Run(2f); // the first hook's five seconds are over
        Assert.Same(fresh, rock.m_ParticlesRubble);
        _world.Run(3.2f);
        Assert.Null(rock.m_ParticlesRubble);
    }

    [Fact]
    public void A_rock_switched_off_for_holding_the_hero_at_a_reset_comes_back_at_the_next()
    {
        Entity? hero = null;
        var rock = Build<Collapser>(Rock, Vector2.Zero, CollapseWorld.Square(1f), () =>
        {
            hero = new Entity("Hero") { Layer = GameLayers.Player };
            // Without gravity the hero stays inside the rock until the test moves it.
            hero.Add(new Body2D { Type = BodyType2D.Dynamic, GravityScale = 0f });
            hero.Add(new CircleCollider2D { Radius = 0.5f });
        });
        _world.Run(0.2f);
        GlobalEvents.OnPlayerStartingLevel.Invoke();
        _world.Run(0.2f);
        Assert.False(rock.Entity.ActiveSelf);

        // Thirty metres is well clear of the rock. The next reset must then switch the rock on
        // again, so it has to take effect on a rock that is inactive.
        hero!.GetComponent<Body2D>()!.Position = new Vector2(30f, 0f);
        _world.Run(0.2f);
        GlobalEvents.OnPlayerStartingLevel.Invoke();
        _world.Run(0.2f);
        Assert.True(rock.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void An_icicle_that_lands_hard_shatters_and_keeps_its_colliders_for_four_steps()
    {
        var icicle = Build<IceCollapser>(Ice, new Vector2(0f, 8f), [(-0.4f, 1.5f), (0.4f, 1.5f), (0f, -1.5f)],
            () => CollapseWorld.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f)));
        icicle.PerformTriggeredAction();
        // Goes one frame at a time, for at most 240 frames or four seconds, and stops in the frame
        // of the shattering. A longer step could run past the few steps in which the colliders are
        // still on.
        for (int i = 0; i < 240 && !icicle.m_Shattered; i++)
            _world.Run(CollapseWorld.Frame);
        Assert.True(icicle.m_Shattered);
        Assert.True(icicle.m_ColliderPhysics!.Enabled, "kept for a few steps after the landing");
        // The collider sits on the Player layer while it is kept on; the restart below must put
        // back the layer held in m_LayerBackup.
        Assert.Equal(GameLayers.Player, icicle.m_ColliderPhysics.Entity.Layer);
        Assert.True(icicle.m_ShatterableObj!.FragmentsBuiltLastShatter > 0);
        // 0.2 s is twelve frames, well past the four steps.
        _world.Run(0.2f);
        Assert.False(icicle.m_ColliderPhysics.Enabled);
        Assert.False(icicle.m_ColliderTrigger!.Enabled);
        Assert.False(icicle.m_ShatterableObj.m_MeshRenderer!.Enabled);

        GlobalEvents.OnPlayerStartingLevel.Invoke();
        Assert.False(icicle.m_Shattered);
        Assert.True(icicle.m_ColliderPhysics.Enabled);
        Assert.True(icicle.m_ColliderTrigger.Enabled);
        Assert.Equal(icicle.m_LayerBackup, icicle.m_ColliderPhysics.Entity.Layer);
        Assert.True(icicle.m_ShatterableObj.m_MeshRenderer.Enabled);
        Assert.Equal(8f, icicle.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_blast_shatters_an_icicle_and_takes_its_colliders_at_once()
    {
        var icicle = Build<IceCollapser>(Ice, new Vector2(0f, 8f), [(-0.4f, 1.5f), (0.4f, 1.5f), (0f, -1.5f)]);
        // Unlike a landing, a blast leaves no steps of grace: the colliders must be off when the
        // call returns.
        icicle.Exploded(new Vector2(10f, 5f));
        Assert.True(icicle.m_Shattered);
        Assert.False(icicle.m_ColliderPhysics!.Enabled);
        Assert.False(icicle.m_ColliderTrigger!.Enabled);
    }

    [Fact]
    public void A_hooked_panel_judders_cracks_comes_off_after_its_delay_shatters_and_a_restart_makes_it_whole()
    {
        var panel = Build<CollapsingPanel>(Panel, new Vector2(0f, 5f), [(-3f, -3f), (3f, -3f), (3.5f, 2.5f), (0f, 3.5f), (-3f, 2.5f)]);
        Assert.Same(panel.Entity, panel.m_Collider!.Entity.Parent);
        Assert.Equal(PolyMesh.K_TEMPLATE_BACKGROUND_3D, panel.m_Collider.Entity.Name);
        Assert.NotNull(panel.m_Collider.Mesh);
        var polyMesh = panel.Entity.Parent!;
        Assert.Same(polyMesh, panel.m_CrackableObj!.Entity.Parent!.Parent);
        // Copied before the crack starts, so the last check compares against corners that no crack
        // has moved.
        var whole = (Vector3[])panel.m_CrackableObj.m_OriginalMesh.Vertices.Clone();
        var tris = panel.m_CrackableObj.m_OriginalMesh.Triangles;
        // No index occurs twice, so every triangle has corners of its own and one can be pulled
        // away without dragging its neighbour along.
        Assert.Equal(tris.Length, tris.Distinct().Count());

        panel.PerformTriggeredAction();
        Assert.Equal(CollapsingPanel.StateGrappleConnected, panel.m_Animator!.CurrentState);
        Assert.True(panel.m_CrackableObj.m_HasStartedCracking);
        Assert.Equal(5f, panel.LastFallDelay, 3);
        // The delay is five seconds: at 4.8 s the panel still holds, and at 5.2 s it has come off.
        _world.Run(4.8f);
        Assert.False(panel.m_Collapsed);
        Assert.True(panel.m_CrackableObj.SegmentsMade > 0, "cracks spread while the panel holds");

        _world.Run(0.4f);
        Assert.True(panel.m_Collapsed);
        Assert.Equal(CollapsingPanel.StateCollapsing, panel.m_Animator.CurrentState);
        // Shattering follows the collapse clip, so this waits for the clip's length and 0.2 s
        // more.
        _world.Run(CollapseClips.PanelCollapseSeconds + 0.2f);
        Assert.True(panel.m_Shattered);
        Assert.True(panel.m_ShatterableObj!.FragmentsBuiltLastShatter > 0);
        Assert.False(panel.m_Renderer!.Enabled);
        Assert.False(panel.m_Collider.Enabled);

        GlobalEvents.OnPlayerStartingLevel.Invoke();
        Assert.False(panel.m_Shattered);
        Assert.False(panel.m_StartedCollapsing);
        Assert.True(panel.m_Renderer.Enabled);
        Assert.True(panel.m_Collider.Enabled);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
        Assert.Equal(whole, panel.m_CrackableObj.m_OriginalMesh.Vertices);
    }
}
