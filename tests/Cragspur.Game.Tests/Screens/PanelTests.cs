/*
 * Pins down how a UIGroup shows and hides itself: at once, by fading its CanvasGroup, or by
 * scaling along a curve. The tests build panels with MakePanel, start a transition, then count
 * frames of 1/60 s to measure its length. State and input flags change when a transition starts,
 * while alpha, scale and the final deactivation follow over the next frames. Time scale comes from
 * two places, the engine's Time.TimeScale and the level manager's m_CurrentTimeScale, and tests
 * that slow the game set both to the same value.
 */
namespace Cragspur.Game.Tests.Screens;

public sealed class PanelTests : ScreenFixture
{
    private static CanvasGroup Group(UIGroup panel) => panel.GetComponent<CanvasGroup>()!;

    /// <summary>A game manager and a level manager that stay idle, the level at the given time scale.</summary>
    private static void ReportTimeScale(float scale)
    {
        // Both components are added disabled, so they can be looked up for the time scale without
        // running a level.
        new Entity("P_GameManager").Add(new P_GameManager { Enabled = false });
        new Entity("LevelManager").Add(new LevelManager { Enabled = false }).m_CurrentTimeScale = scale;
    }

    /// <summary>
    /// The second case runs the game at half speed and expects the same frame count as the first,
    /// so the fade has to make up for the slowdown.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void A_fade_in_changes_state_at_once_and_lasts_its_real_time(float engineScale, float reportedScale)
    {
        ReportTimeScale(reportedScale);
        Time.TimeScale = engineScale;
        var panel = MakePanel<UIGroup>("panel");
        Assert.False(panel.Entity.ActiveSelf);

        panel.SetActiveStateWithFade(true, 1f);
        Assert.True(panel.Entity.ActiveSelf);
        Assert.True(panel.m_GroupActive);
        Assert.True(Group(panel).Interactable);
        Assert.True(Group(panel).BlocksRaycasts);
        Assert.Equal(0f, Group(panel).Alpha);

        // 30 frames are 0.5 s of a 1 s fade, so alpha is near 0.5 in both cases.
        Tick(30);
        Assert.InRange(Group(panel).Alpha, 0.45f, 0.55f);
        int more = TickUntil(() => Group(panel).Alpha == 1f);
        // About 60 frames in total. If the fade never finished, TickUntil would give -1 and the
        // sum of 29 would fall outside the range.
        Assert.InRange(30 + more, 59, 61);
    }

    [Fact]
    public void A_fade_stands_still_while_the_game_is_paused()
    {
        var panel = MakePanel<UIGroup>("panel");
        panel.SetActiveStateWithFade(true, 1f);
        // 15 of 60 frames bring alpha to about 0.25, which leaves about 45 frames for after the
        // pause.
        Tick(15);
        float before = Group(panel).Alpha;
        Time.TimeScale = 0f;
        // Twice the length of the whole fade, so any progress during the pause would show.
        Tick(120);
        Assert.Equal(before, Group(panel).Alpha);
        Time.TimeScale = 1f;
        Assert.InRange(TickUntil(() => Group(panel).Alpha == 1f), 44, 46);
    }

    [Fact]
    public void A_fade_out_stops_input_at_once_and_deactivates_at_its_end()
    {
        var panel = MakePanel<UIGroup>("panel", activeOnStartup: true);
        panel.SetActiveStateWithFade(false, 0.5f);
        Assert.False(panel.m_GroupActive);
        Assert.False(Group(panel).Interactable);
        Assert.False(Group(panel).BlocksRaycasts);
        Assert.True(panel.Entity.ActiveSelf);
        Assert.Equal(1f, Group(panel).Alpha);

        // 0.5 s is 30 frames. The entity has to stay active until then, or the fade could not be
        // seen.
        Assert.InRange(TickUntil(() => !panel.Entity.ActiveSelf), 29, 31);
        Assert.Equal(0f, Group(panel).Alpha);
    }

