namespace Cragspur.Assets;

/// <summary>
/// The clips of loose rocks, icicles and snow panels. A rock's shake-loose clips rattle its drawing and end with the
/// event that lets it fall; a panel judders while hooked, and its collapse clip drops and tips it, bursting it into
/// shards on the way and ending with the event that makes it vanish.
/// </summary>
public static class CollapseClips
{
    public const float RockShakeSeconds = 0.7f;
    public const float LargeRockShakeSeconds = 1.2f;
    public const float PanelCollapseSeconds = 1.3f;
    public const float PanelShatterAt = 0.45f;

    private const float RestSeconds = 0.1f;

    public static void AddRockStates(Animator animator, string shakenPath)
    {
        animator.AddState(Collapser.StateNoMotion, Rest(Collapser.StateNoMotion, shakenPath));
        animator.AddState(Collapser.StateCollapsing, Shake(Collapser.StateCollapsing, shakenPath, RockShakeSeconds, 0.12f, 3.5f));
        animator.AddState(Collapser.StateCollapsingLarge, Shake(Collapser.StateCollapsingLarge, shakenPath, LargeRockShakeSeconds, 0.2f, 2.5f));
        animator.DefaultState = Collapser.StateNoMotion;
    }

    public static void AddPanelStates(Animator animator)
    {
        animator.AddState(CollapsingPanel.StateNoMotion, Rest(CollapsingPanel.StateNoMotion, ""));
        animator.AddState(CollapsingPanel.StateGrappleConnected, Judder());
        animator.AddState(CollapsingPanel.StateCollapsing, Collapse());
        animator.DefaultState = CollapsingPanel.StateNoMotion;
    }

    private static AnimationClip Rest(string name, string path) => new AnimationClip(name, RestSeconds)
        .Animate(path, AnimatedProperty.PositionX, Curve.Constant(0f))
        .Animate(path, AnimatedProperty.PositionY, Curve.Constant(0f))
        .Animate(path, AnimatedProperty.PositionZ, Curve.Constant(0f))
        .Animate(path, AnimatedProperty.RotationZ, Curve.Constant(0f));

    /// <summary>A rattle that grows, then a last jerk downwards as the rock tears free; the event comes at its end.</summary>
    private static AnimationClip Shake(string name, string path, float seconds, float reach, float degrees)
    {
        const int steps = 14;
        var x = new (float, float)[steps + 1];
        var y = new (float, float)[steps + 1];
        var turn = new (float, float)[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = seconds * i / steps;
            float grow = i == steps ? 0f : MathF.Min(1f, 0.35f + i / (float)steps);
            float side = i % 2 == 0 ? 1f : -1f;
            x[i] = (t, side * reach * grow * (0.6f + 0.4f * ((i * 7) % 3) / 2f));
            y[i] = (t, i == steps ? 0f : -reach * 0.5f * grow * ((i * 5) % 2));
            turn[i] = (t, -side * degrees * grow);
        }
        return new AnimationClip(name, seconds)
            .Animate(path, AnimatedProperty.PositionX, Curve.Polyline(x))
            .Animate(path, AnimatedProperty.PositionY, Curve.Polyline(y))
            .Animate(path, AnimatedProperty.RotationZ, Curve.Polyline(turn))
            .AddEvent(seconds, nameof(Collapser.AnimTrig_SwitchControlToPhysics));
    }

    /// <summary>The hooked panel trembling in its bed, looped until it comes off.</summary>
    private static AnimationClip Judder()
    {
        const float seconds = 0.24f;
        return new AnimationClip(CollapsingPanel.StateGrappleConnected, seconds, looping: true)
            .Animate("", AnimatedProperty.PositionX, Curve.Polyline((0f, 0f), (0.06f, 0.07f), (0.12f, -0.05f), (0.18f, 0.04f), (seconds, 0f)))
            .Animate("", AnimatedProperty.PositionY, Curve.Polyline((0f, 0f), (0.08f, -0.04f), (0.16f, 0.02f), (seconds, 0f)))
            .Animate("", AnimatedProperty.RotationZ, Curve.Polyline((0f, 0f), (0.06f, 0.5f), (0.12f, -0.4f), (0.18f, 0.3f), (seconds, 0f)));
    }

    /// <summary>The slab sags, slides down and tips forward; it bursts early on and is gone at the end.</summary>
    private static AnimationClip Collapse() => new AnimationClip(CollapsingPanel.StateCollapsing, PanelCollapseSeconds)
        .Animate("", AnimatedProperty.PositionY, Curve.Polyline((0f, 0f), (0.2f, -0.3f), (0.6f, -2.2f), (PanelCollapseSeconds, -7f)))
        .Animate("", AnimatedProperty.PositionZ, Curve.Polyline((0f, 0f), (0.3f, -0.4f), (PanelCollapseSeconds, -1.5f)))
        .Animate("", AnimatedProperty.RotationZ, Curve.Polyline((0f, 0f), (0.3f, 2f), (PanelCollapseSeconds, 9f)))
        .Animate("", AnimatedProperty.RotationX, Curve.Polyline((0f, 0f), (0.4f, -6f), (PanelCollapseSeconds, -25f)))
        .AddEvent(PanelShatterAt, nameof(CollapsingPanel.AnimTrig_BeginShattering))
        .AddEvent(PanelCollapseSeconds, nameof(CollapsingPanel.AnimTrig_FinishedCollapsingAnimation));
}