    [Fact]
    public void Hiding_at_once_ends_a_running_fade_and_a_hidden_parent_makes_transitions_immediate()
    {
        var panel = MakePanel<UIGroup>("panel");
        panel.SetActiveStateWithFade(true, 1f);
        Tick(10);
        panel.SetActiveState(false);
        Assert.Equal(0f, Group(panel).Alpha);
        Assert.False(panel.Entity.ActiveSelf);
        // Runs well past the end of the 1 s fade that was cut off, to show that it no longer
        // writes alpha.
        Tick(90);
        Assert.Equal(0f, Group(panel).Alpha);

        var parent = new Entity("parent");
        var child = MakePanel<UIGroup>("child", parent);
        parent.SetActive(false);
        // No frame passes before the checks: under an inactive parent, both the fade and the scale
        // transition jump straight to their end state.
        child.SetActiveStateWithFade(true, 1f);
        Assert.Equal(1f, Group(child).Alpha);
        child.SetActiveStateWithScale(false);
        Assert.False(child.Entity.ActiveSelf);
        Assert.False(child.m_GroupActive);
    }

    [Fact]
    public void Hiding_the_parent_keeps_the_state_and_linked_renderers_follow_it()
    {
        var parent = new Entity("parent");
        var model = new Entity("model");
        var renderer = model.AddComponent<MeshRenderer>();
        // The model is linked in the setup callback, which MakePanel runs before it adds the panel
        // to its entity, so the link is there from the panel's start.
        var panel = MakePanel<UIGroup>("panel", parent, activeOnStartup: true, p => p.m_LinkedMeshesRootOPTIONAL = model);
        Assert.True(renderer.Enabled);

        parent.SetActive(false);
        Assert.True(panel.m_GroupActive);
        parent.SetActive(true);
        Assert.Equal(1f, Group(panel).Alpha);
        Assert.True(panel.Entity.ActiveInHierarchy);

        // Only BlocksRaycasts goes off. Interactable and m_GroupActive stay true, so this blocks
        // the pointer without hiding the panel.
        panel.SetInteractiveState(false);
        Assert.False(Group(panel).BlocksRaycasts);
        Assert.True(Group(panel).Interactable);
        Assert.True(panel.m_GroupActive);

        panel.SetActiveStateWithFade(false, 0.5f);
        // The renderers go off as the fade starts, not when its 0.5 s are over.
        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void The_scale_transition_follows_its_curve_and_keeps_its_last_scale()
    {
        ReportTimeScale(0.5f);
        Time.TimeScale = 0.5f;
        var panel = MakePanel<UIGroup>("panel", setup: p => p.m_TransitionAnim = Curve.Linear(0f, 0f, 1f, 1f));
        panel.SetActiveStateWithScale(true);
        Assert.True(panel.m_GroupActive);
        Assert.Equal(0f, panel.Transform.LocalScale.X);
        // The curve is a straight line, so a scale near 0.5 after 15 frames means a transition of
        // about 30 frames, even at half speed.
        Tick(15);
        Assert.InRange(panel.Transform.LocalScale.X, 0.45f, 0.55f);
        Tick(20);
        float last = panel.Transform.LocalScale.X;
        // The transition is over after 35 frames, but its last step may lie just short of 1. That
        // scale is kept and not rounded up.
        Assert.InRange(last, 0.95f, 1f);
        Tick(5);
        Assert.Equal(last, panel.Transform.LocalScale.X);

        // Shown at once during a scale-out: the routine keeps its own scale to its end, and the panel stays.
        panel.SetActiveStateWithScale(false);
        Tick(5);
        panel.SetActiveState(true);
        Assert.Equal(1f, panel.Transform.LocalScale.X);
        // SetActiveState wrote 1, yet the scale-out is still running and overwrites it in the next
        // frame. After its end the panel must still be active.
        Tick(1);
        Assert.True(panel.Transform.LocalScale.X < 1f);
        Tick(40);
        Assert.True(panel.Entity.ActiveSelf);
    }

    [Fact]
    public void A_canvas_group_below_the_panel_does_not_count()
    {
        // Built by hand because MakePanel would put a CanvasGroup on the panel itself. Here the
        // only group sits on a child.
        var entity = new Entity("panel");
        new Entity("child", entity).AddComponent<CanvasGroup>();
        var panel = entity.Add(new UIGroup { m_ActiveOnStartup = true });
        Assert.True(WasLogged(LogLevel.Error, UIGroup.MissingCanvasGroupError));
        Assert.Equal("Cound not find CanvasGroup", UIGroup.MissingCanvasGroupError);
        Assert.False(panel.m_GroupActive);

        // Without its own group the panel ignores the call: m_GroupActive stayed false despite
        // m_ActiveOnStartup, and the entity stays active.
        panel.SetActiveState(false);
        Assert.True(entity.ActiveSelf);
    }
}
